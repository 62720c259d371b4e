using Quellin.Engine;

namespace Quellin.Services;

/// <summary>
/// Stand-in for a deep-link SDK. On desktop the link that launched the game is a quellin:// URI on the command line;
/// the SDK parses it once it is started and hands the result to a callback on the frame loop.
/// </summary>
public static class DeepLinks
{
    private static LinkContent? firstContent;
    private static LinkProperties? firstProperties;

    /// <summary>The link the program was launched with, or null; set from the command line.</summary>
    public static string? LaunchLink { get; set; }

    /// <summary>Starts the SDK. The callback receives the content, the properties and an error text (null on success).</summary>
    public static void Start(Action<LinkContent?, LinkProperties?, string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Log.Message(LaunchLink == null ? "DeepLinks: started, no launch link" : $"DeepLinks: started with {AppEnvironment.Describe(LaunchLink)}");
        (LinkContent? content, LinkProperties? properties, string? error) = LaunchLink == null
            ? (new LinkContent(""), new LinkProperties([]), null)
            : DeepLinkParser.Parse(LaunchLink);
        if (LaunchLink != null && error == null)
        {
            firstContent ??= content;
            firstProperties ??= properties;
        }
        FrameLoop.Post(() => callback(content, properties, error));
    }

    /// <summary>The content of the first link seen since the program started, or null.</summary>
    public static LinkContent? GetFirstReferringContent() => firstContent;

    public static LinkProperties? GetFirstReferringProperties() => firstProperties;
}
