using Quellin.Engine;

namespace quellin;

/// <summary>Plays an animator state from its start each time the object is shown, for a label that rises anew every time.</summary>
public sealed class ReplayOnShow : Component
{
    public string State = "";

    protected override void OnEnable() => GetComponent<Animator>()?.Play(State);
}
