using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.Desktop;

/// <summary>
/// For soak runs: on the first frame and every 15 s after, adds to one file a line with the wall-clock seconds,
/// the resident memory, the live managed heap (after a full collection), the screen and the level, and a line for
/// each texture uploaded since. Lines are flushed as they are written, so the file is whole however the run ends.
/// </summary>
internal sealed class MemoryLog : IDisposable
{
    private const double INTERVAL_SECONDS = 15;

    private readonly RaylibBackend backend;
    private readonly StreamWriter writer;
    private readonly HashSet<string> texturesWritten = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextAt;

    /// <exception cref="IOException">The file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public MemoryLog(RaylibBackend backend, string path)
    {
        this.backend = backend;
        writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public void OnFrame()
    {
        double seconds = clock.Elapsed.TotalSeconds;
        if (seconds < nextAt)
        {
            return;
        }
        nextAt += INTERVAL_SECONDS;
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        Main? main = Singleton<Main>.Instance;
        writer.Write(string.Create(CultureInfo.InvariantCulture,
            $"sample\t{seconds:0.0}\t{Environment.WorkingSet}\t{heap}\t{main?.CurrentScene}\t{main?.CurrentLevel}\n"));
        foreach (string file in backend.TextureFiles)
        {
            if (texturesWritten.Add(file))
            {
                writer.Write("texture\t" + file + "\n");
            }
        }
    }

    public void Dispose() => writer.Dispose();
}
