using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.Desktop;

/// <summary>
/// For soak runs: on the first frame and every 15 s after, adds to one file a line with the wall-clock seconds,
/// the resident memory, the live managed heap (after a full collection), the screen and the level; a line for
/// each texture uploaded since; a line with the frames so far, their median and longest interval in milliseconds
/// and when the longest ended (a paused game's frames left out); and in a level, a line for each texture the frame
/// draws. Lines are flushed as they are written, so the file is whole however the run ends.
/// </summary>
internal sealed class MemoryLog : IDisposable
{
    private const double IntervalSeconds = 15;

    private readonly RaylibBackend backend;
    private readonly EngineHost host;
    private readonly FrameTimes frames = new();
    private readonly HashSet<string> drawn = new(StringComparer.Ordinal);
    private readonly StreamWriter writer;
    private readonly HashSet<string> texturesWritten = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextAt;
    private bool sampledLastFrame;

    /// <exception cref="IOException">The file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public MemoryLog(EngineHost host, RaylibBackend backend, string path)
    {
        this.host = host;
        this.backend = backend;
        writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public void OnFrame()
    {
        Main? main = host.FindComponent<Main>();
        double seconds = clock.Elapsed.TotalSeconds;
        // The frame after a sample carries the sample's full collection.
        frames.Frame(counted: main?.IsPaused != true && !sampledLastFrame);
        sampledLastFrame = false;
        if (seconds < nextAt)
        {
            return;
        }
        sampledLastFrame = true;
        nextAt += IntervalSeconds;
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        writer.Write(string.Create(CultureInfo.InvariantCulture,
            $"sample\t{seconds:0.0}\t{Environment.WorkingSet}\t{heap}\t{main?.CurrentScene}\t{main?.CurrentLevel}\n"));
        foreach (string file in backend.TextureFiles)
        {
            if (texturesWritten.Add(file))
            {
                writer.Write("texture\t" + file + "\n");
            }
        }
        (float longest, double at) = frames.Longest;
        writer.Write(string.Create(CultureInfo.InvariantCulture, $"frames\t{frames.Count}\t{frames.Median():0.00}\t{longest:0.00}\t{at:0.0}\n"));
        if (main?.CurrentScene == SceneType.Level)
        {
            WriteDrawn(seconds);
        }
    }

    private void WriteDrawn(double seconds)
    {
        drawn.Clear();
        foreach (DrawCommand command in host.DrawList.Commands)
        {
            if (command.Texture is { Pixels: null } texture && drawn.Add(DrawnFile(texture, command.Source)))
            {
                writer.Write(string.Create(CultureInfo.InvariantCulture, $"frame-texture\t{seconds:0.0}\t{DrawnFile(texture, command.Source)}\n"));
            }
        }
    }

    /// <summary>The image file drawn: the texture's own, or that of the atlas part the source region covers.</summary>
    private static string DrawnFile(Texture texture, PixelRect source)
    {
        foreach (AtlasPart part in texture.Parts)
        {
            if (part.X == source.X && part.Y == source.Y)
            {
                return part.FilePath;
            }
        }
        return texture.FilePath;
    }

    public void Dispose() => writer.Dispose();
}
