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

    /// <summary>Taps the scarecrow 1 to 4 times, one a frame, as many as the argument says.</summary>
    Scarecrow,

    /// <summary>Taps a free cell of the board, then waits for the opponent's reply or the result.</summary>
    BoardCell,

    /// <summary>A click whose release comes in the same frame as a press of Enter.</summary>
    ClickWithEnter,

    /// <summary>A turn of the wheel, or an arrow or Page key, as the argument says: it scrolls the level map.</summary>
    Scroll,
}
