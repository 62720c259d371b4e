using System.Diagnostics;

namespace Quellin.Balance;

/// <summary>A bar on the console of the runs done, with the time left estimated from the pace so far.</summary>
internal sealed class ProgressBar
{
    private const int Width = 40;
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LogInterval = TimeSpan.FromSeconds(15);

    private readonly int total;
    private readonly TextWriter console;
    private readonly bool isLog;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan? lastDrawn;

    /// <param name="isLog">The console is a file or a pipe: a line now and then instead of a bar drawn over itself.</param>
    public ProgressBar(int total, TextWriter console, bool isLog)
    {
        this.total = total;
        this.console = console;
        this.isLog = isLog;
    }

    public void Report(int done)
    {
        TimeSpan elapsed = watch.Elapsed;
        if (done < total && lastDrawn is TimeSpan drawn && elapsed - drawn < (isLog ? LogInterval : Interval))
        {
            return;
        }
        lastDrawn = elapsed;
        console.Write((isLog ? "" : "\r") + Line(done, total, elapsed));
        if (isLog || done >= total)
        {
            console.WriteLine();
        }
    }

    public static string Line(int done, int total, TimeSpan elapsed)
    {
        double part = total == 0 ? 1.0 : Math.Clamp(done / (double)total, 0.0, 1.0);
        int filled = (int)Math.Round(part * Width);
        string left = done == 0 ? "?" : Clock(TimeSpan.FromSeconds(elapsed.TotalSeconds * (total - done) / done));
        return $"[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} runs, {Clock(elapsed)} gone, {left} left ";
    }

    private static string Clock(TimeSpan span) => span.TotalHours >= 1 ? span.ToString(@"h\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture) : span.ToString(@"m\:ss", System.Globalization.CultureInfo.InvariantCulture);
}
