namespace Quellin.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.WriteLine("Quellin: the window is not wired up yet.");
        return 0;
    }
}
