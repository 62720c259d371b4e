using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The level sub-scene "Level": the background, the controller object "LevelScene" with the enemy manager, its
/// recognizer and shared timer and the enemy and effect holders, the target line "floor", "bat-destination",
/// the scarecrow, and the canvas with the head-up display, the instructions holder, the ribbon and the buttons.
/// </summary>
internal static class LevelSceneTemplate
{
    public const string CONTROLLER_OBJECT = "LevelScene";
    public const string CANVAS_OBJECT = "Canvas";
    public const string INSTRUCTIONS_OBJECT = "instructions";
    public const string SCARECROW_OBJECT = "scarecrow";
    public const float FLOOR_Y = -6.9f;
    public const float BAT_DESTINATION_Y = 4.6f;
    public const string LEVEL_ICON_IMAGE = "images/level/level-icon";
    public const string RIBBON_FALLBACK_IMAGE = "images/ribbons/virus01";

    private const float VIEW_HEIGHT = 19.2f;
    private const int CANVAS_SORTING_ORDER = 10;
    private const int SCARECROW_SORTING_ORDER = 6;
    private static readonly Vector3 ScarecrowPlace = new(-3.9f, -5.9f, 0f);
    private static readonly Vector3 EffectsPlace = new(0f, 1.5f, 0f);
    private static readonly Color IconColor = new(0.42f, 0.26f, 0.62f);
    private static readonly Color ConfirmColor = new(0.25f, 0.7f, 0.35f);
    private static readonly Color CancelColor = new(0.86f, 0.3f, 0.32f);
    private static readonly Color RibbonColor = new(0.85f, 0.22f, 0.3f);
    private static readonly Color CountIconTint = new(1f, 1f, 1f, 0.9f);

    public static void Register(EngineHost host) => host.Scenes.Register(nameof(SceneType.Level), scene => Build(host, scene));

