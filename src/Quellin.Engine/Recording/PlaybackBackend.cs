namespace Quellin.Engine;

/// <summary>
/// A recording in the backend's place: each frame's input comes from the recording, and so does every answer to
/// whether textures are still loading. A window backend, when given, only draws.
/// </summary>
public sealed class PlaybackBackend : IHostBackend
{
    private readonly IHostBackend? display;
    private readonly RunPlayer player;

    /// <param name="display">The window that shows the frames, or null to play headless.</param>
    public PlaybackBackend(RunPlayer player, IHostBackend? display)
    {
        ArgumentNullException.ThrowIfNull(player);
        this.player = player;
        this.display = display;
    }

    public bool IsLoadingTextures => player.NextLoading();

    public void PollInput(EngineHost host) => player.Apply(host);

    public void Present(EngineHost host) => display?.Present(host);

    public void Preload(Scene owner, Texture texture) => display?.Preload(owner, texture);
}
