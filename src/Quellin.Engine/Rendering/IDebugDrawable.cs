namespace Quellin.Engine;

/// <summary>A component that shows itself in the debug overlay; asked once per drawn frame while the overlay is on.</summary>
public interface IDebugDrawable
{
    void DrawDebug(DebugDraw draw);
}
