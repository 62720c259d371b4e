using System.Globalization;
using Quellin.Engine;

namespace Quellin.Desktop;

/// <summary>
/// The recording every run of the game makes into recordings/ in the data folder, from the files it starts with to
/// its end state line. The ten newest runs are kept, at most 20 MB in all, the one being recorded counted as it grows.
/// </summary>
internal sealed class RunRecording : IDisposable
{
    public const string FolderName = "recordings";
    public const string Extension = ".qrec";

    private const int KeptRuns = 10;
    private const long KeptBytes = 20L << 20;

    // As the run's recording grows, older ones make room for it every so many bytes.
    private const long PruneBytes = 256 << 10;

    private readonly RunRecorder recorder;
    private readonly string folder;
    private long prunedAt;

    private RunRecording(RunRecorder recorder, string folder, string path)
    {
        this.recorder = recorder;
        this.folder = folder;
        FilePath = path;
        recorder.BlockWritten += OnBlockWritten;
    }

    public string FilePath { get; }

    public RunRecorder Recorder => recorder;

    /// <summary>
    /// Starts recording once the window is open and before the main scene loads, so that the clock reads of start-up
    /// are in it; null (with a warning in the log) when the folder cannot be written.
    /// </summary>
    public static RunRecording? Start(EngineHost host, DesktopOptions options)
    {
        string folder = Path.Combine(host.App.DataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            if (new DirectoryInfo(folder).LinkTarget != null)
            {
                Log.Warning($"This run is not recorded: {AppEnvironment.Describe(folder)} is a link.");
                return null;
            }
            RecordingShelf.Prune(folder, Extension, KeptRuns - 1, KeptBytes);
            RunHeader header = quellin.RunStart.Header(host, LaunchSettings.Of(options));
            (FileStream stream, string path) = Create(folder);
            var recorder = new RunRecorder(stream, header);
            host.App.WallClock = new RecordingClock(recorder);
            Log.Message($"Recording this run into {AppEnvironment.Describe(path)}.");
            return new RunRecording(recorder, folder, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"This run is not recorded: {AppEnvironment.Describe(folder)} cannot be written ({e.Message}).");
            return null;
        }
    }

    /// <summary>Puts the recorder between the host and its backend; call once the backend is the one the run plays with.</summary>
    public void Attach(EngineHost host) => host.Backend = new RecordingBackend(host.Backend, recorder);

    /// <summary>Ends the recording with the run's end state line, which goes to the log as well.</summary>
    public void Finish(EngineHost host)
    {
        string line = quellin.EndState.Describe(host);
        Log.Message(line);
        if (recorder.IsStopped)
        {
            Log.Message($"The recording stopped at {RunRecorder.DefaultSizeLimit >> 20} MB, after {recorder.Frames} frames.");
        }
        try
        {
            recorder.Finish(line);
            RecordingShelf.Prune(folder, Extension, KeptRuns, KeptBytes, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The recording {AppEnvironment.Describe(FilePath)} could not be finished: {e.Message}");
        }
    }

    public void Dispose()
    {
        try
        {
            recorder.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The recording {AppEnvironment.Describe(FilePath)} could not be written: {e.Message}");
        }
    }

    private void OnBlockWritten()
    {
        if (recorder.BytesWritten - prunedAt < PruneBytes)
        {
            return;
        }
        prunedAt = recorder.BytesWritten;
        try
        {
            RecordingShelf.Prune(folder, Extension, KeptRuns, KeptBytes, FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Older recordings in {AppEnvironment.Describe(folder)} could not be deleted: {e.Message}");
        }
    }

    private static (FileStream Stream, string Path) Create(string folder)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, (n == 1 ? stamp : $"{stamp}-{n}") + Extension);
            try
            {
                return (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0), path);
            }
            catch (IOException) when (File.Exists(path) && n < 100)
            {
                // Another run began in the same second.
            }
        }
    }
}
