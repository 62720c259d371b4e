using Quellin.Engine;

namespace quellin;

/// <summary>Turns its object steadily in the screen's plane; a positive speed turns counter-clockwise.</summary>
public sealed class Rotator2D : Component, IFrameHook
{
    /// <summary>Degrees per second.</summary>
    public int Speed;

    public bool IsActive;

    void IFrameHook.OnFrame()
    {
        if (IsActive)
        {
            Transform.LocalRotationZ += (Owner.Host?.Time.Delta ?? 0f) * Speed;
        }
    }
}
