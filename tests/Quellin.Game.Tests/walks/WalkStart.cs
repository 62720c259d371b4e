using System.Globalization;

namespace quellin.Tests;

/// <summary>
/// Where a walk begins: the saved level, the game data (the shipped one, or short fast levels), the record's flags,
/// the host's seed, and whether Play has been pressed on the title before the first step.
/// </summary>
public readonly record struct WalkStart(int LevelIndex, bool ShortLevels, bool BatsBeaten, bool Instructions, bool AdNext, int Seed, bool Played)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"new {nameof(WalkStart)}({LevelIndex}, {Lower(ShortLevels)}, {Lower(BatsBeaten)}, {Lower(Instructions)}, {Lower(AdNext)}, {Seed}, {Lower(Played)})");

    private static string Lower(bool value) => value ? "true" : "false";
}
