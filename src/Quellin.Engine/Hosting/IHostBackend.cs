namespace Quellin.Engine;

/// <summary>What drives a host from outside: a window, or nothing at all for headless runs.</summary>
public interface IHostBackend
{
    /// <summary>Writes this frame's pointer, touches, keys, focus and screen size into the host.</summary>
    void PollInput(EngineHost host);

    /// <summary>Presents the frame that the host has just drawn.</summary>
    void Present(EngineHost host);
}
