namespace Quellin.Balance;

/// <summary>The simulated players, every parameter of theirs in this one place.</summary>
internal static class PlayerProfiles
{
    /// <summary>Plays now and then: slow to react, a loose aim, a gesture in seven goes wrong, strikes closed armour one time in four, times a gesture to the armour's rhythm less than half the time.</summary>
    public static readonly PlayerProfile Casual = new(
        Name: "casual",
        ReactionMedian: 0.45,
        ReactionSpread: 0.35,
        MoveBase: 0.1,
        MovePerBit: 0.1,
        AimError: 30,
        LongPressEarly: 0.15,
        SwipeShort: 0.15,
        DoubleTapSlow: 0.15,
        ArmourPatience: 0.75,
        RhythmSense: 0.4);

    /// <summary>Knows the game: quick, accurate, rarely fumbles, nearly always waits for armour to open and mostly knows how long it stays open.</summary>
    public static readonly PlayerProfile Skilled = new(
        Name: "skilled",
        ReactionMedian: 0.3,
        ReactionSpread: 0.25,
        MoveBase: 0.06,
        MovePerBit: 0.07,
        AimError: 15,
        LongPressEarly: 0.04,
        SwipeShort: 0.04,
        DoubleTapSlow: 0.04,
        ArmourPatience: 0.97,
        RhythmSense: 0.9);

    /// <summary>
    /// The casual player's hands on a first go through the levels: the bats are not beaten, so they come in every
    /// level and take two of its regular places, and no bat or mini-game has added health.
    /// </summary>
    public static readonly PlayerProfile FirstTime = Casual with { Name = "first-time", IsFirstTime = true };

    public static readonly IReadOnlyList<PlayerProfile> All = [Casual, Skilled, FirstTime];

    public static PlayerProfile Named(string name) =>
        All.FirstOrDefault(p => p.Name == name) ?? throw new ArgumentException($"no player profile '{name}'; there are {string.Join(", ", All.Select(static p => p.Name))}");
}
