/*
 * Builds a still scene that shows enemy kinds in rows and their states in columns, ready for a
 * screenshot. Set loads a scene with a camera and a canvas, then walks the four entries of Kinds
 * that belong to the page. For each state, Place creates the enemy and stops its routines, Show
 * sets the display parameters, and Label writes the name under it. The killed parameter is held
 * back and set by a frame handler shortly before the last frame, so Set must run before the app
 * starts counting frames.
 */
using System.Numerics;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.LevelShots;

/// <summary>
/// A page of the enemy contact sheet: four kinds, one row each, every visible state of the kind side by side,
/// held still (no movement, no cycles) with its display parameters set as the game sets them.
/// </summary>
internal static class KindSheet
{
    public const int Frames = 100;
    /// <summary>
    /// Each page takes four entries of Kinds, so the table must hold at least PageCount * 4 = 12,
    /// or Set runs past its end.
    /// </summary>
    public const int PageCount = 3;

    private const string IsHurt = EnemyUI.IS_HURT_ANIMATION_PARAM;
    private const string IsKilled = EnemyUI.IS_KILLED_ANIMATION_PARAM;

    // The defeat fades out, so it is set shortly before the picture is taken.
    private const int KillFrame = Frames - 18;
    /// <summary>
    /// Sizes are in world units of a view 10.8 wide and 19.2 high. Four rows take 17.6 of the
    /// height.
    /// </summary>
    private const float RowHeight = 4.4f;
    /// <summary>
    /// Five columns take 10.5 of the 10.8 units across; a sixth state in a row would run over the
    /// edges.
    /// </summary>
    private const float ColumnWidth = 2.1f;
    private const float EnemyScale = 0.9f;
    private static readonly Color LabelColor = Color.White;

