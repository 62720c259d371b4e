namespace Quellin.Balance;

/// <summary>The names of the game's difficulties, by their number.</summary>
internal static class Difficulty
{
    private static readonly string[] Names = ["easy", "normal", "hard"];

    public static string Name(int difficulty) => difficulty >= 0 && difficulty < Names.Length ? Names[difficulty] : difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
