namespace quellin;

/// <summary>An edge point or corner of the camera's view. The value 5 keeps its spelling CENTRE_RIGHT.</summary>
public enum ScreenPositioning
{
    TOP_LEFT = 0,
    TOP_CENTER = 1,
    TOP_RIGHT = 2,
    CENTER_LEFT = 3,
    CENTER = 4,
    CENTRE_RIGHT = 5,
    BOTTOM_LEFT = 6,
    BOTTOM_CENTER = 7,
    BOTTOM_RIGHT = 8,
}
