using Quellin.Engine;

namespace Quellin.Services;

/// <summary>
/// Stand-in for a deep-link SDK. On desktop the link that launched the game is a quellin:// URI on the command line;
/// the SDK parses it once it is started and hands the result to a callback on the frame loop. Each engine host has
/// its own session; the SDK's calls work on the one of the host running on the calling thread.
/// </summary>
public static class DeepLinks
{
    private static DeepLinkSession Session => Of(EngineHost.Running
        ?? throw new InvalidOperationException("Deep links have no engine host running on this thread."));

    /// <summary>The session of a host: where the launch link is set before the SDK starts.</summary>
    public static DeepLinkSession Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new DeepLinkSession());
    }

    /// <summary>Starts the SDK. The callback receives the content, the properties and an error text (null on success).</summary>
    public static void Start(Action<LinkContent?, LinkProperties?, string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        DeepLinkSession session = Session;
        string? link = session.LaunchLink;
        Log.Message(link == null ? "DeepLinks: started, no launch link" : $"DeepLinks: started with {AppEnvironment.Describe(link)}");
        (LinkContent? content, LinkProperties? properties, string? error) = link == null
            ? (new LinkContent(""), new LinkProperties([]), null)
            : DeepLinkParser.Parse(link);
        if (link != null && error == null)
        {
            session.FirstContent ??= content;
            session.FirstProperties ??= properties;
        }
        FrameLoop.Post(EngineHost.Running, () => callback(content, properties, error));
    }

    /// <summary>The content of the first link seen since the program started, or null.</summary>
    public static LinkContent? GetFirstReferringContent() => Session.FirstContent;

    public static LinkProperties? GetFirstReferringProperties() => Session.FirstProperties;
}
