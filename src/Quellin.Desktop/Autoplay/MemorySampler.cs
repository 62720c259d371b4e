using System.Diagnostics;
using System.Globalization;
using Quellin.Engine;
using quellin;

namespace Quellin.Desktop.Autoplay;

/// <summary>
/// Notes the resident memory and the live managed heap (after a full collection) every few seconds of a run, and
/// at the end the peak resident memory and the heap of the first minute against the last.
/// </summary>
internal sealed class MemorySampler
{
    private const double INTERVAL_SECONDS = 15;
    private const double MINUTE = 60;
    private const double MEGABYTE = 1024 * 1024;

    private readonly List<(double Seconds, long Heap)> heaps = [];
    private double nextAt = INTERVAL_SECONDS;

    public void Step(double seconds)
    {
        if (seconds < nextAt)
        {
            return;
        }
        nextAt += INTERVAL_SECONDS;
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        heaps.Add((seconds, heap));
        Main? main = Singleton<Main>.Instance;
        Log.Message(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: {seconds:0} s, {main?.CurrentScene} screen, level {main?.CurrentLevel}, resident {Environment.WorkingSet / MEGABYTE:0.0} MB, managed heap {heap / MEGABYTE:0.00} MB"));
    }

    public void Report(double seconds)
    {
        using Process self = Process.GetCurrentProcess();
        double firstMinute = MeanHeap(0, Math.Min(MINUTE, seconds / 2));
        double lastMinute = MeanHeap(Math.Max(seconds - MINUTE, seconds / 2), seconds);
        Log.Message(string.Create(CultureInfo.InvariantCulture,
            $"autoplay: done after {seconds:0} s, peak resident {self.PeakWorkingSet64 / MEGABYTE:0.0} MB, managed heap first minute {firstMinute / MEGABYTE:0.00} MB, last minute {lastMinute / MEGABYTE:0.00} MB"));
    }

    private double MeanHeap(double from, double to)
    {
        var inside = heaps.Where(sample => sample.Seconds >= from && sample.Seconds <= to).ToList();
        return inside.Count == 0 ? double.NaN : inside.Average(sample => (double)sample.Heap);
    }
}
