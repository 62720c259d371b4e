/*
 * Copies the whole output folder of the tests, subfolders included, to a new folder under the temp
 * path, so that a test can alter the game data there without touching the build that other tests
 * run. The copy lasts until Dispose deletes it.
 */
namespace Quellin.EndToEnd.Tests;

/// <summary>A copy of the built program in a folder of its own, whose shipped files a test may change.</summary>
internal sealed class ProgramCopy : IDisposable
{
    public ProgramCopy()
    {
        Folder = Path.Combine(Path.GetTempPath(), "quellin-e2e", Guid.NewGuid().ToString("N"));
        Copy(AppContext.BaseDirectory, Folder);
    }

    public string Folder { get; }

    public string GameDataFile => Path.Combine(Folder, "assets", "data", "game.json");

    public string Program => Path.Combine(Folder, "Quellin.dll");

    public void Dispose() => Directory.Delete(Folder, recursive: true);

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
