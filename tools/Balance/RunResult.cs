namespace Quellin.Balance;

/// <summary>How one play of a level ended: won or not, the health left and at the start, and the game seconds of play.</summary>
internal readonly record struct RunResult(bool Won, int HealthLeft, int HealthStart, double Seconds);
