using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// The debug overlay: point markers and lines in world units, drawn through the main camera on top of everything
/// else, for the components that implement <see cref="IDebugDrawable"/>. It draws nothing while it is off; a
/// toggle key, when set, switches it.
/// </summary>
public sealed class DebugDraw : IFrameSystem
{
    private const float LineThicknessPixels = 2f;

    private readonly List<IDebugDrawable> drawables = [];
    private DrawList? target;
    private Camera? camera;
    private SceneObject? owner;

    public bool IsEnabled { get; set; }

    public Key? ToggleKey { get; set; }

    public void AfterInput(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (ToggleKey is Key key && host.Input.WasKeyPressed(key))
        {
            IsEnabled = !IsEnabled;
        }
    }

    public void Draw(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!IsEnabled || host.ScreenHeight <= 0)
        {
            return;
        }
        camera = host.MainCamera;
        if (camera == null)
        {
            return;
        }
        target = host.DrawList;
        host.FindComponents(drawables);
        foreach (IDebugDrawable drawable in drawables)
        {
            if (drawable is Component { IsActiveAndEnabled: true } component)
            {
                owner = component.Owner;
                drawable.DrawDebug(this);
            }
        }
        drawables.Clear();
        owner = null;
        target = null;
    }

    /// <summary>A filled marker of the given radius (world units) centred on a world point.</summary>
    public void Point(Vector3 center, float radius, Color color)
    {
        if (target == null)
        {
            return;
        }
        float diameter = 2f * radius * PixelsPerUnit();
        Add(camera!.WorldToScreen(center), new Vector2(diameter, diameter), new Vector2(0.5f, 0.5f), 0f, color);
    }

    /// <summary>A straight line between two world points.</summary>
    public void Line(Vector3 from, Vector3 to, Color color)
    {
        if (target == null)
        {
            return;
        }
        Vector2 start = camera!.WorldToScreen(from);
        Vector2 span = camera.WorldToScreen(to) - start;
        float degrees = MathF.Atan2(span.Y, span.X) * (180f / MathF.PI);
        Add(start, new Vector2(span.Length(), LineThicknessPixels), new Vector2(0f, 0.5f), degrees, color);
    }

    private float PixelsPerUnit() => target!.ScreenHeight / (2f * camera!.OrthographicSize);

    private void Add(Vector2 position, Vector2 size, Vector2 pivot, float rotation, Color color) =>
        target!.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Solid,
            Owner = owner,
            IsUi = true,
            SortingOrder = int.MaxValue,
            Position = position,
            Size = size,
            Pivot = pivot,
            Rotation = rotation,
            Color = color,
        });
}
