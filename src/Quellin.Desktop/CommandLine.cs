using System.Globalization;
using Quellin.Services;

namespace Quellin.Desktop;

/// <summary>Parses the program's options; a bad command line gives a message instead of options.</summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: Quellin [options]

          --data-dir DIR      keep the player's files in DIR instead of the default data folder
          --screenshot FILE   save a PNG of the window after --frames frames, then exit
          --frames N          how many frames to run before the screenshot (a whole number, 1 or more)
          --demo              show the engine demo scene instead of the game
          --ads-fail STEP     make every ad fail to load or to show (STEP is load or show)
          quellin://...       the deep link the game was opened with
          --help              show this text
        """;

    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        string? frames = null;
        string? burst = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    return (options with { ShowHelp = true }, null);
                case "--demo":
                    options = options with { ShowDemo = true };
                    continue;
                case "--data-dir" or "--screenshot" or "--frames" or SettingsBurst.OPTION:
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                    {
                        return (null, $"{arg} needs a value.");
                    }
                    string value = args[++i];
                    options = arg switch
                    {
                        "--data-dir" => options with { DataDir = value },
                        "--screenshot" => options with { ScreenshotPath = value },
                        _ => options,
                    };
                    if (arg == "--frames")
                    {
                        frames = value;
                    }
                    else if (arg == SettingsBurst.OPTION)
                    {
                        burst = value;
                    }
                    continue;
                case "--ads-fail":
                    if (i + 1 >= args.Count || !Enum.TryParse(args[i + 1], ignoreCase: true, out AdFailureMode failure)
                        || failure == AdFailureMode.None || !char.IsLetter(args[i + 1][0]))
                    {
                        return (null, "--ads-fail needs load or show.");
                    }
                    i++;
                    options = options with { AdFailure = failure };
                    continue;
                case var link when link.StartsWith(DeepLinkParser.SCHEME + "://", StringComparison.OrdinalIgnoreCase):
                    options = options with { DeepLink = link };
                    continue;
                default:
                    return (null, $"Unknown option '{Describe(arg)}'.");
            }
        }
        return burst == null ? Check(options, frames) : CheckBurst(options, burst);
    }

    private static (DesktopOptions? Options, string? Error) CheckBurst(DesktopOptions options, string burst)
    {
        if (!int.TryParse(burst, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
        {
            return (null, $"{SettingsBurst.OPTION} needs a whole number of 1 or more, not '{Describe(burst)}'.");
        }
        if (options.DataDir == null)
        {
            // Never flips the settings of the player's own data folder.
            return (null, $"{SettingsBurst.OPTION} needs --data-dir DIR as well.");
        }
        return (options with { SettingsBurst = count }, null);
    }

    private static (DesktopOptions? Options, string? Error) Check(DesktopOptions options, string? frames)
    {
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
