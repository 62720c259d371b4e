using System.Numerics;

namespace Quellin.Engine;

/// <summary>An axis-aligned box in world units, centred on the object plus an offset, scaled with the object.</summary>
public sealed class BoxCollider2D : Component
{
    private static int nextId;

    private int layer;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>The physics layer, 0 to <see cref="PhysicsWorld.LayerCount"/> - 1; which layers report contacts with which is the world's setting.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            PhysicsWorld.CheckLayer(value);
            layer = value;
        }
    }

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal float MinX { get; private set; }

    internal float MaxX { get; private set; }

    internal float MinY { get; private set; }

    internal float MaxY { get; private set; }

    /// <summary>True when this collider takes part in queries and contacts now.</summary>
    public bool IsActive => Enabled && Owner.ActiveInHierarchy && !IsDestroyRequested && !Owner.IsDestroyRequested;

    public bool Contains(Vector2 worldPoint)
    {
        UpdateBounds();
        return worldPoint.X >= MinX && worldPoint.X <= MaxX && worldPoint.Y >= MinY && worldPoint.Y <= MaxY;
    }

    /// <summary>World-space centre and size.</summary>
    public (Vector2 Center, Vector2 Size) WorldBox()
    {
        UpdateBounds();
        return (new Vector2((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f), new Vector2(MaxX - MinX, MaxY - MinY));
    }

    internal void UpdateBounds()
    {
        Vector3 scale = Transform.LossyScale;
        Vector3 center = Transform.TransformPoint(new Vector3(Offset, 0f));
        float halfWidth = MathF.Abs(Size.X * scale.X) * 0.5f;
        float halfHeight = MathF.Abs(Size.Y * scale.Y) * 0.5f;
        MinX = center.X - halfWidth;
        MaxX = center.X + halfWidth;
        MinY = center.Y - halfHeight;
        MaxY = center.Y + halfHeight;
    }

    protected internal override void OnCreated() => Owner.LiveHost?.Physics.Add(this);

    protected internal override void OnDestroyed() => Owner.LiveHost?.Physics.Remove(this);
}
