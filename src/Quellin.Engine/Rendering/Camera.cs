using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// An orthographic camera looking down -z at its object's position. World units, y up; the view is
/// <see cref="OrthographicSize"/> units from centre to top, and as wide as the window's aspect makes it.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The camera the world is drawn through; also the one game code means by "the main camera".</summary>
    public bool IsMain { get; set; } = true;

    internal static Camera? FindMain(EngineHost host)
    {
        Camera? cached = host.MainCameraCache;
        if (cached.IsAlive() && cached.IsMain && cached.Owner.ActiveInHierarchy)
        {
            return cached;
        }
        host.MainCameraCache = null;
        var cameras = new List<Camera>();
        host.FindComponents(cameras);
        foreach (Camera camera in cameras)
        {
            if (camera.IsMain && camera.Enabled)
            {
                host.MainCameraCache = camera;
                return camera;
            }
        }
        return null;
    }

    public float Aspect
    {
        get
        {
            EngineHost? host = Owner.Host;
            return host == null || host.ScreenHeight <= 0 ? 9f / 16f : host.ScreenWidth / (float)host.ScreenHeight;
        }
    }

    /// <summary>Half the view's width in world units.</summary>
    public float HalfWidth => OrthographicSize * Aspect;

    /// <summary>Maps a pixel position (x right, y up, origin lower-left) to the world, at the camera's z.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        EngineHost host = Host;
        return ViewportToWorld(new Vector2(pixel.X / host.ScreenWidth, pixel.Y / host.ScreenHeight));
    }

    /// <summary>Maps a viewport position (0..1 from the lower-left corner) to the world.</summary>
    public Vector3 ViewportToWorld(Vector2 viewport)
    {
        Vector3 position = Transform.Position;
        return new Vector3(
            position.X + ((viewport.X - 0.5f) * 2f * HalfWidth),
            position.Y + ((viewport.Y - 0.5f) * 2f * OrthographicSize),
            position.Z);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        EngineHost host = Host;
        Vector3 position = Transform.Position;
        float vx = ((world.X - position.X) / (2f * HalfWidth)) + 0.5f;
        float vy = ((world.Y - position.Y) / (2f * OrthographicSize)) + 0.5f;
        return new Vector2(vx * host.ScreenWidth, vy * host.ScreenHeight);
    }
}
