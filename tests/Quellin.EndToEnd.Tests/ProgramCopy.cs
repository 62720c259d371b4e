namespace Quellin.EndToEnd.Tests;

/// <summary>A copy of the built program in a folder of its own, whose shipped files a test may change.</summary>
internal sealed class ProgramCopy : IDisposable
{
    private readonly TempFolder place = new();

    public ProgramCopy()
    {
        Copy(AppContext.BaseDirectory, Folder);
    }

    public string Folder => place.Path;

    public string GameDataFile => Path.Combine(Folder, "assets", "data", "game.json");

    public string Program => Path.Combine(Folder, "Quellin.dll");

    public void Dispose() => place.Dispose();

    /// <summary>
    /// Calls itself for each subfolder. File.Copy is used without overwriting, so the target must
    /// not already hold these files.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (string folder in Directory.EnumerateDirectories(from))
        {
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
