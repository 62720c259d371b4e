namespace quellin;

/// <summary>
/// The settings kept outside the user record, in settings.json beside it. The user record's fields are fixed by its
/// format, so anything new that should outlive a run (the window, hints already shown, comfort options) lives here.
/// Unknown keys in the file are ignored and missing keys keep their defaults, so older and newer builds share it.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Whether the hint that explains extra enemies has been shown once.</summary>
    public bool ExtraEnemyHintShown { get; set; }

    public bool ScarecrowHintShown { get; set; }

    /// <summary>The window's size when it was last windowed, in pixels; 0 until a window has been closed once.</summary>
    public int WindowWidth { get; set; }

    public int WindowHeight { get; set; }

    /// <summary>The window's position on the desktop when it was last windowed; absent until known.</summary>
    public int? WindowX { get; set; }

    public int? WindowY { get; set; }

    /// <summary>Whether the window covered the whole monitor when the game was left.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Whether the field's shake and the bursts of the effects are turned down.</summary>
    public bool ReducedMotion { get; set; }
}
