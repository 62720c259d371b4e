using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The enemy templates under "sprites/enemies/": on the root the kind's enemy component, a timer, a body and a
/// box collider; below it the layered display with one state machine per layer.
/// </summary>
internal static class EnemyTemplates
{
    public const string BODY = "body";
    public const string FACE = "face";
    public const string BLADES = "blades";

    /// <summary>The scarecrow of the level scene: an enemy the factory never makes, placed by the scene itself.</summary>
    public const string SCARECROW_TEMPLATE = "sprites/scenery/scarecrow";

    // Enemies draw above the scarecrow and below the end-of-level effects.
    public const int ENEMY_SORTING_ORDER = 10;
    private const int SCARECROW_SORTING_ORDER = 6;

    // Enemies only care about touching the floor: their own layer ignores itself, so a crowded field costs no
    // more per enemy than a sparse one.
    public const int ENEMY_PHYSICS_LAYER = 8;

    private const string IS_HURT = EnemyUI.IS_HURT_ANIMATION_PARAM;
    private const string IS_KILLED = EnemyUI.IS_KILLED_ANIMATION_PARAM;
    private static readonly string[] Always = [];
    private static readonly Vector2 BodySize = new(1.3f, 1.3f);
    private static readonly Color SecondBatTint = new(1f, 0.72f, 0.78f);

    public static void Register(EngineHost host)
    {
        host.Physics.IgnoreLayerContacts(ENEMY_PHYSICS_LAYER, ENEMY_PHYSICS_LAYER);
        Add<Virus>(host, "virus01", Plain(host, "virus01"));
        Add<Shell>(host, "virus02", ShellLook(host));
        Add<Shield>(host, "virus03", ShieldLook(host), root => AddShieldPiece(host, root));
        Add<Spike>(host, "virus04", SpikeLook(host));
        Add<Blade>(host, "virus05", BladeLook(host));
        Add<Mother>(host, "virus06", MotherLook(host));
        Add<Virus>(host, Mother.SPAWN_TEMPLATE_PATH, Plain(host, Mother.SPAWN_TEMPLATE_PATH), size: BodySize * 0.8f);
        Add<Bomber>(host, "virus07", Plain(host, "virus07", idleFace: "face-smug"));
        Add<Virus>(host, Bomber.SPAWN_TEMPLATE_PATH, Plain(host, Bomber.SPAWN_TEMPLATE_PATH, idleFace: "face-angry"), size: BodySize * 0.8f);
        Add<Twin>(host, "virus08", TwinLook(host));
        Add<Bruiser>(host, "virus09", Plain(host, "virus09", idleFace: "face-angry"));
        Add<Hefty>(host, "virus10", Plain(host, "virus10"));
        Add<Bat>(host, "bat01", BatLook(host));
        Add<Bat>(host, "bat02", BatLook(host), root => Body(root).Color = SecondBatTint);
        EnemyLook scarecrow = ScarecrowLook(host);
        host.Resources.RegisterTemplate(SCARECROW_TEMPLATE, () => BuildScarecrow(scarecrow));
    }

