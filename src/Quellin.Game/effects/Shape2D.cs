using System.Diagnostics.CodeAnalysis;
using Quellin.Engine;

namespace quellin;

/// <summary>A path laid out in the scene by marker objects, measured once when the shape is created.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "Length is the public face of the measured length, which the shapes set.")]
public abstract class Shape2D : Component
{
    /// <summary>The markers; each contributes its world position.</summary>
    public SceneObject?[] points = [];

    protected float length;

    public float Length => length;
}