    /// <summary>
    /// The order decides the page and row: entries 0 to 3 are page 0, 4 to 7 page 1 and 8 to 11
    /// page 2. Within a state the parameters are applied in the order listed, except IsKilled,
    /// which comes later.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new("Virus", "virus01", [S("idle"), S("hurt", IsHurt), S("killed", IsKilled)]),
        new("Shell", "virus02", [S("open"), S("closed", Shell.IS_SHIELDED_PARAM), S("killed", IsKilled)]),
        new("Shield", "virus03", [S("open"), S("shield up", Shield.IS_SHIELDED_PARAM), S("up, hurt", Shield.IS_SHIELDED_PARAM, IsHurt), S("hurt", IsHurt), S("killed", IsKilled)]),
        new("Spike", "virus04", [S("open"), S("armed", Spike.IS_ARMED_PARAM), S("armed, hurt", Spike.IS_ARMED_PARAM, IsHurt), S("hurt", IsHurt), S("killed", IsKilled)]),
        new("Blade", "virus05", [S("open"), S("armed", Blade.IS_ARMED_PARAM), S("armed, hurt", Blade.IS_ARMED_PARAM, IsHurt), S("hurt", IsHurt), S("killed", IsKilled)]),
        new("Mother", "virus06", [S("whole"), S("swelling", Mother.IS_SPAWNING_PARAM), S("burst", Mother.IS_SPAWNING_PARAM, IsKilled), Other("child", Mother.SPAWN_TEMPLATE_PATH)]),
        new("Bomber", "virus07", [S("idle"), S("hurt", IsHurt), S("killed", IsKilled), Other("child", Bomber.SPAWN_TEMPLATE_PATH)]),
        new("Twin", "virus08", Scale: 0.72f, States: [S("whole"), S("splitting", Twin.IS_SPLITTING_PARAM), S("split", Twin.IS_SPLITTING_PARAM, Twin.IS_SPLIT_PARAM), S("split, hurt", Twin.IS_SPLITTING_PARAM, Twin.IS_SPLIT_PARAM, IsHurt), S("killed", Twin.IS_SPLIT_PARAM, IsKilled)]),
        new("Bruiser", "virus09", [S("idle"), S("hurt", IsHurt), S("killed", IsKilled)]),
        new("Hefty", "virus10", [S("idle"), S("hurt", IsHurt), S("killed", IsKilled)]),
        new("Bat", "bat01", Scale: 0.8f, States: [S("flying"), S("hurt", IsHurt), S("killed", IsKilled), Other("second bat", "bat02")]),
        new("Scarecrow", "scarecrow", [S("inert"), S("active", Scarecrow.ACTIVE_ANIMATION_PARAMETER), S("active, hurt", Scarecrow.ACTIVE_ANIMATION_PARAMETER, IsHurt), S("killed", Scarecrow.ACTIVE_ANIMATION_PARAMETER, IsKilled)]),
    ];

    /// <summary>
    /// Expects a page from 0 to PageCount - 1, which the caller checks.
    /// </summary>
    public static void Set(EngineHost host, RaylibApp app, int page)
    {
        GameContent.Register(host);
        var killed = new List<(EnemyUI Display, State State)>();
        host.Scenes.Register("Sheet", scene => scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 9.6f, Background = new Color(0.3f, 0.24f, 0.42f) }));
        Scene sheet = host.Scenes.LoadMain("Sheet");
        SceneObject canvas = sheet.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Fill();
        Transform holder = sheet.CreateObject("holder").Transform;
        for (int row = 0; row < 4; row++)
        {
            Kind kind = Kinds[(page * 4) + row];
            // Row centres run down from the top edge at 9.6: row 0 is at 9.6 - 2.2 - 0.3 = 7.1 and
            // row 3 at 7.1 - 13.2 = -6.1.
            float y = 9.6f - (RowHeight * 0.5f) - 0.3f - (row * RowHeight);
            Label(canvas.Transform, new Vector2(0f, y + 1.75f), kind.Name, 58f);
            for (int column = 0; column < kind.States.Length; column++)
            {
                State state = kind.States[column];
                // Centres the row on x = 0: five states start at -2 * 2.1 = -4.2, four at -1.5 *
                // 2.1 = -3.15.
                float x = (column - ((kind.States.Length - 1) * 0.5f)) * ColumnWidth;
                // A state with a template shows that other enemy in place of the row's own kind,
                // but at the row's scale.
                EnemyUI display = Place(host, holder, state.Template ?? kind.Type, new Vector2(x, y), kind.Scale);
                foreach (string parameter in state.Parameters.Where(parameter => parameter != IsKilled))
                {
                    Show(display, parameter);
                }
                if (state.Parameters.Contains(IsKilled))
                {
                    killed.Add((display, state));
                }
                Label(canvas.Transform, new Vector2(x, y - 1.45f), state.Name, 34f);
            }
        }
        app.FrameDone += frame =>
        {
            // This is frame 82 of 100, and the equality makes the change happen once.
            if (frame == KillFrame)
            {
                killed.ForEach(entry => entry.Display.SetParameter(IsKilled, true));
            }
        };
    }

    private static State S(string name, params string[] parameters) => new(name, parameters, null);

    private static State Other(string name, string template) => new(name, [], template);

    // An enemy that stays put and keeps the look it is given: its own cycles are stopped.
    private static EnemyUI Place(EngineHost host, Transform holder, string type, Vector2 at, float scale)
    {
        SceneObject instance;
        // The scarecrow is instantiated from a scenery resource, not through EnemyFactory, and
        // gets a fixed scale here; the scale argument is not used for it.
        if (type == "scarecrow")
        {
            instance = host.Resources.Instantiate("sprites/scenery/scarecrow", holder, new Vector3(at, 0f))!;
            instance.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
            // Away from the mini-game level the scarecrow stays inert and never sets its display up.
            instance.GetComponentInChildren<EnemyUI>()!.Init();
        }
        else
        {
            var record = new EnemyData { type = type, health = 9, scale = scale };
            instance = EnemyFactory.Create(record, holder, new Vector3(at, 0f), 0, "sheet").Owner;
        }
        // Without this the enemy's own timed routines could change the parameters that Show is
        // about to set.
        instance.GetComponent<quellin.Timer>()?.StopAllRoutines();
        return instance.GetComponentInChildren<EnemyUI>()!;
    }

    private static void Show(EnemyUI display, string parameter)
    {
        display.SetParameter(parameter, true);
        // For the shield the parameter alone is not enough: the piece is a separate object beside
        // the display and has to be switched on too. Where the display's parent has no object at
        // that path, only the parameter is set.
        if (parameter == Shield.IS_SHIELDED_PARAM && display.Owner.Transform.Parent?.Find(Shield.SHIELD_UI_PATH) is Transform piece)
        {
            piece.Owner.SetActive(true);
        }
        if (parameter == Mother.IS_SPAWNING_PARAM)
        {
            // Multiplies the scale the enemy already has, so a second call for the same display
            // would enlarge it again.
            display.Owner.Transform.Parent!.LocalScale *= new Vector3(Mother.SPAWNING_SCALE, Mother.SPAWNING_SCALE, 1f);
        }
    }

    // A label at a world point, on the interface canvas (1080 x 1920 reference px over a 10.8 x 19.2 view).
    private static void Label(Transform canvas, Vector2 world, string text, float size)
    {
        // 1080 / 10.8 = 100 reference pixels per world unit, measured from the canvas centre: the
        // point (2.1, 5.65) becomes (210, 565).
        var position = new Vector2(world.X * 100f, world.Y * 100f);
        SceneObject label = SceneObject.Create("label", canvas);
        label.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), position, new Vector2(420f, 70f));
        label.AddComponent(new UiText { Text = text, FontSize = size, Color = LabelColor, Outline = true });
    }

    private sealed record Kind(string Name, string Type, State[] States, float Scale = EnemyScale);

    /// <summary>
    /// A null Template means the row's own type; S always leaves it null, while Other sets it and
    /// gives no parameters.
    /// </summary>
    private sealed record State(string Name, string[] Parameters, string? Template);
}