    private static EnemyLook ScarecrowLook(EngineHost host) => new EnemyLook(host, "scarecrow")
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "body"), L(FACE, "face-dead"))
        .State("active-hurt", [Scarecrow.ACTIVE_ANIMATION_PARAMETER, IS_HURT], Motion.Hurt, L(BODY, "body"), L(FACE, "face-hurt"))
        .State("active", [Scarecrow.ACTIVE_ANIMATION_PARAMETER], Motion.Sway, L(BODY, "body"), L(FACE, "face-idle", "face-blink"))
        .State("inert", Always, Motion.Inert, L(BODY, "body"), L(FACE, "face-sleepy"));

    /// <summary>Builds the layered display of a look under a parent: the body with the display component, the other layers below it.</summary>
    private static SceneObject AddDisplay(Transform parent, EnemyLook look, int sortingOrder)
    {
        SceneObject display = SceneObject.Create("display", parent);
        AddLayerParts(display, look, BODY, sortingOrder);
        display.AddComponent<LayeredEnemyUI>();
        foreach ((string name, int order) in look.Layers)
        {
            if (name != BODY)
            {
                AddLayerParts(SceneObject.Create(name, display.Transform), look, name, sortingOrder + order);
            }
        }
        return display;
    }

    private static void Add<T>(EngineHost host, string type, EnemyLook look, Action<SceneObject>? finish = null, Vector2? size = null)
        where T : Enemy, new()
    {
        host.Resources.RegisterTemplate(EnemyFactory.TEMPLATE_PATH + type, () =>
        {
            var root = new SceneObject(type);
            root.AddComponent<T>();
            root.AddComponent<quellin.Timer>();
            root.AddComponent<Body2D>();
            root.AddComponent(new BoxCollider2D { Size = size ?? BodySize, Layer = ENEMY_PHYSICS_LAYER });
            SceneObject display = AddDisplay(root.Transform, look, ENEMY_SORTING_ORDER);
            DefeatPop.AddTo(host, display, ENEMY_SORTING_ORDER);
            HitPips.AddTo(host, root, ENEMY_SORTING_ORDER + 3);
            if (typeof(T) == typeof(Shell) || typeof(T) == typeof(Shield) || typeof(T) == typeof(Spike) || typeof(T) == typeof(Blade))
            {
                WarningPulse.AddTo(host, display, ENEMY_SORTING_ORDER);
            }
            finish?.Invoke(root);
            return root;
        });
    }

    private static SceneObject BuildScarecrow(EnemyLook look)
    {
        var scarecrow = new SceneObject("scarecrow");
        scarecrow.AddComponent<quellin.Timer>();
        scarecrow.AddComponent<InputManager>();
        scarecrow.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 2.2f), Offset = new Vector2(0f, 0.3f) });
        AddDisplay(scarecrow.Transform, look, SCARECROW_SORTING_ORDER);
        scarecrow.AddComponent<Scarecrow>();
        return scarecrow;
    }

    private static void AddLayerParts(SceneObject layer, EnemyLook look, string name, int sortingOrder)
    {
        layer.AddComponent(new SpriteRenderer { Sprite = look.FirstSprite(name), SortingOrder = sortingOrder });
        layer.AddComponent(new Animator { Controller = look.ControllerOf(name) });
        layer.AddComponent<AnimationPlayer>();
    }

    private static SpriteRenderer Body(SceneObject root) =>
        root.Transform.Find("display")!.Owner.GetComponent<SpriteRenderer>()!;

    // The shield piece, shown over the body while the shield is up.
    private static void AddShieldPiece(EngineHost host, SceneObject root)
    {
        SceneObject piece = SceneObject.Create(Shield.SHIELD_UI_PATH, root.Transform);
        piece.AddComponent(new SpriteRenderer
        {
            Sprite = host.Resources.LoadSprite("images/enemies/virus03/shell"),
            SortingOrder = ENEMY_SORTING_ORDER + 2,
        });
    }

    private static LayerLook L(string layer, params string[] sprites) => new(layer, sprites);

    private static LayerLook Hidden(string layer) => new(layer, null);

    private static EnemyLook Plain(EngineHost host, string art, string idleFace = "face-idle") => new EnemyLook(host, art)
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "body"), L(FACE, "face-dead"))
        .State("hurt", [IS_HURT], Motion.Hurt, L(BODY, "body"), L(FACE, "face-hurt"))
        .State("idle", Always, Motion.Idle, L(BODY, "body"), L(FACE, idleFace, "face-blink"));

    private static EnemyLook ShellLook(EngineHost host) => new EnemyLook(host, "virus02")
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "body"), L(FACE, "face-dead"))
        .State("closed", [Shell.IS_SHIELDED_PARAM], Motion.Shielded, L(BODY, "closed"), Hidden(FACE))
        .State("open", Always, Motion.Idle, L(BODY, "body"), L(FACE, "face-scared", "face-blink"));

    private static EnemyLook ShieldLook(EngineHost host) => new EnemyLook(host, "virus03")
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "body"), L(FACE, "face-dead"))
        .State("shielded-hurt", [Shield.IS_SHIELDED_PARAM, IS_HURT], Motion.Shielded, L(BODY, "body"), L(FACE, "face-hurt"))
        .State("shielded", [Shield.IS_SHIELDED_PARAM], Motion.Shielded, L(BODY, "body"), L(FACE, "face-smug"))
        .State("hurt", [IS_HURT], Motion.Hurt, L(BODY, "body"), L(FACE, "face-hurt"))
        .State("open", Always, Motion.Idle, L(BODY, "body"), L(FACE, "face-idle", "face-blink"));

    private static EnemyLook SpikeLook(EngineHost host) => new EnemyLook(host, "virus04")
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "body"), L(FACE, "face-dead"))
        .State("armed-hurt", [Spike.IS_ARMED_PARAM, IS_HURT], Motion.Armed, L(BODY, "body-armed"), L(FACE, "face-hurt"))
        .State("armed", [Spike.IS_ARMED_PARAM], Motion.Armed, L(BODY, "body-armed"), L(FACE, "face-angry"))
        .State("hurt", [IS_HURT], Motion.Hurt, L(BODY, "body"), L(FACE, "face-hurt"))
        .State("open", Always, Motion.Idle, L(BODY, "body"), L(FACE, "face-idle", "face-blink"));

    private static EnemyLook BladeLook(EngineHost host) => new EnemyLook(host, "virus05")
        .Layer(BLADES, -1).Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, Hidden(BLADES), L(BODY, "body"), L(FACE, "face-dead"))
        .State("armed-hurt", [Blade.IS_ARMED_PARAM, IS_HURT], Motion.Armed, new LayerLook(BLADES, ["blades"], IsSpinning: true), L(BODY, "body"), L(FACE, "face-hurt"))
        .State("armed", [Blade.IS_ARMED_PARAM], Motion.Armed, new LayerLook(BLADES, ["blades"], IsSpinning: true), L(BODY, "body"), L(FACE, "face-angry"))
        .State("hurt", [IS_HURT], Motion.Hurt, Hidden(BLADES), L(BODY, "body"), L(FACE, "face-hurt"))
        .State("open", Always, Motion.Idle, Hidden(BLADES), L(BODY, "body"), L(FACE, "face-idle", "face-blink"));

    private static EnemyLook MotherLook(EngineHost host) => new EnemyLook(host, "virus06")
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "swelling"), Hidden(FACE))
        .State("spawning", [Mother.IS_SPAWNING_PARAM], Motion.Swelling, L(BODY, "swelling"), Hidden(FACE))
        .State("whole", Always, Motion.Idle, L(BODY, "body"), L(FACE, "face-idle", "face-blink"));

    private static EnemyLook TwinLook(EngineHost host) => new EnemyLook(host, "virus08")
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "body-split"), L(FACE, "split-face-dead"))
        .State("split-hurt", [Twin.IS_SPLIT_PARAM, IS_HURT], Motion.Hurt, L(BODY, "body-split"), L(FACE, "split-face-hurt"))
        .State("split", [Twin.IS_SPLIT_PARAM], Motion.Idle, L(BODY, "body-split"), L(FACE, "split-face-idle", "split-face-blink"))
        .State("splitting", [Twin.IS_SPLITTING_PARAM], Motion.Splitting, L(BODY, "splitting"), Hidden(FACE))
        .State("whole", Always, Motion.Idle, L(BODY, "body"), L(FACE, "face-idle", "face-blink"));

    private static EnemyLook BatLook(EngineHost host) => new EnemyLook(host, "bat")
        .Layer(BODY, 0).Layer(FACE, 1)
        .State("killed", [IS_KILLED], Motion.Killed, L(BODY, "body"), L(FACE, "face-dead"))
        .State("hurt", [IS_HURT], Motion.Hurt, L(BODY, "body"), L(FACE, "face-hurt"))
        .State("flying", Always, Motion.Flap, L(BODY, "body", "body-flap"), L(FACE, "face-idle"));
}
