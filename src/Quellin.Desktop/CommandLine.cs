/*
 * Turns the argument list into a DesktopOptions record or a one-line refusal; exactly one of the
 * two is non-null. Parse walks the arguments once, copying the record for each option it meets,
 * and passes most options that carry a value to WithValue, which judges that value by itself. The
 * texts of --frames and of the settings burst are held back until the walk ends, because their
 * rules depend on other options; Check or CheckBurst then settles them. The result is only
 * returned from here: Program prints the message and picks the exit code.
 */
using System.Globalization;
using Quellin.Autoplay;
using Quellin.Services;

namespace Quellin.Desktop;

/// <summary>Parses the program's options; a bad command line gives a message instead of options.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Both bounds are allowed values. Usage spells them out as 0.25 and 4 in its own text, so a
    /// change here needs one there too.
    /// </summary>
    public const float SlowestGameSpeed = 0.25f;
    public const float FastestGameSpeed = 4f;

    /// <summary>
    /// Program prints this for --help. The indentation of the closing quotes is stripped from each
    /// line, so moving them shifts the whole text.
    /// </summary>
    public const string Usage = """
        Usage: Quellin [options]

          --data-dir DIR         keep the player's files in DIR instead of the default data folder
          --screenshot FILE      save a PNG of the window after --frames frames, then exit (with --playback:
                                 the picture of that frame, and the playback goes on to its end)
          --frames N             how many frames to run before the screenshot (a whole number, 1 or more)
          --screenshot-dir DIR   save a PNG of every screen the game shows into DIR (01-splash.png, 02-title.png, ...)
          --level N              start level N (as the game numbers it) straight after the splash, once reached
          --autoplay             let the built-in player play the game in the window (attract mode)
          --autoplay-until GOAL  with --autoplay, quit once GOAL is reached: level=N (level N is on screen)
                                 or wins=N (N levels won and the title or the map back)
          --game-speed X         run the game clock X times as fast as the wall clock (0.25 to 4; default 1)
          --audio-log FILE       when the program ends, write every sound started and stopped to FILE, one line
                                 each: game seconds, play or stop, clip, mixer group, screen (tab-separated)
          --memory-log FILE      every 15 s add to FILE the resident memory and the live managed heap, and the
                                 textures uploaded since, one tab-separated line each (for soak runs)
          --demo                 show the engine demo scene instead of the game
          --ads-fail STEP        make every ad fail to load or to show (STEP is load or show)
          --ad-next              bring the ad screen at the next Play from the title, however many
                                 levels have been finished (for demos and screenshots)
          --playback FILE        play back a recorded run (recordings/ in the data folder) in the window, from
                                 the files it started with, in a scratch folder; prints its end line
          --headless             with --playback, play it back with no window, as fast as it goes
          --verbose              print the log on stdout as well as writing it to the data folder
          quellin://...          the deep link the game was opened with
          --version              show the version and the commit it was built from
          --help                 show this text
        """;

    /// <summary>
    /// Options that take the next argument as their value. A name added here also needs a case in
    /// WithValue, or its value is read there as a game speed. --ads-fail stays out because Parse
    /// checks its value itself.
    /// </summary>
    private static readonly string[] ValueOptions =
        ["--data-dir", "--screenshot", "--frames", "--screenshot-dir", "--autoplay-until", "--game-speed", "--audio-log", "--memory-log", "--playback", SettingsBurst.Option, LevelOption.Name];

    /// <summary>
    /// The first error ends the walk, so later arguments are not looked at. An option given twice
    /// keeps its last value, and an empty list gives the default options, in which Check finds
    /// nothing to refuse.
    /// </summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        // Kept as text until the walk is over; null means that the option was not given.
        string? frames = null;
        string? burst = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                // Returns at once, past the cross-checks, so --headless --help shows the help
                // although --headless alone is refused.
                case "--help" or "-h":
                    return (options with { ShowHelp = true }, null);
                case "--version":
                    return (options with { ShowVersion = true }, null);
                case "--demo":
                    options = options with { ShowDemo = true };
                    continue;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    continue;
                case "--ad-next":
                    options = options with { AdNext = true };
                    continue;
                case "--verbose":
                    options = options with { Verbose = true };
                    continue;
                case "--headless":
                    options = options with { Headless = true };
                    continue;
                case var valued when ValueOptions.Contains(valued):
                    // An empty value counts as missing. One that begins with dashes is still a
                    // value: --data-dir --demo names a folder --demo and does not ask for the
                    // demo.
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        return (null, $"{arg} needs a value.");
                    }
                    // Steps past the value, so that the loop does not read it as an option of its
                    // own.
                    string value = args[++i];
                    if (arg == "--frames")
                    {
                        frames = value;
                        continue;
                    }
                    if (arg == SettingsBurst.Option)
                    {
                        burst = value;
                        continue;
                    }
                    (options, string? error) = WithValue(options, arg, value);
                    if (error != null)
                    {
                        return (null, error);
                    }
                    continue;
                case "--ads-fail":
                    // Enum.TryParse takes numbers as well as names, so the first character must be
                    // a letter, which refuses 1 or -1. An empty argument already fails TryParse,
                    // before its first character is read.
                    if (i + 1 >= args.Count || !Enum.TryParse(args[i + 1], ignoreCase: true, out AdFailureMode failure)
                        || failure == AdFailureMode.None || !char.IsLetter(args[i + 1][0]))
                    {
                        return (null, "--ads-fail needs load or show.");
                    }
                    i++;
                    options = options with { AdFailure = failure };
                    continue;
                // The scheme matches in upper or lower case, and the link is kept unparsed for the
                // deep-link service.
                case var link when link.StartsWith(DeepLinkParser.Scheme + "://", StringComparison.OrdinalIgnoreCase):
                    options = options with { DeepLink = link };
                    continue;
                default:
                    return (null, $"Unknown option '{Describe(arg)}'.");
            }
        }
        // A burst is settled by CheckBurst alone: the combinations that Check refuses are not
        // looked at, and a --frames text is dropped.
        return burst == null ? Check(options, frames) : CheckBurst(options, burst);
    }

    private static (DesktopOptions? Options, string? Error) CheckBurst(DesktopOptions options, string burst)
    {
        // NumberStyles.None takes digits alone, so +5 and 1,000 fail, as does 3000000000, which is
        // beyond an int. 0 parses but is stopped by the second test, since a SettingsBurst of 0
        // means no burst to Program.
        if (!int.TryParse(burst, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
        {
            return (null, $"{SettingsBurst.Option} needs a whole number of 1 or more, not '{Describe(burst)}'.");
        }
        if (options.DataDir == null)
        {
            // Never flips the settings of the player's own data folder.
            return (null, $"{SettingsBurst.Option} needs --data-dir DIR as well.");
        }
        return (options with { SettingsBurst = count }, null);
    }

    /// <summary>
    /// On an error the options come back unchanged beside the message, so that Parse can assign
    /// both at once.
    /// </summary>
    private static (DesktopOptions Options, string? Error) WithValue(DesktopOptions options, string arg, string value)
    {
        switch (arg)
        {
            case "--data-dir":
                return (options with { DataDir = value }, null);
            case "--screenshot":
                return (options with { ScreenshotPath = value }, null);
            case "--screenshot-dir":
                return (options with { ScreenshotDir = value }, null);
            case "--audio-log":
                return (options with { AudioLogPath = value }, null);
            case "--memory-log":
                return (options with { MemoryLogPath = value }, null);
            // The level stays text here. Program tests its form with LevelOption.Parse before a
            // window opens, and GameStart parses it again to start the level.
            case LevelOption.Name:
                return (options with { StartLevel = value }, null);
            case "--playback":
                return (options with { PlaybackPath = value }, null);
            case "--autoplay-until":
                AutoplayGoal? goal = AutoplayGoal.Parse(value);
                return goal == null
                    ? (options, $"--autoplay-until needs {AutoplayGoal.Forms}, not '{Describe(value)}'.")
                    : (options with { AutoplayGoal = goal }, null);
            default:
                // Reached for --game-speed, the one name in ValueOptions with neither a case above
                // nor a branch in Parse. Signs, spaces and exponents are not allowed, and the
                // decimal point is a dot whatever the system's language: 0.5 passes, while 1e1 and
                // 0,5 fail. A NaN would fail both comparisons.
                bool isSpeed = float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float speed)
                    && speed >= SlowestGameSpeed && speed <= FastestGameSpeed;
                return isSpeed
                    ? (options with { GameSpeed = speed }, null)
                    : (options, $"--game-speed needs a number from {SlowestGameSpeed.ToString(CultureInfo.InvariantCulture)} to {FastestGameSpeed.ToString(CultureInfo.InvariantCulture)}, not '{Describe(value)}'.");
        }
    }

    /// <summary>
    /// The rules run from top to bottom and the first one broken gives the message, so their order
    /// decides what the player reads when several are broken.
    /// </summary>
    private static (DesktopOptions? Options, string? Error) Check(DesktopOptions options, string? frames)
    {
        if (options.Headless && options.PlaybackPath == null)
        {
            return (null, "--headless only goes with --playback FILE.");
        }
        // --screenshot is left out of this list because a playback in a window can be pictured;
        // the next rule refuses it for a headless one.
        if (options.PlaybackPath != null && (options.Autoplay || options.ShowDemo || options.ScreenshotDir != null || options.DataDir != null))
        {
            return (null, "--playback plays a recording from its own files: it does not go with --autoplay, --demo, --screenshot-dir or --data-dir.");
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            return (null, "--screenshot pictures the window, and --headless has none.");
        }
        if (options.Autoplay && options.ShowDemo)
        {
            return (null, "--autoplay plays the game, not the demo scene.");
        }
        if (options.ScreenshotDir != null && options.ShowDemo)
        {
            return (null, "--screenshot-dir pictures the game's screens, not the demo scene.");
        }
        if (options.AutoplayGoal != null && !options.Autoplay)
        {
            return (null, "--autoplay-until only goes with --autoplay.");
        }
        if (options.ScreenshotDir != null && options.ScreenshotPath != null)
        {
            return (null, "--screenshot-dir and --screenshot do not go together.");
        }
        // From here on --frames and --screenshot must come as a pair: neither is an ordinary run,
        // and one alone is refused.
        if (frames == null)
        {
            return options.ScreenshotPath == null ? (options, null) : (null, "--screenshot needs --frames N as well.");
        }
        if (options.ScreenshotPath == null)
        {
            return (null, "--frames only goes with --screenshot FILE.");
        }
        if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
        {
            return (null, $"--frames needs a whole number of 1 or more, not '{Describe(frames)}'.");
        }
        return (options with { ScreenshotFrames = count }, null);
    }

    private static string Describe(string text) => Quellin.Engine.AppEnvironment.Describe(text);
}
