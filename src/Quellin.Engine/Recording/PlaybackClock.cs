namespace Quellin.Engine;

/// <summary>The clock of a recorded run: each read gives what the same read gave when it was recorded.</summary>
public sealed class PlaybackClock : TimeProvider
{
    private readonly RunPlayer player;

    public PlaybackClock(RunPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        this.player = player;
    }

    public override DateTimeOffset GetUtcNow() => new(player.NextClock(), TimeSpan.Zero);
}
