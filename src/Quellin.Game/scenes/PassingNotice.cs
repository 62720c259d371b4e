using Quellin.Engine;

namespace quellin;

/// <summary>What the program outside the scenes asks the game's notice to say in passing, such as where a report went.</summary>
public sealed class PassingNotice
{
    public string? Text { get; private set; }

    public int Count { get; private set; }

    public static PassingNotice Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.GetOrAdd(static () => new PassingNotice());
    }

    public void Say(string text)
    {
        Text = text;
        Count++;
    }
}
