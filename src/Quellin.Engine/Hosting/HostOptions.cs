namespace Quellin.Engine;

/// <summary>How a host is set up. Every value has a default that suits a test.</summary>
public sealed record HostOptions
{
    /// <summary>Folder of shipped files; defaults to "assets" beside the program.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The player's data folder; defaults to the XDG data home followed by "quellin".</summary>
    public string? DataFolder { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    public int RandomSeed { get; init; } = 1;

    public IUrlOpener? UrlOpener { get; init; }

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>
    /// Rethrow what a hook, contact, click or routine throws instead of logging it and carrying on. Unset, a
    /// headless host fails fast and a window host carries on.
    /// </summary>
    public bool? FailFast { get; init; }

    /// <summary>Also write the log to a file in the data folder.</summary>
    public bool LogToFile { get; init; }
}
