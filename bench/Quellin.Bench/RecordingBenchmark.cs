using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quellin.Engine;

namespace Quellin.Bench;

/// <summary>
/// What recording costs a frame at its most: the pointer moved and pressed, a key changed, the window resized, a clock
/// read and a loading answer, written to a file as the game writes its recording. Set against the level draw
/// benchmark's median frame (bench/RESULTS.md); it allocates nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class RecordingBenchmark
{
    private const int FramesPerRecording = 100_000;

    private HeadlessHost? host;
    private RunRecorder? recorder;
    private string? file;
    private int frame;

    [GlobalSetup]
    public void Open()
    {
        Log.EchoToConsole = false;
        host = new HeadlessHost();
        file = Path.Combine(Path.GetTempPath(), $"quellin-bench-{Environment.ProcessId}.qrec");
        Start();
        host.Step();
    }

    [Benchmark]
    public void RecordFrame()
    {
        frame++;
        if (frame % FramesPerRecording == 0)
        {
            // Keeps the file under the size limit, so that every frame measured is written.
            recorder!.Dispose();
            Start();
        }
        host!.Input.SetPointer(frame % 20 < 10, new Vector2(frame % 500, frame % 900));
        host.Input.SetKey(Key.Enter, frame % 2 == 0);
        host.ScreenWidth = 540 + (frame % 2);
        recorder!.RecordFrame(host);
        recorder.RecordClock(frame);
        recorder.RecordLoading(frame % 3 == 0);
    }

    [GlobalCleanup]
    public void Close()
    {
        recorder?.Dispose();
        host?.Dispose();
        if (file != null)
        {
            File.Delete(file);
        }
    }

    private void Start()
    {
        var header = new RunHeader { ProgramVersion = "bench", GameDataHash = "", ScreenWidth = 540, ScreenHeight = 960 };
        recorder = new RunRecorder(new FileStream(file!, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0), header);
    }
}
