namespace Quellin.Engine;

/// <summary>What drives a host from outside: a window, or nothing at all for headless runs.</summary>
public interface IHostBackend
{
    /// <summary>Writes this frame's pointer, touches, keys, focus and screen size into the host.</summary>
    void PollInput(EngineHost host);

    /// <summary>Presents the frame that the host has just drawn.</summary>
    void Present(EngineHost host);

    /// <summary>
    /// Starts loading a texture that a scene shows or may show, so that it is ready before it is drawn; it is kept for
    /// as long as the scene is loaded. Until it is ready, sprites of it are left out of the frames drawn.
    /// </summary>
    void Preload(Scene owner, Texture texture);

    /// <summary>Whether textures asked for with <see cref="Preload"/> are still being loaded.</summary>
    bool IsLoadingTextures { get; }
}
