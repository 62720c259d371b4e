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
          --autoplay SECONDS  let the game play itself for SECONDS, noting its memory, then exit
          --ads-fail STEP     make every ad fail to load or to show (STEP is load or show)
          quellin://...       the deep link the game was opened with
          --help              show this text
        """;

    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        string? frames = null;
        string? autoplay = null;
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
                case "--data-dir" or "--screenshot" or "--frames" or "--autoplay":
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
                    else if (arg == "--autoplay")
                    {
                        autoplay = value;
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
        if (autoplay != null)
        {
            if (!int.TryParse(autoplay, NumberStyles.None, CultureInfo.InvariantCulture, out int seconds) || seconds < 1)
            {
                return (null, $"--autoplay needs a whole number of seconds, 1 or more, not '{Describe(autoplay)}'.");
            }
            if (options.ShowDemo || options.ScreenshotPath != null)
            {
                return (null, "--autoplay goes neither with --demo nor with --screenshot.");
            }
            options = options with { AutoplaySeconds = seconds };
        }
        return Check(options, frames);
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
