namespace Quellin.Engine;

/// <summary>
/// Runs an animation state machine on its object: named parameters, the current state's clip, and the
/// transitions whose conditions hold. Game code sets parameters; content defines the machine.
/// </summary>
public sealed class Animator : Component, IFrameHook
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private AnimatorController? controller;

    /// <summary>The machine; the parameter table is sized for it at once, so a first set in play allocates nothing.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (value != null)
            {
                values.EnsureCapacity(value.ParameterNames.Count);
            }
        }
    }

    public string? CurrentState { get; private set; }

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name)
    {
        if (values.TryGetValue(name, out float value))
        {
            return value;
        }
        return Controller?.DefaultOf(name) ?? 0f;
    }

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public void SetInt(string name, int value) => Set(name, value);

    public void SetFloat(string name, float value) => Set(name, value);

    public bool HasParameter(string name) => Controller?.HasParameter(name) ?? false;

    /// <summary>Jumps to the named state at once and starts its clip from the beginning.</summary>
    public void Play(string state)
    {
        if (Controller == null || !Controller.HasState(state))
        {
            Log.Warning($"Animator on '{Name}' has no state '{state}'.");
            return;
        }
        Enter(state);
    }

    protected internal override void OnStart()
    {
        if (CurrentState == null && Controller?.EntryState is string entry)
        {
            Enter(entry);
        }
        Evaluate(0f);
    }

    void IFrameHook.OnFrame() => Evaluate(Owner.LiveHost?.Time.Delta ?? 0f);

    /// <summary>Advances the clip, takes the first transition that holds, and applies the clip to the object.</summary>
    internal void Evaluate(float delta)
    {
        if (Controller == null)
        {
            return;
        }
        if (CurrentState == null && Controller.EntryState is string entry)
        {
            Enter(entry);
        }
        StateTime += delta;
        AnimatorTransition? transition = Controller.FindTransition(CurrentState, this);
        if (transition != null)
        {
            Enter(transition.To);
        }
        if (CurrentState != null)
        {
            Controller.StateClip(CurrentState)?.Apply(Owner, StateTime);
        }
    }

    private void Set(string name, float value)
    {
        if (Controller != null && !Controller.HasParameter(name))
        {
            Log.Warning($"Animator on '{Name}' has no parameter '{name}'.");
        }
        values[name] = value;
    }

    private void Enter(string state)
    {
        CurrentState = state;
        StateTime = 0f;
    }
}
