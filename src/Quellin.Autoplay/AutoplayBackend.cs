using Quellin.Engine;

namespace Quellin.Autoplay;

/// <summary>
/// Puts the built-in player between a host and its backend: the backend reads the window as usual, then the player
/// writes its pointer over the one read, before anything of the frame has seen it.
/// </summary>
public sealed class AutoplayBackend : IHostBackend
{
    private readonly IHostBackend? inner;
    private readonly AutoPlayer player;

    /// <param name="inner">The window's backend, or null for a headless host.</param>
    public AutoplayBackend(IHostBackend? inner, AutoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        this.inner = inner;
        this.player = player;
    }

    public void PollInput(EngineHost host)
    {
        inner?.PollInput(host);
        player.Drive();
    }

    public void Present(EngineHost host) => inner?.Present(host);

    public void Preload(Scene owner, Texture texture) => inner?.Preload(owner, texture);

    public bool IsLoadingTextures => inner?.IsLoadingTextures ?? false;
}
