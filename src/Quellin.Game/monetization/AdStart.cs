namespace quellin;

/// <summary>The ad settings a run starts with, from the file's and the time the last video ad started.</summary>
public static class AdStart
{
    /// <summary>The file's ad settings with the interval offset shortened to the time since the last video ad.</summary>
    public static AdData Settings(AdData fileData, long timeLastAdStarted, DateTime utcNow)
    {
        int sinceLastAd = secondsSince(timeLastAdStarted, utcNow);
        if (sinceLastAd >= 1)
        {
            fileData.adIntervalOffset = Math.Min(fileData.videoAdInterval, sinceLastAd);
        }
        return fileData;
    }

    /// <summary>Whole seconds from a file time to now, both in UTC (the machine's time zone is not in a run's
    /// recording), saturated to the int range.</summary>
    private static int secondsSince(long fileTime, DateTime utcNow)
    {
        DateTime then;
        try
        {
            then = DateTime.FromFileTimeUtc(fileTime);
        }
        catch (ArgumentOutOfRangeException)
        {
            // No clock gives such a time: treat it as an ad never seen.
            return int.MaxValue;
        }
        double seconds = Math.Truncate((utcNow - then).TotalSeconds);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }
}
