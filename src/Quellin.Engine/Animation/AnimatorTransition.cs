namespace Quellin.Engine;

/// <summary>A move to another state, taken when every condition holds.</summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, bool ExitWhenClipEnds)
{
    internal bool Holds(Animator animator)
    {
        foreach (AnimatorCondition condition in Conditions)
        {
            if (!condition.Holds(animator))
            {
                return false;
            }
        }
        return true;
    }
}
