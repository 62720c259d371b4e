namespace quellin;

/// <summary>What the level is doing, as the player sees it: which controls are offered and what Escape does.</summary>
public enum LevelPhase
{
    Ready,
    Playing,
    Paused,
    Prompt,
    Board,
    Over,
}