    private static void Build(EngineHost host, Scene scene)
    {
        ParallaxController background = BackgroundTemplates.CreateBackground(scene);
        Camera? camera = Camera.Main;

        SceneObject controller = scene.CreateObject(CONTROLLER_OBJECT);
        var level = new LevelScene { BackgroundController = background, LevelCamera = camera };
        controller.AddComponent(level);
        EnemyManager manager = controller.AddComponent<EnemyManager>();
        controller.AddComponent(new InputManager { TargetCamera = camera });
        controller.AddComponent<quellin.Timer>();
        SceneObject spriteHolder = SceneObject.Create("sprite-holder", controller.Transform);
        SceneObject.Create("enemy-holder", spriteHolder.Transform);
        SceneObject.Create("effects-holder", spriteHolder.Transform).Transform.LocalPosition = EffectsPlace;
        manager.LeftWall = Wall("left-wall", controller.Transform);
        manager.RightWall = Wall("right-wall", controller.Transform);

        SceneObject floor = scene.CreateObject(EnemyManager.ENEMY_TARGET_NAME);
        floor.Transform.LocalPosition = new Vector3(0f, FLOOR_Y, 0f);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(40f, 0.3f) });
        scene.CreateObject(Bat.TARGET_NAME).Transform.LocalPosition = new Vector3(0f, BAT_DESTINATION_Y, 0f);
        AddScarecrow(host, scene);

        BuildCanvas(host, scene, level);
    }

    private static SceneObject Wall(string name, Transform parent)
    {
        SceneObject wall = SceneObject.Create(name, parent);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, VIEW_HEIGHT) });
        return wall;
    }

    // The scarecrow stands on the ground beside the field, clear of the enemies' lanes and of the floor.
    private static void AddScarecrow(EngineHost host, Scene scene)
    {
        SceneObject scarecrow = scene.CreateObject(SCARECROW_OBJECT);
        scarecrow.Transform.LocalPosition = ScarecrowPlace;
        scarecrow.AddComponent<quellin.Timer>();
        scarecrow.AddComponent<InputManager>();
        scarecrow.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 2.2f), Offset = new Vector2(0f, 0.3f) });
        EnemyTemplates.AddDisplay(scarecrow.Transform, EnemyTemplates.ScarecrowLook(host), SCARECROW_SORTING_ORDER);
        scarecrow.AddComponent<Scarecrow>();
    }

    private static void BuildCanvas(EngineHost host, Scene scene, LevelScene level)
    {
        SceneObject canvas = scene.CreateObject(CANVAS_OBJECT);
        canvas.AddComponent(new Canvas { SortingOrder = CANVAS_SORTING_ORDER });
        canvas.AddComponent<UiRect>().Fill();
        Transform root = canvas.Transform;

        Sprite? levelIcon = host.Resources.LoadSprite(LEVEL_ICON_IMAGE);
        SceneObject icon = UiParts.Rect("level-icon", root, UiParts.TopLeft, new Vector2(140f, -125f), new Vector2(210f, 170f));
        UiParts.Image(icon, levelIcon, levelIcon == null ? IconColor : Color.White).BlocksPointer = true;
        icon.AddComponent<UiButton>().Clicked += level.OnLevelIconClicked;
        (level.LevelNumberText, level.LevelNumberShadowText) = UiParts.ShadowedText(icon.Transform, "level-number", "1", 88f, Color.White);

        level.playerHealthUI = HealthDisplay.Build(host, root, UiParts.Top, new Vector2(0f, -125f));

        SceneObject count = UiParts.Rect("enemy-count", root, UiParts.TopRight, new Vector2(-140f, -125f), new Vector2(210f, 170f));
        UiParts.Image(count, host.Resources.LoadSprite("images/enemies/virus01/portrait"), CountIconTint);
        (level.EnemyCountText, level.EnemyCountShadowText) = UiParts.ShadowedText(count.Transform, "enemy-count-number", "0", 80f, Color.White);

        SceneObject instructions = UiParts.Rect(INSTRUCTIONS_OBJECT, root, UiParts.Centre, new Vector2(0f, 60f), new Vector2(1024f, 1024f));
        instructions.SetActive(false);
        level.LevelInstructionsHolder = instructions;

        BuildRibbon(host, root, level);

        // The buttons stand clear of the scarecrow, which may be beaten before the start.
        level.ConfirmButton = Hidden(UiParts.Button("confirm", root, UiParts.Bottom, new Vector2(230f, 640f), new Vector2(380f, 170f), ConfirmColor, "OK", 80f, level.OnConfirmClicked));
        level.CancelButton = Hidden(UiParts.Button("cancel", root, UiParts.Bottom, new Vector2(-230f, 640f), new Vector2(380f, 170f), CancelColor, "Quit", 80f, level.OnCancelClicked));
        level.SmallConfirmButton = Hidden(UiParts.Button("small-confirm", root, UiParts.Centre, new Vector2(230f, -430f), new Vector2(420f, 130f), ConfirmColor, "Tic-tac-toe!", 54f, level.OnSmallConfirmClicked));
        level.SmallCancelButton = Hidden(UiParts.Button("small-cancel", root, UiParts.Centre, new Vector2(-230f, -430f), new Vector2(420f, 130f), CancelColor, "No, thanks", 54f, level.OnSmallCancelClicked));

        level.TicTacToeGame = Hidden(UiParts.Rect("tic-tac-toe", root, UiParts.Centre, new Vector2(0f, 60f), new Vector2(900f, 900f)));
        LevelKeys.Add(level, icon.GetComponent<UiButton>()!);
    }

    private static void BuildRibbon(EngineHost host, Transform root, LevelScene level)
    {
        SceneObject ribbon = UiParts.Rect("ribbon", root, UiParts.Centre, new Vector2(0f, 420f), new Vector2(940f, 300f));
        // Without ribbon art the ribbon is a plain band of colour; with it, the art is shown untinted.
        bool hasRibbonArt = host.Resources.LoadSprite(RIBBON_FALLBACK_IMAGE) != null;
        level.Ribbon = ribbon.AddComponent(new UiImage { Color = hasRibbonArt ? Color.White : RibbonColor, PreserveAspect = true });
        ribbon.SetActive(false);
        (level.RibbonText, level.RibbonTextShadow) = UiParts.ShadowedText(ribbon.Transform, "ribbon-text", "", 120f, Color.White);
        level.RibbonText.Owner.SetActive(false);
        level.RibbonTextShadow.Owner.SetActive(false);
        (level.RibbonLocationText, level.RibbonLocationTextShadow) = UiParts.ShadowedText(ribbon.Transform, "ribbon-location-text", "", 64f, Color.White);
    }

    private static SceneObject Hidden(SceneObject element)
    {
        element.SetActive(false);
        return element;
    }
}
