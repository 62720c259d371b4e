using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// Builds a state machine whose states are listed in order of precedence, each entered (from any state) while all
/// of its boolean parameters are true and no earlier state's are. The state that needs none is the entry state.
/// </summary>
internal static class PrecedenceMachine
{
    public static AnimatorController Build(IReadOnlyList<(string Name, string[] When, AnimationClip Clip)> states)
    {
        var controller = new AnimatorController();
        foreach (string parameter in states.SelectMany(state => state.When).Distinct(StringComparer.Ordinal))
        {
            controller.Bool(parameter);
        }
        (string Name, string[] When, AnimationClip Clip) entry = states.Single(state => state.When.Length == 0);
        controller.State(entry.Name, entry.Clip);
        foreach ((string name, string[] when, AnimationClip clip) in states)
        {
            if (name != entry.Name)
            {
                controller.State(name, clip);
            }
        }
        for (int i = 0; i < states.Count; i++)
        {
            controller.Transition(null, states[i].Name, ConditionsFor(states, i));
        }
        return controller;
    }

    // An earlier state that needs one parameter more is excluded by requiring that one false; one that needs
    // several more must already be excluded that way by another earlier state.
    private static AnimatorCondition[] ConditionsFor(IReadOnlyList<(string Name, string[] When, AnimationClip Clip)> states, int index)
    {
        (string name, string[] when, _) = states[index];
        var falseParameters = new HashSet<string>(StringComparer.Ordinal);
        var pending = new List<(string Name, string[] When)>();
        for (int j = 0; j < index; j++)
        {
            string[] extra = states[j].When.Except(when).ToArray();
            if (extra.Length == 1)
            {
                falseParameters.Add(extra[0]);
            }
            else
            {
                pending.Add((states[j].Name, states[j].When));
            }
        }
        foreach ((string earlierName, string[] earlierWhen) in pending)
        {
            if (!earlierWhen.Any(falseParameters.Contains))
            {
                throw new InvalidOperationException($"The state '{name}' cannot be told from the earlier state '{earlierName}'.");
            }
        }
        return
        [
            .. when.Select(AnimatorCondition.IsTrue),
            .. falseParameters.Order(StringComparer.Ordinal).Select(AnimatorCondition.IsFalse),
        ];
    }
}
