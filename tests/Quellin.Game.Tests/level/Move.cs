namespace quellin.Tests;

/// <summary>A gesture as a player makes it with the pointer.</summary>
public enum Move
{
    Tap,
    DoubleTap,
    Hold,
    Swipe,
    SwipeUp,
}
