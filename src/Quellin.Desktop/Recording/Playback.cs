/*
 * Replays a recorded run and turns the outcome into an exit code. Run reads the recording, lays
 * its files out in a scratch folder and hands over to Play, which builds a host from the recorded
 * header and refuses a recording from another version or other game data. The RunPlayer then
 * serves as the source of clock, backend and frame times, so it must be in place before
 * GameStart.Load. Both play loops step the host until the player has no more frames, and Verdict
 * compares the resulting end line and the divergence count with the recording.
 */
using System.Diagnostics;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;

namespace Quellin.Desktop;

/// <summary>
/// --playback FILE: plays a recorded run through the real scenes, from the files it started with, in a scratch data
/// folder that is removed afterwards; in the window, or with --headless as fast as it goes. It prints the end state
/// line and fails when that is not the line the recorded run wrote.
/// </summary>
internal static class Playback
{
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes; a file of exactly that length is still read.
    /// </summary>
    private const int MaxRecordingBytes = 64 << 20;

    /// <summary>
    /// Needs a non-null PlaybackPath. Returns 0 or 1; a failure on the way has already printed its
    /// reason where this class detects it.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        string path = options.PlaybackPath!;
        Recording? recording = Read(path);
        if (recording == null)
        {
            return 1;
        }
        string scratch = Path.Combine(Path.GetTempPath(), "quellin-playback-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            // Inside the try, so that a failed write also removes the folder.
            quellin.RunStart.Write(recording.Header.Files, scratch);
            // Only the launch choices that change play come from the header; Headless, GameSpeed
            // and the screenshot options stay those of this command line.
            return Play(recording, LaunchSettings.Apply(recording.Header, options), scratch);
        }
        finally
        {
            // Play has disposed its host by now, as its using declaration ends with the method.
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static Recording? Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // Checked before the file is loaded into memory. For a missing file Length throws
            // FileNotFoundException, an IOException, which the last catch reports.
            if (info.Length > MaxRecordingBytes)
            {
                Console.Error.WriteLine($"Quellin: the recording {AppEnvironment.Describe(path)} cannot be played: it is {info.Length} bytes, more than a recording can be.");
                return null;
            }
            return Recording.Read(File.ReadAllBytes(path));
        }
        catch (RecordingException e)
        {
            Console.Error.WriteLine($"Quellin: the recording {AppEnvironment.Describe(path)} cannot be played: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Quellin: the recording {AppEnvironment.Describe(path)} cannot be read: {e.Message}");
        }
        return null;
    }

    private static int Play(Recording recording, DesktopOptions options, string scratch)
    {
        RunHeader header = recording.Header;
        // The seed and screen size must be the recorded ones for the run to repeat, and the
        // scratch data folder keeps the replay away from the player's own saves.
        using var host = new EngineHost(new HostOptions
        {
            DataFolder = scratch,
            RandomSeed = header.Seed,
            FailFast = false,
            ScreenWidth = header.ScreenWidth,
            ScreenHeight = header.ScreenHeight,
        });
        GameContent.Register(host);
        string? refusal = Refusal(host, header);
        if (refusal != null)
        {
            Console.Error.WriteLine($"Quellin: the recording {AppEnvironment.Describe(options.PlaybackPath!)} cannot be played: {refusal}");
            return 1;
        }
        // A shortened recording is only a warning: its whole frames are still played and judged.
        if (recording.IsTruncated)
        {
            Console.Error.WriteLine($"Quellin: the recording {AppEnvironment.Describe(options.PlaybackPath!)} is cut short; it plays up to its last whole frame, frame {recording.FrameCount}.");
        }
        else if (recording.IsStopped)
        {
            Console.Error.WriteLine($"Quellin: the recording {AppEnvironment.Describe(options.PlaybackPath!)} stopped at its size limit; it plays up to frame {recording.FrameCount}.");
        }
        var player = new RunPlayer(recording);
        // Set before the scenes load because RunRecording.Start also installs its clock that
        // early, so the clock reads of start-up are in the recording.
        host.App.WallClock = new PlaybackClock(player);
        bool played = options.Headless ? PlayHeadless(host, player, options) : PlayInWindow(host, player, options);
        if (!played)
        {
            return 1;
        }
        host.FindComponent<quellin.Main>()?.SaveAll();
        // RunRecording.Finish gets its line from the same method, which is what makes the two
        // comparable as text.
        string line = quellin.EndState.Describe(host);
        Console.WriteLine(line);
        return Verdict(recording, player, line);
    }

    /// <summary>Why the recording cannot be played exactly by this program, or null.</summary>
    private static string? Refusal(EngineHost host, RunHeader header)
    {
        if (header.ProgramVersion != BuildInfo.Version)
        {
            return $"it was recorded by Quellin {header.ProgramVersion}, and this is Quellin {BuildInfo.Version}.";
        }
        string hash = quellin.RunStart.GameDataHash(host);
        return hash == header.GameDataHash ? null
            : $"it was recorded with another game data file (SHA-256 {header.GameDataHash}; this program's {host.Resources.TextFilePath(quellin.Main.JSON_PATH)} is {hash}).";
    }

    /// <summary>
    /// A divergence fails the playback even when the end lines match: 2 divergences and equal lines
    /// give 1. With no recorded end line, divergences alone decide, so none gives 0.
    /// </summary>
    private static int Verdict(Recording recording, RunPlayer player, string line)
    {
        if (player.Divergences > 0)
        {
            Console.Error.WriteLine($"Quellin: the playback left the recorded run {player.Divergences} times; first, {player.FirstDivergence}.");
        }
        if (recording.EndLine == null)
        {
            Console.Error.WriteLine("Quellin: the recorded run wrote no end line (it did not end normally); nothing to compare with.");
            return player.Divergences > 0 ? 1 : 0;
        }
        if (recording.EndLine != line)
        {
            Console.Error.WriteLine($"Quellin: the recorded run ended otherwise: {recording.EndLine}");
            return 1;
        }
        return player.Divergences > 0 ? 1 : 0;
    }

    private static bool PlayHeadless(EngineHost host, RunPlayer player, DesktopOptions options)
    {
        host.Backend = new PlaybackBackend(player, null);
        host.App.IsFullscreen = player.IsFullscreenAtStart;
        // A non-null result means the game did not load; Play then returns 1 without a verdict.
        if (GameStart.Load(host, options, out _) != null)
        {
            return false;
        }
        while (player.TryNextFrame(out float delta))
        {
            host.Step(delta);
        }
        return true;
    }

    /// <summary>Shows the recorded frames at their recorded pace times the game speed; the logic sees only recorded times.</summary>
    private static bool PlayInWindow(EngineHost host, RunPlayer player, DesktopOptions options)
    {
        var placement = new WindowPlacement(player.ScreenWidth, player.ScreenHeight, null, null, false);
        using var app = new RaylibApp(host, frameLimit: false, placement: placement);
        app.Backend.FitsHostScreen = true;
        host.Backend = new PlaybackBackend(player, app.Backend);
        host.ScreenWidth = player.ScreenWidth;
        host.ScreenHeight = player.ScreenHeight;
        host.App.IsFullscreen = player.IsFullscreenAtStart;
        if (GameStart.Load(host, options, out _) != null)
        {
            return false;
        }
        var wall = Stopwatch.StartNew();
        // Wall-clock seconds at which the frames so far should have been shown. Being a running
        // total, it lets a late frame be caught up by shorter sleeps instead of shifting the rest.
        double shown = 0;
        while (!RaylibWindow.CloseRequested && player.TryNextFrame(out float delta))
        {
            if (options.ScreenshotPath != null && player.FramesPlayed == options.ScreenshotFrames)
            {
                // Requested before the step, so that the frame this step shows is the one saved.
                app.Backend.RequestScreenshot(options.ScreenshotPath);
            }
            app.Step(delta);
            // Game speed changes only the pace; the step above got the recorded delta. At speed 2,
            // 100 frames of 0.02 s make 1.0 here; if 0.97 s have passed, the loop sleeps 0.03 s.
            shown += delta / options.GameSpeed;
            double ahead = shown - wall.Elapsed.TotalSeconds;
            if (ahead > 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        // Asking for frame 600 of a 400-frame recording ends here: the request was never made, so
        // the playback fails before any end line is compared.
        if (options.ScreenshotPath != null && !app.Backend.ScreenshotSaved)
        {
            Console.Error.WriteLine($"Quellin: the screenshot {AppEnvironment.Describe(options.ScreenshotPath)} of frame {options.ScreenshotFrames} was not written (the recording has {player.FramesPlayed} frames).");
            return false;
        }
        return true;
    }
}
