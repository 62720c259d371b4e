using Quellin.Services;

namespace Quellin.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; }

    public bool ShowDemo { get; init; }

    /// <summary>How many settings changes the test burst makes without a window; 0 runs the game.</summary>
    public int SettingsBurst { get; init; }

    public bool ShowHelp { get; init; }

    public AdFailureMode AdFailure { get; init; }

    /// <summary>The quellin:// link given on the command line, handed to the deep-link service as it is.</summary>
    public string? DeepLink { get; init; }
}
