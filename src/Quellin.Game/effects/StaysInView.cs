using Quellin.Engine;

namespace quellin;

/// <summary>
/// Keeps an object whole inside the main camera's view: it stands at its own place while the view is wide enough,
/// and moves in from the edge only as far as a narrower window makes it.
/// </summary>
public sealed class StaysInView : Component, IFrameHook
{
    /// <summary>Half the width that must stay on screen, in world units, measured from the object's centre.</summary>
    public float HalfWidth;

    /// <summary>The room kept between it and the edge of the view.</summary>
    public float Margin;

    private float placeX;
    private Camera? camera;

    protected override void OnStart() => placeX = Transform.Position.X;

    void IFrameHook.OnFrame()
    {
        if (!camera.IsAlive())
        {
            camera = Host.MainCamera;
        }
        if (camera == null)
        {
            return;
        }
        float centre = camera.Transform.Position.X;
        float reach = MathF.Max(0f, camera.HalfWidth - HalfWidth - Margin);
        float x = Math.Clamp(placeX, centre - reach, centre + reach);
        if (x != Transform.Position.X)
        {
            Transform.Position = Transform.Position with { X = x };
        }
    }
}
