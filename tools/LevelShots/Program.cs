/*
 * Chooses a command by the shape of the arguments and returns the exit code: 0 for success, 1 when
 * a screenshot was not written, 2 with the usage text when nothing matches. The level and kinds
 * commands pass Shoot a callback that sets up the scene; Shoot owns the host and the app and runs
 * them for a given number of frames. The sheet command only joins existing pictures and starts no
 * host.
 */
using Quellin.Engine;
using Quellin.Engine.Raylib;

namespace Quellin.LevelShots;

/// <summary>
/// Takes the level's screenshots in the real window: a level in play, and the pages of the enemy contact sheet,
/// which it then joins into one picture.
/// </summary>
internal static class Program
{
    private const string Usage = """
        LevelShots level FILE.png [WxH]    a level in play, in a window of W x H (540x960 unless given)
        LevelShots kinds PAGE FILE.png     one page (0 to 2) of the enemy kinds in their states
        LevelShots sheet FILE.png PAGES... joins page pictures side by side
        """;

    private static int Main(string[] args)
    {
        if (args is ["level", string levelFile])
        {
            return Shoot(levelFile, LevelInPlay.Frames, LevelInPlay.Set);
        }
        // A size that does not parse matches no later case either, so it ends at the usage text.
        if (args is ["level", string sizedFile, string size] && ParseSize(size) is (int width, int height))
        {
            return Shoot(sizedFile, LevelInPlay.Frames, (host, app) =>
            {
                // Runs inside the callback because Shoot has built the app by then and no frame
                // has been run yet.
                RaylibBackend.ResizeWindow(width, height);
                LevelInPlay.Set(host, app);
            });
        }
        if (args is ["kinds", string page, string pageFile] && int.TryParse(page, out int index) && index >= 0 && index < KindSheet.PageCount)
        {
            return Shoot(pageFile, KindSheet.Frames, (host, app) => KindSheet.Set(host, app, index));
        }
        if (args is ["sheet", string sheetFile, .. string[] pages] && pages.Length > 0)
        {
            SheetJoiner.Join(sheetFile, pages);
            return 0;
        }
        Console.Error.WriteLine(Usage);
        return 2;
    }

    /// <summary>
    /// Takes "540x960" as (540, 960); "540", "0x960" and "540x960x2" give null.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string size)
    {
        string[] parts = size.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out int width) && int.TryParse(parts[1], out int height)
            && width is > 0 and <= 8192 && height is > 0 and <= 8192
            ? (width, height)
            : null;
    }

    private static int Shoot(string file, int frames, Action<EngineHost, RaylibApp> set)
    {
        // A new folder for each run keeps the player data saved by one from reaching the next.
        string dataFolder = Path.Combine(Path.GetTempPath(), "quellin-level-shots", Guid.NewGuid().ToString("N"));
        using var host = new EngineHost(new HostOptions { DataFolder = dataFolder, FailFast = true, RandomSeed = 5 });
        using var app = new RaylibApp(host);
        set(host, app);
        bool saved = app.RunForScreenshot(frames, Path.GetFullPath(file));
        Console.WriteLine(saved ? $"Saved {file}." : $"{file} was not written.");
        return saved ? 0 : 1;
    }
}
