namespace Quellin.Balance;

/// <summary>One square of the grid: a level (its index in the data file), a pass through the levels, a difficulty and a player.</summary>
internal readonly record struct Cell(int Level, int Pass, int Difficulty, string Player);
