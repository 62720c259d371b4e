namespace quellin;

/// <summary>The game's screens. Each one but None has a sub-scene of the same name and a controller object named after it plus "Scene".</summary>
public enum SceneType
{
    None = 0,
    Game = 1,
    Level = 2,
    Settings = 3,
    Splash = 4,
    Rate = 5,
    Ad = 6,

    /// <summary>The level map, opened from the title.</summary>
    Map = 7,
}
