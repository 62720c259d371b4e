using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// The box colliders of the loaded scenes: a point query and contact reports. Colliders sit on one of
/// <see cref="LayerCount"/> layers, and contacts between two layers can be switched off; such pairs are not even
/// looked at, so a crowd on a layer that ignores itself costs time in proportion to its size.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;

    private readonly List<BoxCollider2D> colliders = [];
    private readonly List<BoxCollider2D>[] layers = new List<BoxCollider2D>[LayerCount];
    private readonly uint[] contactMasks = new uint[LayerCount];
    private HashSet<long> touching = [];
    private HashSet<long> touchingNext = [];

    internal PhysicsWorld()
    {
        for (int i = 0; i < LayerCount; i++)
        {
            layers[i] = [];
            contactMasks[i] = uint.MaxValue;
        }
    }

    public int ColliderCount => colliders.Count;

    /// <summary>Stops contact reports between colliders of the two layers (the same layer twice: within it), or starts them again.</summary>
    public void IgnoreLayerContacts(int firstLayer, int secondLayer, bool ignore = true)
    {
        CheckLayer(firstLayer);
        CheckLayer(secondLayer);
        if (ignore)
        {
            contactMasks[firstLayer] &= ~(1u << secondLayer);
            contactMasks[secondLayer] &= ~(1u << firstLayer);
        }
        else
        {
            contactMasks[firstLayer] |= 1u << secondLayer;
            contactMasks[secondLayer] |= 1u << firstLayer;
        }
    }

    public bool AreLayerContactsIgnored(int firstLayer, int secondLayer)
    {
        CheckLayer(firstLayer);
        CheckLayer(secondLayer);
        return (contactMasks[firstLayer] & (1u << secondLayer)) == 0;
    }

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

    internal static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
    }

    internal void Add(BoxCollider2D collider) => colliders.Add(collider);

    internal void Remove(BoxCollider2D collider) => colliders.Remove(collider);

    internal void Clear()
    {
        colliders.Clear();
        foreach (List<BoxCollider2D> layer in layers)
        {
            layer.Clear();
        }
        touching.Clear();
        touchingNext.Clear();
    }

    /// <summary>Finds overlapping pairs (sweep along x, layer by layer) and reports each pair once when its overlap starts.</summary>
    internal void ReportContacts(EngineHost host)
    {
        foreach (BoxCollider2D collider in colliders)
        {
            collider.UpdateBounds();
        }
        // The list itself stays sorted between steps, so the sort has little to do; the layers take it in order.
        SortByMinX(colliders);
        foreach (List<BoxCollider2D> layer in layers)
        {
            layer.Clear();
        }
        foreach (BoxCollider2D collider in colliders)
        {
            layers[collider.Layer].Add(collider);
        }
        touchingNext.Clear();
        for (int first = 0; first < LayerCount; first++)
        {
            if (layers[first].Count == 0)
            {
                continue;
            }
            for (int second = first; second < LayerCount; second++)
            {
                if (layers[second].Count == 0 || (contactMasks[first] & (1u << second)) == 0)
                {
                    continue;
                }
                if (first == second)
                {
                    SweepWithin(host, layers[first]);
                }
                else
                {
                    // Each pair once: the second layer's boxes that start within a first-layer box, then the
                    // first layer's boxes that start strictly within a second-layer box.
                    SweepStarts(host, layers[first], layers[second], takeEqualStarts: true);
                    SweepStarts(host, layers[second], layers[first], takeEqualStarts: false);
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
                host.Guard.Contact(component, other);
            }
        }
    }

    /// <summary>
    /// Notes and finds a scratch contact, as the first contact of a run does: the contact set's comparer is made at
    /// run time, not taken from the precompiled image. Done before play, the first contact in play compiles nothing
    /// (without it, an autoplay at game speed 4 had the comparer made at level 120).
    /// </summary>
    public static void WarmUp()
    {
        var scratch = new HashSet<long> { PairKey(1, 0) };
        _ = scratch.Contains(PairKey(0, 1));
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

    private void SweepWithin(EngineHost host, List<BoxCollider2D> sorted)
    {
        for (int i = 0; i < sorted.Count; i++)
        {
            BoxCollider2D a = sorted[i];
            if (!a.IsActive)
            {
                continue;
            }
            for (int j = i + 1; j < sorted.Count; j++)
            {
                BoxCollider2D b = sorted[j];
                if (b.MinX > a.MaxX)
                {
                    break;
                }
                Consider(host, a, b);
            }
        }
    }

    /// <summary>For each box of <paramref name="outer"/>, the boxes of <paramref name="inner"/> whose left edge lies within it.</summary>
    private void SweepStarts(EngineHost host, List<BoxCollider2D> outer, List<BoxCollider2D> inner, bool takeEqualStarts)
    {
        int start = 0;
        for (int i = 0; i < outer.Count; i++)
        {
            BoxCollider2D a = outer[i];
            while (start < inner.Count && (inner[start].MinX < a.MinX || (!takeEqualStarts && inner[start].MinX == a.MinX)))
            {
                start++;
            }
            if (!a.IsActive)
            {
                continue;
            }
            for (int j = start; j < inner.Count; j++)
            {
                BoxCollider2D b = inner[j];
                if (b.MinX > a.MaxX)
                {
                    break;
                }
                Consider(host, a, b);
            }
        }
    }

    private void Consider(EngineHost host, BoxCollider2D a, BoxCollider2D b)
    {
        if (!b.IsActive || a.Owner == b.Owner || b.MinY > a.MaxY || b.MaxY < a.MinY)
        {
            return;
        }
        if (a.GetComponent<Body2D>() == null && b.GetComponent<Body2D>() == null)
        {
            return;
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
