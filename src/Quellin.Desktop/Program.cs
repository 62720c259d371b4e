/*
 * Starts the desktop program and turns how it went into an exit code: 2 for a command line or
 * level it cannot use, 1 for a failed start or an unfinished task, 0 otherwise. Main parses the
 * options and picks a playback, a settings burst or a normal run. For a normal run, the first Run
 * takes the data folder, its lock and the engine host; the second opens the window, loads the game
 * or the demo, hooks the helpers onto FrameDone and runs the loop. Content is registered on
 * another thread while the window opens, and a broken data file ends the start there.
 */
using Quellin.Content;
using Quellin.Desktop.Demo;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using Quellin.Services;
using quellin;

namespace Quellin.Desktop;

internal static class Program
{
    /// <summary>
    /// Relative to the assets folder. The refusal window builds the path from the program's own
    /// folder, because no host exists yet to ask.
    /// </summary>
    private const string IconImage = "icons/quellin-256.png";
    private const double RefusalSeconds = 4;

    private static int Main(string[] args)
    {
        (DesktopOptions? options, string? error) = CommandLine.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Quellin: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Quellin {BuildInfo.Version}");
            Console.WriteLine(BuildInfo.Commit == null ? "unknown commit" : $"commit {BuildInfo.Commit}");
            return 0;
        }
        Log.EchoToConsole = options.Verbose;
        // Only the form of the number is tested here, before a window opens. Whether that level
        // can be played is known once the game has loaded, and GameStart.Load answers it with the
        // same exit code.
        if (options.StartLevel != null && LevelOption.Parse(options.StartLevel, out string? refusal) == null)
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }
        try
        {
            // Playback is tested first, so it wins if a burst was asked for as well.
            return options.PlaybackPath != null ? Playback.Run(options)
                : options.SettingsBurst > 0 ? SettingsBurst.Run(options) : Run(options);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quellin could not start: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// The lock is declared before the host and so is disposed after it: the folder stays locked
    /// until the host is done with it.
    /// </summary>
    private static int Run(DesktopOptions options)
    {
        string dataFolder = options.DataDir ?? AppEnvironment.DefaultDataFolder();
        MakeDataFolder(dataFolder);
        using DataFolderLock? folderLock = DataFolderLock.TryAcquire(dataFolder);
        if (folderLock == null)
        {
            string refusal = $"Quellin is already running with the data folder {AppEnvironment.Describe(dataFolder)}; close it first.";
            Console.Error.WriteLine(refusal);
            // Started from a desktop icon, nobody reads stderr.
            MessageWindow.Show(refusal, RefusalSeconds, Path.Combine(AppContext.BaseDirectory, "assets", IconImage));
            return 1;
        }
        using var host = new EngineHost(new HostOptions { DataFolder = dataFolder, LogToFile = true, UrlOpener = new SystemUrlOpener() });
        AudioLog? audioLog = options.AudioLogPath == null ? null : new AudioLog(host, options.AudioLogPath);
        // The window and the frame helpers are disposed when this returns, so the audio log is
        // written after them but while the host still exists. If it throws, no audio log is
        // written.
        int exitCode = Run(host, options);
        return audioLog == null ? exitCode : WriteAudioLog(audioLog, exitCode);
    }

    /// <summary>
    /// An existing folder is no error. Both kinds of failure leave as an IOException, which Main
    /// catches, and the text starts in lower case because Main puts it after "Quellin could not
    /// start: ".
    /// </summary>
    private static void MakeDataFolder(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the data folder {AppEnvironment.Describe(dataFolder)} {WhyNoFolder(dataFolder, e)}.", e);
        }
    }

    // The system's own messages name the whole path, however long; these name only what is in the way.
    private static string WhyNoFolder(string dataFolder, Exception e)
    {
        if (e is PathTooLongException)
        {
            return "cannot be made: its path is too long";
        }
        if (File.Exists(dataFolder))
        {
            return "is a file, not a folder";
        }
        // Climbs from the nearest parent to the root, or to the empty string for a relative path.
        // For /a/b/c where /a is a file, /a/b is tested first, then /a is named.
        for (string? part = Path.GetDirectoryName(dataFolder); !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
            {
                return $"cannot be made: {AppEnvironment.Describe(part)} is a file, not a folder";
            }
        }
        return "cannot be made: " + AppEnvironment.Describe(SafeFile.Reason(e));
    }

    /// <summary>
    /// Success passes the run's exit code through; a failed write replaces it with 1, even after a
    /// good run.
    /// </summary>
    private static int WriteAudioLog(AudioLog audioLog, int exitCode)
    {
        try
        {
            audioLog.Write();
            Log.Message($"Wrote the audio log {AppEnvironment.Describe(audioLog.FilePath)}.");
            return exitCode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quellin: the audio log {AppEnvironment.Describe(audioLog.FilePath)} was not written: {e.Message}");
            return 1;
        }
    }

    private static int Run(EngineHost host, DesktopOptions options)
    {
        // The demo neither reads the saved placement nor registers the game's content, so both are
        // null for it.
        WindowPlacement? placement = options.ShowDemo ? null : WindowMemory.Read(SettingsFile.Of(host).Settings);
        using RaylibApp? app = OpenWindow(host, placement, options.ShowDemo ? null : Task.Run(() => RegisterContent(host)));
        // Null means that the data file could not be played, which has already been logged.
        if (app == null)
        {
            return 1;
        }
        quellin.Main? main = null;
        using RunRecording? recording = options.ShowDemo ? null : RunRecording.Start(host, options);
        if (options.ShowDemo)
        {
            DemoScene.Register(host);
            host.Scenes.LoadMain(DemoScene.Name);
            app.FrameDone += frame =>
            {
                if (frame == 1)
                {
                    RaylibBackend.PlacePointer(DemoScene.PointerSpot(host));
                }
            };
        }
        else if (GameStart.Load(host, options, out main) is int failed)
        {
            // Load gives null on success, so this pattern matches only an exit code; the using
            // declarations still close the recording and the window.
            return failed;
        }
        app.GameSpeed = options.GameSpeed;
        // In the demo main stays null, so the loop is never told that it is paused.
        app.IsPaused = () => main?.IsPaused == true;
        SceneShots? shots = options.ScreenshotDir == null ? null : new SceneShots(host, app.Backend, options.ScreenshotDir);
        AttractMode? attract = options.Autoplay ? new AttractMode(host, app, options.AutoplayGoal, shots) : null;
        if (shots != null)
        {
            app.FrameDone += _ => shots.OnFrame();
        }
        if (attract != null)
        {
            app.FrameDone += _ => attract.OnFrame();
        }
        using MemoryLog? memoryLog = options.MemoryLogPath == null ? null : new MemoryLog(host, app.Backend, options.MemoryLogPath);
        if (memoryLog != null)
        {
            app.FrameDone += _ => memoryLog.OnFrame();
        }
        recording?.Attach(host);
        BugReports? reports = options.ShowDemo ? null : new BugReports(host, recording);
        if (reports != null)
        {
            app.FrameDone += _ => reports.OnFrame();
        }
        // This branch has its own loop and returns before SaveBeforeExit, so it does not store the
        // window's placement. The recording is finished whether or not the picture was saved.
        if (options.ScreenshotPath != null)
        {
            bool saved = app.RunForScreenshot(options.ScreenshotFrames, options.ScreenshotPath);
            recording?.Finish(host);
            if (!saved)
            {
                Console.Error.WriteLine($"Quellin: the screenshot {AppEnvironment.Describe(options.ScreenshotPath)} was not written.");
                return 1;
            }
            Log.Message($"Saved the screenshot {AppEnvironment.Describe(options.ScreenshotPath)}.");
            return 0;
        }
        using (PoliteStop.Register(app))
        {
            try
            {
                app.Run();
            }
            catch (Exception e)
            {
                // The report is made while the host and the window still exist. The rethrow then
                // skips the save below and leaves the exit code to Main, if it handles that type.
                reports?.OnUnhandled(e);
                throw;
            }
        }
        // Must come while the window is open, since its placement is read from the app.
        SaveBeforeExit(main, app);
        recording?.Finish(host);
        // Closing the window or a polite stop before the goal counts as a failure, so a script can
        // tell from the exit code.
        if (options.AutoplayGoal != null && attract is { IsGoalReached: false })
        {
            Console.Error.WriteLine($"Quellin: the window was closed before the built-in player reached {options.AutoplayGoal}.");
            return 1;
        }
        return 0;
    }

    /// <summary>Writes the record once more and keeps the window's size, position and fullscreen for the next launch.</summary>
    private static void SaveBeforeExit(quellin.Main? main, RaylibApp app)
    {
        if (main != null)
        {
            WindowMemory.Write(main.Settings.Settings, app.WindowPlacement);
            main.SaveAll();
        }
    }

    /// <summary>
    /// Opens the window while the content is registered and the game data file read beside it; null when the file
    /// cannot be played, which then stops start-up with its one message, the window never shown.
    /// </summary>
    private static RaylibApp? OpenWindow(EngineHost host, WindowPlacement? placement, Task<bool>? content)
    {
        string iconPath = Path.Combine(host.Resources.AssetsFolder, IconImage);
        RaylibApp app;
        try
        {
            // On a failure of the window itself the exception goes on to Main. It is swallowed
            // only if the content task has already ended with false, because the player then has
            // the real reason; testing for completion first keeps Result from blocking.
            app = new RaylibApp(host, placement: placement, iconPath: iconPath, whileOpening: content);
        }
        catch (InvalidOperationException) when (content is { IsCompletedSuccessfully: true, Result: false })
        {
            return null;
        }
        // Result waits here for a task that is still running, so a returned window has its content
        // ready. With no task, as in the demo, the pattern does not match.
        if (content is { Result: false })
        {
            app.Dispose();
            return null;
        }
        return app;
    }

    /// <summary>
    /// Runs on a pool thread beside the opening of the window; the result is false when the data
    /// file cannot be played.
    /// </summary>
    private static bool RegisterContent(EngineHost host)
    {
        GameContent.Register(host);
        return IsGameDataPlayable(host);
    }

    /// <summary>Reads the game data file, so that a broken file stops start-up with its one message.</summary>
    private static bool IsGameDataPlayable(EngineHost host)
    {
        try
        {
            // What Load returns is not used here; it matters only whether it throws.
            GameDataFile.Load(host.Resources, quellin.Main.JSON_PATH);
            return true;
        }
        catch (GameDataFileException e)
        {
            Log.Error(e.Message);
            return false;
        }
    }
}
