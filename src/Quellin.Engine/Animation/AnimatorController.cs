/*
 * Describes a state machine that is built by chained calls and then read by an Animator. The
 * current state, its time and the parameter values live in the Animator, not here. On each
 * evaluation the Animator calls FindTransition, enters the target if there is one, and fetches the
 * clip to apply through StateClip.
 */
namespace Quellin.Engine;

/// <summary>The definition of a state machine: parameters with defaults, states with clips, and transitions.</summary>
public sealed class AnimatorController
{
    /// <summary>
    /// Defaults are floats for each type; a bool is stored as 0 or 1.
    /// </summary>
    private readonly Dictionary<string, (AnimatorParameterType Type, float Default)> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip?> states = new(StringComparer.Ordinal);
    /// <summary>
    /// Order matters: FindTransition takes the first match, so earlier entries have priority.
    /// </summary>
    private readonly List<AnimatorTransition> transitions = [];

    public string? EntryState { get; private set; }

    public IReadOnlyCollection<string> ParameterNames => parameters.Keys;

    public IReadOnlyCollection<string> StateNames => states.Keys;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorController Bool(string name, bool defaultValue = false) => Parameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController Int(string name, int defaultValue = 0) => Parameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController Float(string name, float defaultValue = 0f) => Parameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Adds a state; the first state added is the entry state.</summary>
    public AnimatorController State(string name, AnimationClip? clip)
    {
        // Adding a name again replaces its clip but leaves the entry state unchanged.
        states[name] = clip;
        EntryState ??= name;
        return this;
    }

    /// <summary>Adds a transition from a state (or from any state when <paramref name="from"/> is null).</summary>
    public AnimatorController Transition(string? from, string to, params AnimatorCondition[] conditions)
    {
        // Without conditions the transition holds at the first evaluation that reaches it.
        transitions.Add(new AnimatorTransition(from, to, conditions, ExitWhenClipEnds: false));
        return this;
    }

    /// <summary>Adds a transition taken once the state's clip has played to its end (and its conditions hold).</summary>
    public AnimatorController TransitionOnEnd(string from, string to, params AnimatorCondition[] conditions)
    {
        transitions.Add(new AnimatorTransition(from, to, conditions, ExitWhenClipEnds: true));
        return this;
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    public bool HasState(string name) => states.ContainsKey(name);

    public AnimatorParameterType? TypeOf(string name) => parameters.TryGetValue(name, out var p) ? p.Type : null;

    public float? DefaultOf(string name) => parameters.TryGetValue(name, out var p) ? p.Default : null;

    /// <summary>
    /// Null means either an unknown state or a state without a clip.
    /// </summary>
    public AnimationClip? StateClip(string state) => states.TryGetValue(state, out AnimationClip? clip) ? clip : null;

    internal AnimatorTransition? FindTransition(string? current, Animator animator)
    {
        foreach (AnimatorTransition transition in transitions)
        {
            if (transition.From != null && transition.From != current)
            {
                continue;
            }
            // A transition from any state skips its own target; otherwise it would re-enter that
            // state while its conditions hold, resetting the time to 0 and freezing the clip. One
            // that names the same state as From and To is still allowed.
            if (transition.To == current && transition.From == null)
            {
                continue;
            }
            if (transition.ExitWhenClipEnds)
            {
                AnimationClip? clip = current == null ? null : StateClip(current);
                // StateTime does not wrap, so a looping clip of 2 seconds also counts as ended
                // from 2 seconds on. A state without a clip counts as ended at once.
                if (clip != null && animator.StateTime < clip.Length)
                {
                    continue;
                }
            }
            if (transition.Holds(animator))
            {
                return transition;
            }
        }
        return null;
    }

    private AnimatorController Parameter(string name, AnimatorParameterType type, float defaultValue)
    {
        parameters[name] = (type, defaultValue);
        return this;
    }
}
