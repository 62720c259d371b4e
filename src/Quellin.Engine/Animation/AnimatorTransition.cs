namespace Quellin.Engine;

/// <summary>A move to another state, taken when every condition holds.</summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, bool ExitWhenClipEnds)
{
    internal bool Holds(Animator animator)
    {
        // By index: a foreach over the interface would allocate an enumerator on every frame of every animator.
        for (int i = 0; i < Conditions.Count; i++)
        {
            if (!Conditions[i].Holds(animator))
            {
                return false;
            }
        }
        return true;
    }
}
