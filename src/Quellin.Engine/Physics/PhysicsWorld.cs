using System.Numerics;

namespace Quellin.Engine;

/// <summary>The box colliders of the loaded scenes: a point query and contact reports.</summary>
public sealed class PhysicsWorld
{
    private readonly List<BoxCollider2D> colliders = [];
    private HashSet<long> touching = [];
    private HashSet<long> touchingNext = [];

    internal PhysicsWorld()
    {
    }

    public int ColliderCount => colliders.Count;

    /// <summary>The collider under a world point, or null. Where several overlap, the one nearest the viewer (highest z, as drawn on top) wins.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 worldPoint)
    {
        BoxCollider2D? best = null;
        float bestZ = float.MinValue;
        foreach (BoxCollider2D collider in colliders)
        {
            if (!collider.IsActive || !collider.Contains(worldPoint))
            {
                continue;
            }
            float z = collider.Transform.Position.Z;
            if (best == null || z >= bestZ)
            {
                best = collider;
                bestZ = z;
            }
        }
        return best;
    }

    internal void Add(BoxCollider2D collider) => colliders.Add(collider);

    internal void Remove(BoxCollider2D collider) => colliders.Remove(collider);

    internal void Clear()
    {
        colliders.Clear();
        touching.Clear();
        touchingNext.Clear();
    }

    /// <summary>Finds overlapping pairs (sweep along x) and reports each pair once when its overlap starts.</summary>
    internal void ReportContacts(EngineHost host)
    {
        foreach (BoxCollider2D collider in colliders)
        {
            collider.UpdateBounds();
        }
        // The list itself stays sorted between steps, so the sort has little to do.
        SortByMinX(colliders);
        touchingNext.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            BoxCollider2D a = colliders[i];
            if (!a.IsActive)
            {
                continue;
            }
            for (int j = i + 1; j < colliders.Count; j++)
            {
                BoxCollider2D b = colliders[j];
                if (b.MinX > a.MaxX)
                {
                    break;
                }
                if (!b.IsActive || a.Owner == b.Owner || b.MinY > a.MaxY || b.MaxY < a.MinY)
                {
                    continue;
                }
                if (a.GetComponent<Body2D>() == null && b.GetComponent<Body2D>() == null)
                {
                    continue;
                }
                long key = PairKey(a.Id, b.Id);
                touchingNext.Add(key);
                if (!touching.Contains(key))
                {
                    Notify(host, a.Owner, b.Owner);
                    Notify(host, b.Owner, a.Owner);
                }
            }
        }
        (touching, touchingNext) = (touchingNext, touching);
    }

    private static void Notify(EngineHost host, SceneObject target, SceneObject other)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsActiveAndEnabled && !component.IsDestroyed)
            {
                host.DeliverContact(component, other);
            }
        }
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    // Insertion sort: close to linear when the order barely changes.
    private static void SortByMinX(List<BoxCollider2D> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            BoxCollider2D item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].MinX > item.MinX)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
