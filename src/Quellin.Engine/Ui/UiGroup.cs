namespace Quellin.Engine;

/// <summary>Opacity (and whether it can be pressed) for a whole subtree of the interface at once.</summary>
public sealed class UiGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
}
