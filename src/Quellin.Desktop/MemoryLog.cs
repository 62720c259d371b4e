using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.Desktop;

/// <summary>
/// For soak runs: on the first frame and every 15 s after, adds to one file a line with the wall-clock seconds,
/// the resident memory, the live managed heap (after a full collection), the screen and the level; a line for
/// each texture uploaded since; a line with the frames so far, their median and longest interval in milliseconds,
/// when the longest ended and their 99.9th percentile (the first second and a paused game's frames left out); a
/// line with the methods the JIT has compiled, those compiled since play began in the first level and the time
/// spent compiling; and in a level, a line for each image file the frame draws, with the largest size it is drawn
/// at. A frame longer than two 60 Hz frames gets a line of its own when it ends, and so does a frame of play in a
/// level in which textures were uploaded. Lines are flushed as they are written, so the file is whole however the
/// run ends.
/// </summary>
internal sealed class MemoryLog : IDisposable
{
    private const double IntervalSeconds = 15;
    private const float SlowMilliseconds = 2000f / 60f;

    private readonly RaylibBackend backend;
    private readonly EngineHost host;
    private readonly FrameTimes frames = new();
    private readonly Dictionary<string, (int Width, int Height)> drawn = new(StringComparer.Ordinal);
    private readonly StreamWriter writer;
    private readonly HashSet<string> texturesWritten = new(StringComparer.Ordinal);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextAt;
    private bool sampledLastFrame;
    private bool pausedLastFrame;
    private long jitAtFirstLevel = -1;
    private int uploadsSeen;
    private readonly HashSet<string> filesSeen = new(StringComparer.Ordinal);

    /// <exception cref="IOException">The file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public MemoryLog(EngineHost host, RaylibBackend backend, string path)
    {
        this.host = host;
        this.backend = backend;
        writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        // The log's own sort and lookup are compiled now, so that it does not count its own compilation in play.
        FrameTimes.WarmUp();
        DrawnFile(Texture.Page("warm-up", 1, 1, [new AtlasPart("warm-up", 1, 1, 1, 1)]), default);
    }

    public void OnFrame()
    {
        Main? main = host.FindComponent<Main>();
        double seconds = clock.Elapsed.TotalSeconds;
        // The frame after a sample carries the sample's full collection. The frame that ends a pause waited at the
        // paused frame rate before its input was read. The first second (the window opening, the first textures) is
        // left out.
        bool paused = main?.IsPaused == true;
        float milliseconds = frames.Frame(counted: !paused && !pausedLastFrame && !sampledLastFrame && seconds >= 1);
        sampledLastFrame = false;
        pausedLastFrame = paused;
        if (jitAtFirstLevel < 0 && main?.CurrentScene == SceneType.Level && host.FindComponent<LevelScene>()?.IsLevelStarted == true)
        {
            jitAtFirstLevel = JitInfo.GetCompiledMethodCount();
        }
        WritePlayUploads(main, seconds);
        if (milliseconds > SlowMilliseconds)
        {
            writer.Write(string.Create(CultureInfo.InvariantCulture, $"slow\t{seconds:0.00}\t{milliseconds:0.0}\t{main?.CurrentScene}\n"));
        }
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
        (float median, float p999) = frames.MedianAnd(0.999);
        writer.Write(string.Create(CultureInfo.InvariantCulture, $"frames\t{frames.Count}\t{median:0.00}\t{longest:0.00}\t{at:0.0}\t{p999:0.00}\n"));
        long jit = JitInfo.GetCompiledMethodCount();
        long sinceLevel = jitAtFirstLevel < 0 ? 0 : jit - jitAtFirstLevel;
        writer.Write(string.Create(CultureInfo.InvariantCulture, $"jit\t{jit}\t{sinceLevel}\t{JitInfo.GetCompilationTime().TotalMilliseconds:0.0}\n"));
        if (main?.CurrentScene == SceneType.Level)
        {
            WriteDrawn(seconds);
        }
    }

    private void WritePlayUploads(Main? main, double seconds)
    {
        int uploads = backend.UploadCount;
        if (uploads == uploadsSeen)
        {
            return;
        }
        // A file uploaded for the first time is named; one loaded again is only counted.
        var first = backend.TextureFiles.Where(filesSeen.Add).ToList();
        if (main?.CurrentScene == SceneType.Level && host.FindComponent<LevelScene>()?.Phase == LevelPhase.Playing)
        {
            writer.Write(string.Create(CultureInfo.InvariantCulture, $"play-upload\t{seconds:0.00}\t{uploads - uploadsSeen}\t{main.CurrentLevel}\t{string.Join(' ', first)}\n"));
        }
        uploadsSeen = uploads;
    }

    /// <summary>Each image file the frame draws, with the largest size it is drawn at in pixels.</summary>
    private void WriteDrawn(double seconds)
    {
        drawn.Clear();
        foreach (DrawCommand command in host.DrawList.Commands)
        {
            if (command.Texture is { Pixels: null } texture)
            {
                string file = DrawnFile(texture, command.Source);
                (int width, int height) size = ((int)MathF.Ceiling(MathF.Abs(command.Size.X)), (int)MathF.Ceiling(MathF.Abs(command.Size.Y)));
                drawn[file] = drawn.TryGetValue(file, out (int Width, int Height) known)
                    ? (Math.Max(known.Width, size.width), Math.Max(known.Height, size.height))
                    : size;
            }
        }
        foreach ((string file, (int width, int height)) in drawn)
        {
            writer.Write(string.Create(CultureInfo.InvariantCulture, $"frame-texture\t{seconds:0.0}\t{file}\t{width}\t{height}\n"));
        }
    }

    /// <summary>The image file drawn: the texture's own, or that of the atlas part the source region covers.</summary>
    private static string DrawnFile(Texture texture, PixelRect source)
    {
        IReadOnlyList<AtlasPart> parts = texture.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].X == source.X && parts[i].Y == source.Y)
            {
                return parts[i].FilePath;
            }
        }
        return texture.FilePath;
    }

    public void Dispose() => writer.Dispose();
}
