namespace quellin;

/// <summary>The game events that have a sound; stored as their number in the game data file.</summary>
public enum AudioType
{
    NONE = 0,
    GAME_MUSIC = 1,
    EASY_LEVEL_MUSIC = 2,
    HARD_LEVEL_MUSIC = 3,
    ENEMY_SPAWNED = 4,
    ENEMY_KILLED = 5,
    PLAYER_HURT = 6,
    LEVEL_LOST = 7,
    LEVEL_WON = 8,
}
