namespace quellin;

/// <summary>A gesture on a named object; stored and passed as its number.</summary>
public enum InputType
{
    TAP_1 = 0,
    TAP_2 = 1,
    TAP_3 = 2,
    TAP_4 = 3,
    TAP_5 = 4,
    LONG_PRESS_1 = 5,
    DOUBLE_TAP_1 = 6,
    DOUBLE_TAP_2 = 7,
    SWIPE_1 = 8,
    SWIPE_2 = 9,
    SWIPE_H = 10,
    SWIPE_V = 11,
}
