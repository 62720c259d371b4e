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
        var machine = states.Select(state => (state.Name, state.When, ClipFor(state, layer))).ToList();
        AnimatorController controller = PrecedenceMachine.Build(machine);
        // Every enemy display knows the base parameters and the armour's warning, whether or not its kind shows them.
        return controller.Bool(quellin.EnemyUI.IS_HURT_ANIMATION_PARAM).Bool(quellin.EnemyUI.IS_KILLED_ANIMATION_PARAM)
            .Bool(quellin.ArmourPhases.IS_WARNING_PARAM);
    }

    private static LayerLook? LookOf(LookState state, string layer) => state.Sprites.FirstOrDefault(entry => entry.Layer == layer);

    private static string[]? SpritesOf(LookState state, string layer) => LookOf(state, layer) is LayerLook look ? look.Sprites : [];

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
