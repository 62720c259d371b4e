namespace quellin;

/// <summary>The mixer groups a player can switch on and off.</summary>
public enum AudioGroupType
{
    Music = 0,
    FX = 1,
}
