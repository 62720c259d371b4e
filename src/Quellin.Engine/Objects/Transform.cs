/*
 * Keeps the parent and child links between scene objects and turns local placement into world
 * placement. World position, rotation and scale are not stored but worked out on each read by
 * walking up the parents, so moving a parent carries its descendants along. SetParent changes both
 * sides of a link, then tells the owning SceneObject, which adjusts scene roots and lifecycle. The
 * walks end only because SetParent refuses cycles.
 */
using System.Numerics;

namespace Quellin.Engine;

/// <summary>Placement of a scene object: local position, z rotation (degrees) and scale, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotationZ;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotationZ
    {
        get => localRotationZ;
        set => localRotationZ = value;
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Angles add up the chain without wrapping: a parent at 300 and a local 100 read as 400.
    /// </summary>
    public float RotationZ
    {
        get => Parent == null ? localRotationZ : Parent.RotationZ + localRotationZ;
        set => localRotationZ = Parent == null ? value : value - Parent.RotationZ;
    }

    /// <summary>World scale as the product of the scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Transform GetChild(int index) => children[index];

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        // Scale, then rotation, then offset: with scale 2, rotation 90 and position (5, 0, 0), the
        // point (1, 0, 0) becomes (2, 0, 0), (0, 2, 0) and last (5, 2, 0).
        Vector3 scaled = local * localScale;
        Vector3 rotated = Rotate(scaled, localRotationZ);
        Vector3 inParent = rotated + localPosition;
        return Parent == null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order, starting from the outermost parent.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        Vector3 unrotated = Rotate(inParent - localPosition, -localRotationZ);
        return new Vector3(
            SafeDivide(unrotated.X, localScale.X),
            SafeDivide(unrotated.Y, localScale.Y),
            SafeDivide(unrotated.Z, localScale.Z));
    }

    /// <summary>Moves this transform under a new parent (or to the scene root when null).</summary>
    /// <param name="keepWorldPlacement">true keeps the world position, rotation and scale; false keeps the local values.</param>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
        {
            return;
        }
        // The walk starts at the new parent itself, so making a transform its own parent is
        // refused too.
        for (Transform? p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant '{parent!.Owner.Name}'.");
            }
        }
        // Read before relinking, since these getters go through the current Parent.
        Vector3 worldPosition = Position;
        float worldRotation = RotationZ;
        Vector3 worldScale = LossyScale;

        Transform? oldParent = Parent;
        oldParent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);

        if (keepWorldPlacement)
        {
            // The setters now go through the new parent, so the local values come out to match the
            // old world ones: world scale 6 under parent scale 2 gives local 3.
            RotationZ = worldRotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            Position = worldPosition;
        }
        // Comes last because the owner reads the new Parent and may notify the lifecycle, by when
        // the placement is final.
        Owner.OnParentChanged(oldParent);
    }

    /// <summary>Finds a descendant by a path of child names ("a/b/c"), whether active or not.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (Range segment in path.AsSpan().Split('/'))
        {
            string name = path[segment];
            Transform? next = null;
            // Takes the first living child of that name and does not go back to try a later
            // namesake if the rest of the path fails.
            foreach (Transform child in current.children)
            {
                if (child.Owner.IsAlive() && child.Owner.Name == name)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>
    /// True for the transform itself as well as for ancestors at any height.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? p = this; p != null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Drops only the list entry: the child's Parent stays set and OnParentChanged does not run.
    /// </summary>
    internal void DetachChild(Transform child) => children.Remove(child);

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }
        float radians = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(radians);
        float s = MathF.Sin(radians);
        return new Vector3((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c), v.Z);
    }

    /// <summary>
    /// A zero scale gives 0 rather than infinity or NaN, so a point on a flattened axis maps back
    /// to 0.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
