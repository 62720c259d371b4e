using Quellin.Engine;

namespace quellin;

/// <summary>
/// An enemy display drawn in layers (body, face, armour), each with its own animation state machine. Every
/// parameter set on the display reaches each layer below it, so the layers always show the same state.
/// </summary>
public class LayeredEnemyUI : EnemyUI
{
    private List<AnimationPlayer>? layers;

    public override void SetParameter(string param, bool isTrue)
    {
        base.SetParameter(param, isTrue);
        // Found on first use: an enemy may set a parameter before the layers below have been created.
        layers ??= findLayers();
        foreach (AnimationPlayer layer in layers)
        {
            layer.SetParameter(param, "", isTrue, true, null);
        }
    }

    private List<AnimationPlayer> findLayers()
    {
        var players = new List<AnimationPlayer>();
        Owner.GetComponentsInChildren(players, includeInactive: true);
        AnimationPlayer? own = GetComponent<AnimationPlayer>();
        players.Remove(own!);
        foreach (AnimationPlayer player in players)
        {
            player.Init();
        }
        return players;
    }
}
