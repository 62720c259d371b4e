/*
 * Builds the object trees for the level's enemies and the scarecrow, and registers each as a
 * template factory with the host. Register pairs an enemy component with an EnemyLook from one of
 * the look methods; Add wraps the pair in a factory that assembles root, physics, display and
 * effects when it runs. A look is made once at registration and captured by its factory, so the
 * objects a factory builds share that look's state machines. The order of states inside a look is
 * its precedence, which makes the order of the State calls part of the behaviour.
 */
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
    /// <summary>
    /// This name is special: AddDisplay puts the layer so named on the display object itself, while
    /// other layers become child objects carrying their layer name.
    /// </summary>
    public const string BodyName = "body";
    public const string FaceName = "face";
    public const string BladesName = "blades";

    /// <summary>The scarecrow of the level scene: an enemy the factory never makes, placed by the scene itself.</summary>
    public const string ScarecrowTemplate = "sprites/scenery/scarecrow";

    // Enemies draw above the scarecrow and below the end-of-level effects.
    public const int EnemySortingOrder = 10;
    /// <summary>
    /// The scarecrow's body draws at 6 and its face at 7, below the lowest enemy layer, the blades
    /// at 10 - 1 = 9.
    /// </summary>
    private const int ScarecrowSortingOrder = 6;

    // Enemies only care about touching the floor: their own layer ignores itself, so a crowded field costs no
    // more per enemy than a sparse one.
    public const int EnemyPhysicsLayer = 8;

    private const string IsHurt = EnemyUI.IS_HURT_ANIMATION_PARAM;
    private const string IsKilled = EnemyUI.IS_KILLED_ANIMATION_PARAM;
    /// <summary>
    /// With no conditions to fail, a state using this is open at any time, so it has to be the last
    /// one of a look: a state listed after it would not be reached.
    /// </summary>
    private static readonly string[] Always = [];
    /// <summary>
    /// In world units; at the default 100 px per unit this covers 130 x 130 px of art. The little
    /// ones use 0.8 of it, 1.04 x 1.04.
    /// </summary>
    private static readonly Vector2 BodySize = new(1.3f, 1.3f);
    private static readonly Color SecondBatTint = new(1f, 0.72f, 0.78f);

    public static void Register(EngineHost host)
    {
        host.Physics.IgnoreLayerContacts(EnemyPhysicsLayer, EnemyPhysicsLayer);
        Add<Virus>(host, "virus01", Plain(host, "virus01"));
        Add<Shell>(host, "virus02", ShellLook(host));
        Add<Shield>(host, "virus03", ShieldLook(host), root => AddShieldPiece(host, root));
        Add<Spike>(host, "virus04", SpikeLook(host));
        Add<Blade>(host, "virus05", BladeLook(host));
        Add<Mother>(host, "virus06", MotherLook(host));
        // The one constant serves as both the template name and the art folder, so changing it
        // moves both.
        Add<Virus>(host, Mother.SPAWN_TEMPLATE_PATH, Plain(host, Mother.SPAWN_TEMPLATE_PATH), size: BodySize * 0.8f);
        Add<Bomber>(host, "virus07", Plain(host, "virus07", idleFace: "face-smug"));
        Add<Virus>(host, Bomber.SPAWN_TEMPLATE_PATH, Plain(host, Bomber.SPAWN_TEMPLATE_PATH, idleFace: "face-angry"), size: BodySize * 0.8f);
        Add<Twin>(host, "virus08", TwinLook(host));
        Add<Bruiser>(host, "virus09", Plain(host, "virus09", idleFace: "face-angry"));
        Add<Hefty>(host, "virus10", Plain(host, "virus10"));
        Add<Bat>(host, "bat01", BatLook(host));
        // Both bats load the same "bat" art, and the tint is what sets this one apart. It reaches
        // the body renderer only; the face keeps its colours.
        Add<Bat>(host, "bat02", BatLook(host), root => Body(root).Color = SecondBatTint);
        // Made outside the factory so that repeated builds reuse its cached controllers.
        EnemyLook scarecrow = ScarecrowLook(host);
        host.Resources.RegisterTemplate(ScarecrowTemplate, () => BuildScarecrow(scarecrow));
    }

    /// <summary>
    /// Being hurt shows only together with the active parameter: an inert scarecrow with the hurt
    /// parameter set keeps its sleepy face.
    /// </summary>
    private static EnemyLook ScarecrowLook(EngineHost host) => new EnemyLook(host, "scarecrow")
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "body"), L(FaceName, "face-dead"))
        .State("active-hurt", [Scarecrow.ACTIVE_ANIMATION_PARAMETER, IsHurt], Motion.Hurt, L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("active", [Scarecrow.ACTIVE_ANIMATION_PARAMETER], Motion.Sway, L(BodyName, "body"), L(FaceName, "face-idle", "face-blink"))
        .State("inert", Always, Motion.Inert, L(BodyName, "body"), L(FaceName, "face-sleepy"));

    /// <summary>Builds the layered display of a look under a parent: the body with the display component, the other layers below it.</summary>
    private static SceneObject AddDisplay(Transform parent, EnemyLook look, int sortingOrder)
    {
        SceneObject display = SceneObject.Create("display", parent);
        // The body's parts sit on the parent of the other layers, so those follow the display
        // object.
        AddLayerParts(display, look, BodyName, sortingOrder);
        display.AddComponent<LayeredEnemyUI>();
        foreach ((string name, int order) in look.Layers)
        {
            // The body is in the look's layer list too; without this check it would be drawn a
            // second time as a child.
            if (name != BodyName)
            {
                AddLayerParts(SceneObject.Create(name, display.Transform), look, name, sortingOrder + order);
            }
        }
        return display;
    }

    /// <summary>
    /// The type is the end of the template path and also the root object's name. The size is
    /// nullable because a Vector2 field can't be a default argument; null means BodySize. The
    /// finish step adds what only one kind needs.
    /// </summary>
    private static void Add<T>(EngineHost host, string type, EnemyLook look, Action<SceneObject>? finish = null, Vector2? size = null)
        where T : Enemy, new()
    {
        host.Resources.RegisterTemplate(EnemyFactory.TEMPLATE_PATH + type, () =>
        {
            var root = new SceneObject(type);
            root.AddComponent<T>();
            root.AddComponent<quellin.Timer>();
            root.AddComponent<Body2D>();
            root.AddComponent(new BoxCollider2D { Size = size ?? BodySize, Layer = EnemyPhysicsLayer });
            SceneObject display = AddDisplay(root.Transform, look, EnemySortingOrder);
            DefeatPop.AddTo(host, display, EnemySortingOrder);
            HitPips.AddTo(host, root, EnemySortingOrder + 3);
            // These are exact type comparisons, so a class derived from one of the four would not
            // match, and a new kind that needs the pulse has to be added here.
            if (typeof(T) == typeof(Shell) || typeof(T) == typeof(Shield) || typeof(T) == typeof(Spike) || typeof(T) == typeof(Blade))
            {
                WarningPulse.AddTo(host, display, EnemySortingOrder);
            }
            // Runs last because a finish step may look up the display, as the bat's tint does
            // through Body.
            finish?.Invoke(root);
            return root;
        });
    }

    /// <summary>
    /// Unlike the enemies, the scarecrow gets its own InputManager and no Body2D, and its collider
    /// is not put on the enemy physics layer. The Scarecrow component is added once the parts above
    /// it are in place.
    /// </summary>
    private static SceneObject BuildScarecrow(EnemyLook look)
    {
        var scarecrow = new SceneObject("scarecrow");
        scarecrow.AddComponent<quellin.Timer>();
        scarecrow.AddComponent<InputManager>();
        // The offset lifts the box, so it reaches from 0.3 - 1.1 = -0.8 to 0.3 + 1.1 = 1.4 in
        // height.
        var collider = new BoxCollider2D { Size = new Vector2(1.6f, 2.2f), Offset = new Vector2(0f, 0.3f) };
        scarecrow.AddComponent(collider);
        // Taken from the collider, so the two stay in step: 1.6 / 2 = 0.8.
        scarecrow.AddComponent(new StaysInView { HalfWidth = collider.Size.X / 2f, Margin = 0.15f });
        AddDisplay(scarecrow.Transform, look, ScarecrowSortingOrder);
        scarecrow.AddComponent<Scarecrow>();
        return scarecrow;
    }

    /// <summary>
    /// The renderer starts with the first sprite listed for the layer in any state, even if that
    /// state is not the resting one: the Mother's body starts as "swelling", from "killed".
    /// </summary>
    private static void AddLayerParts(SceneObject layer, EnemyLook look, string name, int sortingOrder)
    {
        layer.AddComponent(new SpriteRenderer { Sprite = look.FirstSprite(name), SortingOrder = sortingOrder });
        layer.AddComponent(new Animator { Controller = look.ControllerOf(name) });
        layer.AddComponent<AnimationPlayer>();
    }

    /// <summary>
    /// Relies on the child being called "display", as AddDisplay names it, and on the body renderer
    /// sitting there; if either changes, this throws.
    /// </summary>
    private static SpriteRenderer Body(SceneObject root) =>
        root.Transform.Find("display")!.Owner.GetComponent<SpriteRenderer>()!;

    // The shield piece, shown over the body while the shield is up.
    private static void AddShieldPiece(EngineHost host, SceneObject root)
    {
        // Hangs on the root and not on the display, so it is no layer of the look and has no state
        // machine. It draws at 12, over the face at 11 and under the hit pips at 13.
        SceneObject piece = SceneObject.Create(Shield.SHIELD_UI_PATH, root.Transform);
        piece.AddComponent(new SpriteRenderer
        {
            Sprite = host.Resources.LoadSprite("images/enemies/virus03/shell"),
            SortingOrder = EnemySortingOrder + 2,
        });
    }

    /// <summary>
    /// Given no sprite names, the layer falls back to its first listed sprites; it is not hidden.
    /// </summary>
    private static LayerLook L(string layer, params string[] sprites) => new(layer, sprites);

    /// <summary>
    /// Null, unlike an empty list, makes EnemyLook build a clip that holds the layer's alpha at 0.
    /// </summary>
    private static LayerLook Hidden(string layer) => new(layer, null);

    /// <summary>
    /// When hurt and killed are both true, "killed" wins because it comes first. The idle face
    /// changes only the resting state.
    /// </summary>
    private static EnemyLook Plain(EngineHost host, string art, string idleFace = "face-idle") => new EnemyLook(host, art)
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "body"), L(FaceName, "face-dead"))
        .State("hurt", [IsHurt], Motion.Hurt, L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("idle", Always, Motion.Idle, L(BodyName, "body"), L(FaceName, idleFace, "face-blink"));

    /// <summary>
    /// There is no hurt state, so the hurt parameter changes nothing here. The controller still
    /// declares it, since EnemyLook adds it for each kind.
    /// </summary>
    private static EnemyLook ShellLook(EngineHost host) => new EnemyLook(host, "virus02")
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "body"), L(FaceName, "face-dead"))
        .State("closed", [Shell.IS_SHIELDED_PARAM], Motion.Shielded, L(BodyName, "closed"), Hidden(FaceName))
        .State("open", Always, Motion.Idle, L(BodyName, "body"), L(FaceName, "face-scared", "face-blink"));

    /// <summary>
    /// The state with two conditions must precede "shielded", which is also true whenever both hold
    /// and would otherwise hide the hurt face.
    /// </summary>
    private static EnemyLook ShieldLook(EngineHost host) => new EnemyLook(host, "virus03")
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "body"), L(FaceName, "face-dead"))
        .State("shielded-hurt", [Shield.IS_SHIELDED_PARAM, IsHurt], Motion.Shielded, L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("shielded", [Shield.IS_SHIELDED_PARAM], Motion.Shielded, L(BodyName, "body"), L(FaceName, "face-smug"))
        .State("hurt", [IsHurt], Motion.Hurt, L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("open", Always, Motion.Idle, L(BodyName, "body"), L(FaceName, "face-idle", "face-blink"));

    /// <summary>
    /// "armed-hurt" keeps the armed body, so a hit doesn't make the spikes seem to be gone while
    /// they are out.
    /// </summary>
    private static EnemyLook SpikeLook(EngineHost host) => new EnemyLook(host, "virus04")
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "body"), L(FaceName, "face-dead"))
        .State("armed-hurt", [Spike.IS_ARMED_PARAM, IsHurt], Motion.Armed, L(BodyName, "body-armed"), L(FaceName, "face-hurt"))
        .State("armed", [Spike.IS_ARMED_PARAM], Motion.Armed, L(BodyName, "body-armed"), L(FaceName, "face-angry"))
        .State("hurt", [IsHurt], Motion.Hurt, L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("open", Always, Motion.Idle, L(BodyName, "body"), L(FaceName, "face-idle", "face-blink"));

    /// <summary>
    /// The blades lie behind the body at -1 and show only in the two armed states. Those build
    /// LayerLook directly because L has no way to set the spin.
    /// </summary>
    private static EnemyLook BladeLook(EngineHost host) => new EnemyLook(host, "virus05")
        .Layer(BladesName, -1).Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, Hidden(BladesName), L(BodyName, "body"), L(FaceName, "face-dead"))
        .State("armed-hurt", [Blade.IS_ARMED_PARAM, IsHurt], Motion.Armed, new LayerLook(BladesName, ["blades"], IsSpinning: true), L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("armed", [Blade.IS_ARMED_PARAM], Motion.Armed, new LayerLook(BladesName, ["blades"], IsSpinning: true), L(BodyName, "body"), L(FaceName, "face-angry"))
        .State("hurt", [IsHurt], Motion.Hurt, Hidden(BladesName), L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("open", Always, Motion.Idle, Hidden(BladesName), L(BodyName, "body"), L(FaceName, "face-idle", "face-blink"));

    /// <summary>
    /// Dying and spawning share the faceless "swelling" picture, and no state answers the hurt
    /// parameter.
    /// </summary>
    private static EnemyLook MotherLook(EngineHost host) => new EnemyLook(host, "virus06")
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "swelling"), Hidden(FaceName))
        .State("spawning", [Mother.IS_SPAWNING_PARAM], Motion.Swelling, L(BodyName, "swelling"), Hidden(FaceName))
        .State("whole", Always, Motion.Idle, L(BodyName, "body"), L(FaceName, "face-idle", "face-blink"));

    /// <summary>
    /// "split" stands above "splitting", so once both are true the finished split shows. Hurt has a
    /// picture only after the split, and "killed" uses the split art in any case.
    /// </summary>
    private static EnemyLook TwinLook(EngineHost host) => new EnemyLook(host, "virus08")
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "body-split"), L(FaceName, "split-face-dead"))
        .State("split-hurt", [Twin.IS_SPLIT_PARAM, IsHurt], Motion.Hurt, L(BodyName, "body-split"), L(FaceName, "split-face-hurt"))
        .State("split", [Twin.IS_SPLIT_PARAM], Motion.Idle, L(BodyName, "body-split"), L(FaceName, "split-face-idle", "split-face-blink"))
        .State("splitting", [Twin.IS_SPLITTING_PARAM], Motion.Splitting, L(BodyName, "splitting"), Hidden(FaceName))
        .State("whole", Always, Motion.Idle, L(BodyName, "body"), L(FaceName, "face-idle", "face-blink"));

    /// <summary>
    /// Here the second sprite is on the body, as the wing beat, so the face has a single sprite and
    /// doesn't blink.
    /// </summary>
    private static EnemyLook BatLook(EngineHost host) => new EnemyLook(host, "bat")
        .Layer(BodyName, 0).Layer(FaceName, 1)
        .State("killed", [IsKilled], Motion.Killed, L(BodyName, "body"), L(FaceName, "face-dead"))
        .State("hurt", [IsHurt], Motion.Hurt, L(BodyName, "body"), L(FaceName, "face-hurt"))
        .State("flying", Always, Motion.Flap, L(BodyName, "body", "body-flap"), L(FaceName, "face-idle"));
}
