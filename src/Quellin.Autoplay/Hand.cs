using System.Numerics;
using Quellin.Engine;

namespace Quellin.Autoplay;

/// <summary>The built-in player's pointer: where it is, whether it is held, and when its last press began.</summary>
internal sealed class Hand
{
    private readonly FrameClock clock;
    private double lastPressStart = double.NegativeInfinity;

    public Hand(FrameClock clock, Vector2 start)
    {
        this.clock = clock;
        Position = start;
    }

    public Vector2 Position { get; private set; }

    public bool Held { get; private set; }

    public double Now => clock.Clock;

    /// <summary>Game time since the last press began; endless before the first one.</summary>
    public double SinceLastPress => clock.Clock - lastPressStart;

    public void Apply(PointerFrame frame)
    {
        if (frame.Held && !Held)
        {
            lastPressStart = clock.Clock;
        }
        Held = frame.Held;
        Position = frame.Position;
    }
}
