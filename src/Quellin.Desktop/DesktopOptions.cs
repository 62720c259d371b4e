using Quellin.Services;

namespace Quellin.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public string? DataDir { get; init; }

    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; }

    /// <summary>Seconds the game plays by itself before it exits; 0 for a normal run.</summary>
    public int AutoplaySeconds { get; init; }

    public bool ShowDemo { get; init; }

    public bool ShowHelp { get; init; }

    public AdFailureMode AdFailure { get; init; }

    /// <summary>The quellin:// link given on the command line, handed to the deep-link service as it is.</summary>
    public string? DeepLink { get; init; }
}
