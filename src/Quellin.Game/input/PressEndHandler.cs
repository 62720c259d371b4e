namespace quellin;

/// <summary>
/// A press of the recognizer has been let go. <paramref name="doubleTapUntil"/> is the game clock up to which the
/// next press would make a double tap with it.
/// </summary>
public delegate void PressEndHandler(int pressId, double doubleTapUntil);
