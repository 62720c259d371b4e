namespace quellin.Tests;

/// <summary>What one step of a random walk does; the argument picks among what is on screen.</summary>
public enum StepKind
{
    Wait,
    Click,
    Escape,
    Enter,
    FocusLost,
    FocusRegained,
    PauseIcon,
    HitOwn,
    HitWrong,
    Scarecrow,
    BoardCell,

    /// <summary>A click whose release comes in the same frame as a press of Enter.</summary>
    ClickWithEnter,
}
