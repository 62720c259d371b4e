namespace Quellin.Engine;

/// <summary>Game time. It advances only inside a host step, so a headless run is fully repeatable.</summary>
public sealed class FrameClock
{
    public const float FixedStep = 0.02f;

    /// <summary>Seconds covered by the current frame.</summary>
    public float Delta { get; private set; }

    /// <summary>Game clock in seconds since the host started.</summary>
    public double Clock { get; private set; }

    /// <summary>Game clock as a float, for code that works in single precision.</summary>
    public float SinceStart => (float)Clock;

    /// <summary>Frames stepped so far; the first step is frame 1.</summary>
    public long FrameCount { get; private set; }

    internal double PhysicsClock { get; set; }

    internal void Advance(float delta)
    {
        Delta = delta;
        Clock += delta;
        FrameCount++;
    }
}
