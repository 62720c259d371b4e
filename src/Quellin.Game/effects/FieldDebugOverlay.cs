/*
 * Draws level geometry for debugging and keeps the path of the latest swipe. While the pointer is
 * held, the frame hook samples it into pressPath; when the recognizer raises OnHit for a swipe,
 * that path is copied to swipePath, which DrawDebug shows until the next swipe replaces it.
 * Recognizer has to be set before OnStart, where the handler is attached.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The level's part of the debug overlay: every active collider's box, the floor line enemies fall to, the bounds
/// new enemies are placed in, and the pointer's path of the last swipe the recognizer took.
/// </summary>
public sealed class FieldDebugOverlay : Component, IDebugDrawable, IFrameHook
{
    /// <summary>
    /// Capacity of both path arrays; once a press has filled it, further samples are dropped until
    /// the next press.
    /// </summary>
    public const int PATH_POINTS = 64;

    /// <summary>Pixels the pointer moves between two recorded points of a path.</summary>
    public const float PATH_SPACING = 6f;

    public InputManager? Recognizer;
    public EnemyManager? Manager;
    public SceneObject? Floor;
    public Camera? TargetCamera;

    public Color ColliderColor = new(0.2f, 1f, 0.3f, 0.9f);
    public Color FloorColor = new(1f, 0.25f, 0.2f, 1f);
    public Color BoundsColor = new(0.3f, 0.7f, 1f, 0.9f);
    public Color SwipeColor = new(1f, 0.25f, 0.95f, 1f);

    private readonly List<BoxCollider2D> colliders = [];
    private readonly Vector3[] pressPath = new Vector3[PATH_POINTS];
    private readonly Vector3[] swipePath = new Vector3[PATH_POINTS];
    private Vector2 lastRecorded;
    private int pressCount;
    private int swipeCount;
    private EngineHost? host;

    /// <summary>The world points of the last swipe taken, from its press to its release.</summary>
    public ReadOnlySpan<Vector3> LastSwipe => swipePath.AsSpan(0, swipeCount);

    public void DrawDebug(DebugDraw draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        // Before OnStart has set host the list stays empty, so no boxes are drawn.
        host?.FindComponents(colliders);
        foreach (BoxCollider2D collider in colliders)
        {
            if (collider.IsActive)
            {
                (Vector2 center, Vector2 size) = collider.WorldBox();
                box(draw, center - size * 0.5f, center + size * 0.5f, ColliderColor);
            }
        }
        // Emptied after use so the reused list holds no reference to a collider between draws.
        colliders.Clear();
        if (Floor.IsAlive() && Floor.GetComponent<BoxCollider2D>() is { } floor)
        {
            (Vector2 center, Vector2 size) = floor.WorldBox();
            // The box is centred, so its top is half a height up: centre -3 and height 1 give
            // -2.5.
            float top = center.Y + size.Y * 0.5f;
            draw.Line(new Vector3(center.X - size.X * 0.5f, top, 0f), new Vector3(center.X + size.X * 0.5f, top, 0f), FloorColor);
        }
        if (Manager != null)
        {
            box(draw, new Vector2(Manager.MinEnemyX, Manager.MinEnemyY), new Vector2(Manager.MaxEnemyX, Manager.MaxEnemyY), BoundsColor);
        }
        for (int i = 0; i < swipeCount; i++)
        {
            // The larger first dot marks the press, which shows the direction of the swipe.
            draw.Point(swipePath[i], i == 0 ? 0.12f : 0.05f, SwipeColor);
            if (i > 0)
            {
                draw.Line(swipePath[i - 1], swipePath[i], SwipeColor);
            }
        }
    }

    protected override void OnStart()
    {
        host = Host;
        if (Recognizer != null)
        {
            Recognizer.OnHit += onHit;
        }
    }

    void IFrameHook.OnFrame()
    {
        InputState? input = host?.Input;
        if (input == null || !input.PointerHeld)
        {
            return;
        }
        if (input.PointerPressedThisFrame)
        {
            // Only the count is reset; swipePath is untouched, so the last swipe stays visible
            // during a new press.
            pressCount = 0;
        }
        record(input.PointerPosition);
    }

    protected override void OnDestroyed()
    {
        // The recognizer may be destroyed before this overlay, so it is checked before the handler
        // is detached.
        if (Recognizer.IsAlive())
        {
            Recognizer.OnHit -= onHit;
        }
    }

    private void onHit(InputType type, SceneObject target)
    {
        if (type is InputType.SWIPE_H or InputType.SWIPE_V)
        {
            if (host != null)
            {
                // Samples the position at the hit itself, which the frame hook may not have
                // recorded; the spacing and capacity limits still apply.
                record(host.Input.PointerPosition);
            }
            // Copied, not shared, because the next press overwrites pressPath from its start.
            pressPath.AsSpan(0, pressCount).CopyTo(swipePath);
            swipeCount = pressCount;
        }
    }

    private void record(Vector2 at)
    {
        // The first point of a press skips the distance test, since lastRecorded still belongs to
        // the previous press. After that, a move of (4, 3) pixels is 5 long and skipped, while (6,
        // 0) is recorded.
        if (!TargetCamera.IsAlive() || pressCount == PATH_POINTS || (pressCount > 0 && Vector2.Distance(at, lastRecorded) < PATH_SPACING))
        {
            return;
        }
        lastRecorded = at;
        // Stored in world space, so the path keeps its place in the level if the camera moves
        // later.
        pressPath[pressCount++] = TargetCamera.ScreenToWorld(at) with { Z = 0f };
    }

    private static void box(DebugDraw draw, Vector2 min, Vector2 max, Color color)
    {
        draw.Line(new Vector3(min.X, min.Y, 0f), new Vector3(max.X, min.Y, 0f), color);
        draw.Line(new Vector3(max.X, min.Y, 0f), new Vector3(max.X, max.Y, 0f), color);
        draw.Line(new Vector3(max.X, max.Y, 0f), new Vector3(min.X, max.Y, 0f), color);
        draw.Line(new Vector3(min.X, max.Y, 0f), new Vector3(min.X, min.Y, 0f), color);
    }
}
