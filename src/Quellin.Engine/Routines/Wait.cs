namespace Quellin.Engine;

/// <summary>What a waiting routine waits for before its next step. A struct, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        DurationSeconds = seconds;
        Condition = condition;
    }

    public static Wait NextFrame => default;

    public WaitKind Kind { get; }

    public float DurationSeconds { get; }

    public Func<bool>? Condition { get; }

    /// <summary>Resumes on the first later frame whose game clock is at or past now plus the given seconds.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resumes on the first frame (checked once per frame, from the next one) on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(WaitKind.Until, 0f, condition);
    }
}
