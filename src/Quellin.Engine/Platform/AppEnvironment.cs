using System.Collections.Concurrent;

namespace Quellin.Engine;

/// <summary>
/// What the game may know of the machine: the platform, the data folder and a safe way to open links. It makes the
/// data folder when its host starts and, when asked, keeps the log in it until the host ends.
/// </summary>
public sealed class AppEnvironment
{
    private const string LogFileName = "log.txt";

    private static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    private readonly ConcurrentQueue<Uri> unopened = new();
    private string? logPath;

    public AppEnvironment(string dataFolder, IUrlOpener urlOpener, RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        DataFolder = dataFolder;
        UrlOpener = urlOpener;
        Platform = platform;
    }

    public RuntimePlatform Platform { get; set; }

    /// <summary>Folder for the player's files; it exists once the host has started.</summary>
    public string DataFolder { get; }

    public IUrlOpener UrlOpener { get; }

    public bool HasFocus { get; internal set; } = true;

    /// <summary>The clock of the world outside the game, for what the game keeps of it; a recording swaps it for its own.</summary>
    public TimeProvider WallClock { get; set; } = TimeProvider.System;

    /// <summary>Whether the window should cover the whole monitor. A window backend follows it; a headless host only keeps it.</summary>
    public bool IsFullscreen { get; set; }

    /// <summary>True once the game has asked to end the program; the window backend stops after the frame.</summary>
    public bool IsQuitRequested { get; private set; }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>What the game last put on the clipboard; a window backend hands it to the system.</summary>
    public string? Clipboard { get; private set; }

    /// <summary>Counts the texts put on the clipboard, so that a backend sees each one.</summary>
    public int ClipboardCount { get; private set; }

    public void CopyToClipboard(string text)
    {
        Clipboard = text;
        ClipboardCount++;
    }

    /// <summary>A link passed on that nothing could open, oldest first; false when there is none.</summary>
    public bool TryTakeUnopenedLink(out Uri? url) => unopened.TryDequeue(out url);

    /// <summary>The default data folder, where this system keeps a program's files for its user.</summary>
    public static string DefaultDataFolder() => DataFolderOn(
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux,
        Environment.GetEnvironmentVariable,
        // Verified, a home that does not exist yet would come back empty and the folder would be made where the program started.
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>
    /// The data folder on <paramref name="system"/>: $XDG_DATA_HOME/quellin or ~/.local/share/quellin on Linux,
    /// %APPDATA%\Quellin on Windows, ~/Library/Application Support/Quellin on macOS.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no full path to a home folder to put it in.</exception>
    public static string DataFolderOn(HostSystem system, Func<string, string?> variable, string home)
    {
        string folder = PlaceOn(system, variable, home);
        return IsRooted(folder)
            ? folder
            : throw new InvalidOperationException("There is no home folder to keep the player's files in (HOME is not set or is not a full path); name a folder with --data-dir.");
    }

    private static string PlaceOn(HostSystem system, Func<string, string?> variable, string home)
    {
        ArgumentNullException.ThrowIfNull(variable);
        switch (system)
        {
            case HostSystem.Windows:
                string? appData = variable("APPDATA");
                return Path.Combine(IsRooted(appData) ? appData! : Path.Combine(home, "AppData", "Roaming"), "Quellin");
            case HostSystem.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Quellin");
            default:
                string? xdg = variable("XDG_DATA_HOME");
                return Path.Combine(IsRooted(xdg) ? xdg! : Path.Combine(home, ".local", "share"), "quellin");
        }
    }

    // A relative setting would put the player's files wherever the program was started from.
    private static bool IsRooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);

    /// <summary>Makes the data folder and, when asked, sends the log to a file in it.</summary>
    internal void Prepare(bool logToFile)
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder {DataFolder} cannot be created: {e.Message}");
            return;
        }
        if (logToFile)
        {
            logPath = Path.Combine(DataFolder, LogFileName);
            Log.OpenFile(logPath);
        }
    }

    /// <summary>Stops writing the log file this environment opened.</summary>
    internal void Close()
    {
        if (logPath != null)
        {
            Log.CloseFile(logPath);
            logPath = null;
        }
    }

    /// <summary>Opens an http, https or mailto URL; anything else is refused with a warning. Returns whether it was passed on.</summary>
    public bool OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            || Array.IndexOf(AllowedSchemes, uri.Scheme) < 0 || url.Any(char.IsControl))
        {
            Log.Warning($"Refused to open a link that is not http, https or mailto: {Describe(url)}");
            return false;
        }
        Log.Message($"Opening {uri.AbsoluteUri}");
        UrlOpener.Open(uri, unopened.Enqueue);
        return true;
    }

    /// <summary>A loggable, bounded form of outside text: control characters escaped, long text cut.</summary>
    public static string Describe(string? text)
    {
        if (text == null)
        {
            return "(none)";
        }
        const int Limit = 200;
        var builder = new System.Text.StringBuilder();
        foreach (char c in text.Length > Limit ? text[..Limit] : text)
        {
            builder.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString());
        }
        if (text.Length > Limit)
        {
            builder.Append($"... ({text.Length} characters)");
        }
        return builder.ToString();
    }
}
