namespace Quellin.Engine;

/// <summary>The system clock, with every read written into the run's recording.</summary>
public sealed class RecordingClock : TimeProvider
{
    private readonly RunRecorder recorder;

    public RecordingClock(RunRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(recorder);
        this.recorder = recorder;
    }

    public override DateTimeOffset GetUtcNow()
    {
        DateTimeOffset now = System.GetUtcNow();
        recorder.RecordClock(now.UtcTicks);
        return now;
    }
}
