using System.Globalization;

namespace quellin;

public static class StringUtils
{
    /// <summary>
    /// Minutes and seconds of a number of seconds, as in "00:05", "1:05" and "10:00": the seconds always have two
    /// digits, the minutes get a leading zero only when they are zero.
    /// </summary>
    public static string FormatMMSS(int value)
    {
        int seconds = value % 60;
        int minutes = (int)Math.Floor(value / 60.0);
        string secondsText = (seconds <= 9 ? "0" : "") + seconds.ToString(CultureInfo.InvariantCulture);
        string minutesText = (minutes <= 0 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture);
        return minutesText + ":" + secondsText;
    }
}
