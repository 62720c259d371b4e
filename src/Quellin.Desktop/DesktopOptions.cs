using Quellin.Autoplay;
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

    public bool ShowVersion { get; init; }

    /// <summary>The log goes to stdout as well as to its file.</summary>
    public bool Verbose { get; init; }

    /// <summary>The built-in player has the pointer.</summary>
    public bool Autoplay { get; init; }

    /// <summary>When the built-in player's run ends the program; null to play until the window is closed.</summary>
    public AutoplayGoal? AutoplayGoal { get; init; }

    /// <summary>Folder for a screenshot of every screen shown.</summary>
    public string? ScreenshotDir { get; init; }

    /// <summary>File that every sound started and stopped is written to when the program ends.</summary>
    public string? AudioLogPath { get; init; }

    /// <summary>File that resident memory, the managed heap and the textures uploaded are added to as the program runs.</summary>
    public string? MemoryLogPath { get; init; }

    /// <summary>The --level value as given, checked once the player's record is known.</summary>
    public string? StartLevel { get; init; }

    public float GameSpeed { get; init; } = 1f;

    public AdFailureMode AdFailure { get; init; }

    /// <summary>The next Play from the title goes to the ad screen.</summary>
    public bool AdNext { get; init; }

    /// <summary>The quellin:// link given on the command line, handed to the deep-link service as it is.</summary>
    public string? DeepLink { get; init; }

    /// <summary>A recording to play back instead of playing.</summary>
    public string? PlaybackPath { get; init; }

    /// <summary>Play the recording back with no window, as fast as it goes.</summary>
    public bool Headless { get; init; }
}
