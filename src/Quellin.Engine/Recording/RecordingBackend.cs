/*
 * Passes calls through to an optional inner backend and writes the input and loading answers into
 * the recorder; without an inner one, loading is answered as false.
 */
namespace Quellin.Engine;

/// <summary>Records what the backend it wraps feeds the host: each frame's input and each texture-loading answer.</summary>
public sealed class RecordingBackend : IHostBackend
{
    private readonly IHostBackend? inner;
    private readonly RunRecorder recorder;

    public RecordingBackend(IHostBackend? inner, RunRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(recorder);
        this.inner = inner;
        this.recorder = recorder;
    }

    public bool IsLoadingTextures
    {
        get
        {
            bool loading = inner?.IsLoadingTextures ?? false;
            // Reading this property adds a record, so an extra read changes the recording.
            recorder.RecordLoading(loading);
            return loading;
        }
    }

    public void PollInput(EngineHost host)
    {
        inner?.PollInput(host);
        // Recorded after the inner poll, so that the host already holds this frame's input.
        recorder.RecordFrame(host);
    }

    public void Present(EngineHost host) => inner?.Present(host);

    public void Preload(Scene owner, Texture texture) => inner?.Preload(owner, texture);
}
