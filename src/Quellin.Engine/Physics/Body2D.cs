namespace Quellin.Engine;

/// <summary>Marks an object as a physics body, so its colliders report contacts. Bodies here never move by themselves.</summary>
public sealed class Body2D : Component
{
    /// <summary>When set, nothing in the physics step may move the body.</summary>
    public bool FreezeAll { get; set; }
}
