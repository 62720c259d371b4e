using Quellin.Engine;

namespace quellin;

/// <summary>
/// An enemy display drawn in layers (body, face, armour), each with its own animation state machine. Every
/// parameter set on the display reaches each layer below it, so the layers always show the same state.
/// </summary>
public class LayeredEnemyUI : EnemyUI
{
    private readonly List<AnimationPlayer> layers = [];

    public override void SetParameter(string param, bool isTrue)
    {
        base.SetParameter(param, isTrue);
        foreach (AnimationPlayer layer in layers)
        {
            layer.SetParameter(param, "", isTrue, true, null);
        }
    }

    protected override void OnCreated()
    {
        var players = new List<AnimationPlayer>();
        Owner.GetComponentsInChildren(players, includeInactive: true);
        AnimationPlayer? own = GetComponent<AnimationPlayer>();
        layers.AddRange(players.Where(player => player != own));
    }
}
