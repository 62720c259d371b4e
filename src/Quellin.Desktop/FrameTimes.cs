using System.Diagnostics;

namespace Quellin.Desktop;

/// <summary>
/// The wall-clock time between frames, for soak runs: every interval but the ones left out (a paused game's
/// slow frames, the frame after a memory sample), kept so that the median and the longest can be told.
/// </summary>
internal sealed class FrameTimes
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private float[] intervals = new float[1 << 16];
    private int count;
    private double last = -1;

    public int Count => count;

    /// <summary>The longest interval in milliseconds and the seconds it ended at.</summary>
    public (float Milliseconds, double At) Longest { get; private set; }

    /// <summary>Notes the interval that ends now and returns it in milliseconds (0 when not counted); the first frame only starts the clock.</summary>
    public float Frame(bool counted)
    {
        float milliseconds = 0f;
        double now = clock.Elapsed.TotalSeconds;
        if (last >= 0 && counted)
        {
            milliseconds = (float)((now - last) * 1000);
            if (count == intervals.Length)
            {
                Array.Resize(ref intervals, intervals.Length * 2);
            }
            intervals[count++] = milliseconds;
            if (milliseconds > Longest.Milliseconds)
            {
                Longest = (milliseconds, now);
            }
        }
        last = now;
        return milliseconds;
    }

    /// <summary>Runs the sort of <see cref="MedianAnd"/> once over enough intervals to take all its paths.</summary>
    public static void WarmUp()
    {
        var times = new FrameTimes { count = 64 };
        for (int i = 0; i < times.count; i++)
        {
            times.intervals[i] = (i * 37) % 64;
        }
        times.MedianAnd(0.999);
    }

    /// <summary>The median interval and the one that the given share of intervals (0 to 1) does not pass, from one sort.</summary>
    public (float Median, float AtShare) MedianAnd(double share)
    {
        if (count == 0)
        {
            return (0f, 0f);
        }
        float[] sorted = intervals[..count];
        Array.Sort(sorted);
        return (sorted[Math.Min(count - 1, count / 2)], sorted[Math.Min(count - 1, (int)(count * share))]);
    }
}
