namespace Quellin.Engine;

/// <summary>A component that takes part in every frame, from the frame it started on, while active and enabled.</summary>
public interface IFrameHook
{
    void OnFrame();
}
