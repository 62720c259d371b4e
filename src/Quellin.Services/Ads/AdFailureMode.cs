namespace Quellin.Services;

/// <summary>Which step of every ad the stand-in makes fail, so that the game's failure paths can be tried by hand.</summary>
public enum AdFailureMode
{
    None,
    Load,
    Show,
}
