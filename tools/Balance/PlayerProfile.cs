namespace Quellin.Balance;

/// <summary>
/// How a simulated person plays: how long they take to notice and decide, how far a press lands from where they
/// aim, and how often a gesture comes out wrong. Times are game seconds, distances pixels of the 1080 x 1920 screen.
/// </summary>
/// <param name="ReactionMedian">Median of the lognormal time from seeing an enemy to starting to move.</param>
/// <param name="ReactionSpread">Sigma of that lognormal (its log's standard deviation).</param>
/// <param name="MoveBase">Time the hand takes to reach a point it is already over.</param>
/// <param name="MovePerBit">Time it takes more for each doubling of the distance (Fitts's law, over an enemy's width).</param>
/// <param name="AimError">Standard deviation of the press point from the enemy's middle, on each axis.</param>
/// <param name="LongPressEarly">Chance a long press is let go before the game takes it.</param>
/// <param name="SwipeShort">Chance a swipe ends before the game takes it as one.</param>
/// <param name="DoubleTapSlow">Chance the second tap of a double tap comes too late.</param>
/// <param name="ArmourPatience">Chance the player waits for closed armour to open rather than strike it, and lets go of a press when it closes.</param>
/// <param name="RhythmSense">Chance the player knows an armoured enemy's rhythm and begins no gesture its opening would not outlast.</param>
/// <param name="IsFirstTime">Meets the game for the first time: has beaten no bat and not won the mini-game, and plays the first pass only.</param>
internal sealed record PlayerProfile(
    string Name,
    double ReactionMedian,
    double ReactionSpread,
    double MoveBase,
    double MovePerBit,
    double AimError,
    double LongPressEarly,
    double SwipeShort,
    double DoubleTapSlow,
    double ArmourPatience,
    double RhythmSense,
    bool IsFirstTime = false);
