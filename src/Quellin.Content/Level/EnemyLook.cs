using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// The display of one enemy kind: its layers (body, face, armour) and its states in order of precedence, each
/// entered while all of its parameters are true. Every layer gets a state machine of its own with the same states
/// and transitions, so setting a parameter on all layers moves them together.
/// </summary>
internal sealed class EnemyLook
{
    private readonly EngineHost host;
    private readonly string imageFolder;
    private readonly List<(string Name, int Order)> layers = [];
    private readonly List<LookState> states = [];
    private readonly HashSet<string> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController> controllers = new(StringComparer.Ordinal);

    public EnemyLook(EngineHost host, string artName)
    {
        this.host = host;
        imageFolder = "images/enemies/" + artName + "/";
    }

    public IReadOnlyList<(string Name, int Order)> Layers => layers;

    /// <summary>Adds a layer drawn at the given order relative to the body (0).</summary>
    public EnemyLook Layer(string name, int order)
    {
        layers.Add((name, order));
        return this;
    }

    /// <summary>
    /// Adds the next state in precedence, entered while all of <paramref name="when"/> are true, with what each
    /// layer shows in it.
    /// </summary>
    public EnemyLook State(string name, string[] when, Motion motion, params LayerLook[] sprites)
    {
        foreach (string parameter in when)
        {
            parameters.Add(parameter);
        }
        states.Add(new LookState(name, when, motion, sprites));
        return this;
    }

    public Sprite? LoadSprite(string name) => host.Resources.LoadSprite(imageFolder + name);

    /// <summary>The sprite a layer shows first, for its renderer.</summary>
    public Sprite? FirstSprite(string layer)
    {
        foreach (LookState state in states)
        {
            if (SpritesOf(state, layer) is { Length: > 0 } names)
            {
                return LoadSprite(names[0]);
            }
        }
        return null;
    }

    /// <summary>The state machine of one layer, made once and shared by every enemy of the kind.</summary>
    public AnimatorController ControllerOf(string layer)
    {
        if (!controllers.TryGetValue(layer, out AnimatorController? controller))
        {
            controller = BuildController(layer);
            controllers[layer] = controller;
        }
        return controller;
    }

    private AnimatorController BuildController(string layer)
    {
        var controller = new AnimatorController();
        controller.Bool(quellin.EnemyUI.IS_HURT_ANIMATION_PARAM).Bool(quellin.EnemyUI.IS_KILLED_ANIMATION_PARAM);
        foreach (string parameter in parameters)
        {
            controller.Bool(parameter);
        }
        // The state with no conditions is where a new enemy starts.
        LookState entry = states.Single(state => state.When.Length == 0);
        controller.State(entry.Name, ClipFor(entry, layer));
        foreach (LookState state in states.Where(state => state != entry))
        {
            controller.State(state.Name, ClipFor(state, layer));
        }
        for (int i = 0; i < states.Count; i++)
        {
            controller.Transition(null, states[i].Name, ConditionsFor(i));
        }
        return controller;
    }

    private static LayerLook? LookOf(LookState state, string layer) => state.Sprites.FirstOrDefault(entry => entry.Layer == layer);

    private static string[]? SpritesOf(LookState state, string layer) => LookOf(state, layer) is LayerLook look ? look.Sprites : [];

    // A state is entered when its own parameters hold and no state before it holds. An earlier state that needs
    // one parameter more is excluded by requiring that one false; one that needs several more must already be
    // excluded that way by another earlier state.
    private AnimatorCondition[] ConditionsFor(int index)
    {
        LookState state = states[index];
        var conditions = state.When.Select(AnimatorCondition.IsTrue).ToList();
        var falseParameters = new HashSet<string>(StringComparer.Ordinal);
        var pending = new List<LookState>();
        for (int j = 0; j < index; j++)
        {
            string[] extra = states[j].When.Except(state.When).ToArray();
            if (extra.Length == 1)
            {
                falseParameters.Add(extra[0]);
            }
            else
            {
                pending.Add(states[j]);
            }
        }
        foreach (LookState earlier in pending)
        {
            if (!earlier.When.Any(falseParameters.Contains))
            {
                throw new InvalidOperationException(
                    $"The display state '{state.Name}' cannot be told from the earlier state '{earlier.Name}'.");
            }
        }
        conditions.AddRange(falseParameters.Order(StringComparer.Ordinal).Select(AnimatorCondition.IsFalse));
        return [.. conditions];
    }

    private AnimationClip ClipFor(LookState state, string layer)
    {
        string[]? names = SpritesOf(state, layer);
        if (names == null)
        {
            return new AnimationClip(1f, loop: false).Key(AnimationChannel.Alpha, 0f, 0f);
        }
        if (names.Length == 0)
        {
            names = FirstNames(layer);
        }
        AnimationClip clip = state.Motion.NewClip();
        if (LookOf(state, layer) is { IsSpinning: true })
        {
            clip.Key(AnimationChannel.Rotation, 0f, 0f).Key(AnimationChannel.Rotation, clip.Length, -360f);
        }
        if (names.Length > 0 && LoadSprite(names[0]) is Sprite shown)
        {
            clip.SpriteKey(0f, shown);
            if (names.Length > 1 && LoadSprite(names[1]) is Sprite flash)
            {
                clip.SpriteKey(clip.Length * state.Motion.FlashAt, flash);
            }
        }
        return clip;
    }

    private string[] FirstNames(string layer)
    {
        foreach (LookState state in states)
        {
            if (SpritesOf(state, layer) is { Length: > 0 } names)
            {
                return names;
            }
        }
        return [];
    }

    private sealed record LookState(string Name, string[] When, Motion Motion, LayerLook[] Sprites);
}
