using Quellin.Engine;
using Quellin.Services;

namespace Quellin.Desktop;

/// <summary>The launch choices that change how a run plays, kept in its recording and given back to its playback.</summary>
internal static class LaunchSettings
{
    private const string AdFailure = "ads-fail";
    private const string AdNext = "ad-next";
    private const string DeepLink = "deep-link";
    private const string StartLevel = "level";

    public static List<KeyValuePair<string, string>> Of(DesktopOptions options) =>
    [
        new(AdFailure, options.AdFailure.ToString()),
        new(AdNext, options.AdNext ? "1" : "0"),
        new(DeepLink, options.DeepLink ?? ""),
        new(StartLevel, options.StartLevel ?? ""),
    ];

    /// <summary>The options of the recorded run, as far as they change play.</summary>
    public static DesktopOptions Apply(RunHeader header, DesktopOptions options)
    {
        string link = header.LaunchValue(DeepLink) ?? "";
        string level = header.LaunchValue(StartLevel) ?? "";
        return options with
        {
            AdFailure = Enum.TryParse(header.LaunchValue(AdFailure), out AdFailureMode failure) ? failure : AdFailureMode.None,
            AdNext = header.LaunchValue(AdNext) == "1",
            DeepLink = link.Length == 0 ? null : link,
            StartLevel = level.Length == 0 ? null : level,
        };
    }
}
