using Quellin.Engine;

namespace quellin;

/// <summary>
/// What the game has to say in passing, beyond the saves and the links, waiting for the one notice to show it (a report
/// written, for one); one per host.
/// </summary>
public sealed class PassingNotices
{
    private readonly Queue<string> waiting = new();

    public static PassingNotices Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new PassingNotices());
    }

    /// <summary>Asks the notice to show the words, after the ones asked for before.</summary>
    public void Say(string words) => waiting.Enqueue(words);

    public bool TryTake(out string? words) => waiting.TryDequeue(out words);
}
