namespace quellin;

public enum MapTileState
{
    /// <summary>A level behind the player, to be played again.</summary>
    Reached,

    /// <summary>The level the player stands at.</summary>
    Current,

    /// <summary>A level after the player's, not yet playable.</summary>
    Locked,
}
