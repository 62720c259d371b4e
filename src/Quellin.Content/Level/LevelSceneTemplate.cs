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
    public const string ControllerObject = nameof(SceneType.Level) + Main.SCENE_SUFFIX;
    public const float FloorY = -6.9f;
    public const float BatDestinationY = 4.6f;
    public const string FloorImage = "images/level/floor";

    private const float ViewHeight = 19.2f;
    private const float ShakeSeconds = 0.35f;
    private const float ShakeAmount = 0.14f;
    private const int CanvasSortingOrder = 10;
    private const int FloorSortingOrder = 5;
    private static readonly Vector3 ScarecrowPlace = new(-3.9f, -5.9f, 0f);
    private static readonly Vector3 EffectsPlace = new(0f, 1.5f, 0f);
    private static readonly Vector2 BigButton = new(340f, 170f);
    private const float ButtonsY = -265f;
    private const float InstructionsScale = 0.86f;
    private static readonly Vector2 SmallButton = new(420f, 140f);
    private static readonly Vector2 RibbonMargin = new(80f, 60f);
    private static readonly Color RibbonInk = Color.FromHex("#2a1638");
    private static readonly Color RibbonShadow = new(1f, 1f, 1f, 0.55f);
    private static readonly Color VeilColor = new(0.04f, 0.03f, 0.07f, 0.88f);
    private static readonly Color CountIconTint = new(1f, 1f, 1f, 0.95f);

    public static void Register(EngineHost host) => host.Scenes.Register(nameof(SceneType.Level), scene => Build(host, scene));

    private static void Build(EngineHost host, Scene scene)
    {
        // The field, its walls and the floor stand in front of the camera's place at x 0, so the level's camera
        // keeps that place: the background does not travel with the level number here, as it does on the title.
        ParallaxController background = BackgroundTemplates.CreateBackground(scene);
        background.BaseMaxX = 0f;
        Camera? camera = scene.Host.MainCamera;

        SceneObject controller = scene.CreateObject(ControllerObject);
        var level = new LevelScene { BackgroundController = background, LevelCamera = camera };
        controller.AddComponent(level);
        EnemyManager manager = controller.AddComponent<EnemyManager>();
        InputManager recognizer = controller.AddComponent(new InputManager { TargetCamera = camera });
        PressFeedbackContent.Add(host, scene, recognizer, manager, camera);
        controller.AddComponent<quellin.Timer>();
        SceneObject spriteHolder = ScenePath.Create(controller.Transform, ScenePath.First(EnemyManager.ENEMY_HOLDER_PATH));
        // A hit on the player jolts the field: the enemies and the effects, against the still background.
        spriteHolder.AddComponent(new Shake { duration = ShakeSeconds, amount = ShakeAmount * MotionSetting.Strength(host) });
        ScenePath.Create(controller.Transform, EnemyManager.ENEMY_HOLDER_PATH);
        ScenePath.Create(controller.Transform, LevelScene.EFFECTS_HOLDER_PATH).Transform.LocalPosition = EffectsPlace;
        manager.LeftWall = Wall("left-wall", controller.Transform);
        manager.RightWall = Wall("right-wall", controller.Transform);

        SceneObject floor = scene.CreateObject(EnemyManager.ENEMY_TARGET_NAME);
        floor.Transform.LocalPosition = new Vector3(0f, FloorY, 0f);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(40f, 0.3f) });
        // The line is one picture repeated sideways across however wide a view.
        SceneObject line = SceneObject.Create("floor-line", floor.Transform);
        line.AddComponent(new SpriteRenderer { Sprite = host.Resources.LoadSprite(FloorImage), SortingOrder = FloorSortingOrder });
        floor.AddComponent(new MultiSpriteBackground { Cells = [line], FitViewHeight = false });
        controller.AddComponent(new FieldDebugOverlay { Recognizer = recognizer, Manager = manager, Floor = floor, TargetCamera = camera });
        scene.CreateObject(Bat.TARGET_NAME).Transform.LocalPosition = new Vector3(0f, BatDestinationY, 0f);
        AddScarecrow(host, scene, manager);

        BuildCanvas(host, scene, level);
    }

    private static SceneObject Wall(string name, Transform parent)
    {
        SceneObject wall = SceneObject.Create(name, parent);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, ViewHeight) });
        return wall;
    }

    // The scarecrow stands on the ground beside the field, clear of the enemies' lanes and of the floor.
    private static void AddScarecrow(EngineHost host, Scene scene, EnemyManager manager)
    {
        SceneObject scarecrow = host.Resources.BuildTemplate(EnemyTemplates.ScarecrowTemplate)
            ?? throw new InvalidOperationException($"The template '{EnemyTemplates.ScarecrowTemplate}' is not registered.");
        scarecrow.Transform.LocalPosition = ScarecrowPlace;
        scarecrow.GetComponent<Scarecrow>()!.Manager = manager;
        scene.AddRoot(scarecrow);
    }

    private static void BuildCanvas(EngineHost host, Scene scene, LevelScene level)
    {
        SceneObject canvas = scene.CreateObject(ScenePath.First(LevelScene.INSTRUCTION_HOLDER_PATH));
        canvas.AddComponent(new Canvas { SortingOrder = CanvasSortingOrder });
        canvas.AddComponent<UiRect>().Fill();
        Transform root = canvas.Transform;
        // The veil is the canvas's first child, so it dims the field and leaves the head-up display and the buttons clear.
        SceneObject veil = UiParts.Fill("veil", root);
        veil.AddComponent(new UiImage { Color = VeilColor });
        veil.SetActive(false);

        SceneObject icon = UiParts.Button("level-icon", root, UiParts.TopLeft, new Vector2(140f, -130f), new Vector2(190f, 190f), Ui(host, "button-round-purple"), level.OnLevelIconClicked);
        // Dark on the light purple key, as the ribbon's number.
        (level.LevelNumberText, level.LevelNumberShadowText) = UiParts.ShadowedText(UiParts.Inset("level-number-place", icon.Transform, new Vector2(36f, 36f)).Transform, "level-number", "1", 88f, RibbonInk);
        level.LevelNumberShadowText.Color = RibbonShadow;

        level.playerHealthUI = HealthDisplay.Build(host, root, UiParts.Top, new Vector2(0f, -130f));

        // The count keeps the margin the level icon keeps on the left; a long count is drawn smaller.
        SceneObject count = UiParts.Rect("enemy-count", root, UiParts.TopRight, new Vector2(-255f, -130f), new Vector2(120f, 120f));
        UiParts.Image(count, host.Resources.LoadSprite("images/enemies/" + CountIconType(host) + "/portrait"), CountIconTint);
        SceneObject countNumber = UiParts.Rect("enemy-count-number", count.Transform, new Vector2(1f, 0.5f), new Vector2(80f, 0f), new Vector2(150f, 120f));
        (level.EnemyCountText, level.EnemyCountShadowText) = UiParts.PlatedText(host, countNumber.Transform, "enemy-count-number", "0", 80f, margin: UiParts.NumberMargin);
        level.EnemyCountText.ShrinkToFit = true;
        level.EnemyCountShadowText.ShrinkToFit = true;

        SceneObject instructions = UiParts.Rect(ScenePath.Last(LevelScene.INSTRUCTION_HOLDER_PATH), root, UiParts.Centre, new Vector2(0f, 272f), new Vector2(1024f, 1024f));
        instructions.Transform.LocalScale = new Vector3(InstructionsScale, InstructionsScale, 1f);
        instructions.SetActive(false);
        level.LevelInstructionsHolder = instructions;

        BuildRibbon(root, level);
        level.StarsDisplay = StarsRow.Build(host, root, level.Owner);

        SceneObject hint = UiParts.Rect("extra-enemy-hint", root, UiParts.Top, new Vector2(0f, -340f), new Vector2(900f, 170f));
        UiParts.PlatedText(host, hint.Transform, "extra-enemy-hint-text", "Bats bring an extra heart.\nTap them before they fly off!", 50f, isPill: false);
        level.ExtraEnemyHint = Hidden(hint).AddComponent<ExtraEnemyHint>();

        // Everything stands at a fixed place from the middle of the screen, where the floor (690 px below it) and the
        // scarecrow (whose head reaches 470 px below it) stand in windows of every shape: the buttons and their words
        // clear the scarecrow, which may be beaten before the start, and the instructions clear the buttons.
        level.ConfirmButton = Hidden(UiParts.IconButton("confirm", root, UiParts.Centre, new Vector2(210f, ButtonsY), BigButton, Ui(host, "button-green"), Control(host, "confirm"), level.OnConfirmClicked));
        level.CancelButton = Hidden(UiParts.IconButton("cancel", root, UiParts.Centre, new Vector2(-210f, ButtonsY), BigButton, Ui(host, "button-red"), Control(host, "close"), level.OnCancelClicked));
        level.SmallConfirmButton = Hidden(UiParts.Button(host, "small-confirm", root, UiParts.Centre, new Vector2(230f, -330f), SmallButton, Ui(host, "button-green"), "Tic-tac-toe!", 52f, level.OnSmallConfirmClicked));
        level.SmallCancelButton = Hidden(UiParts.Button(host, "small-cancel", root, UiParts.Centre, new Vector2(-230f, -330f), SmallButton, Ui(host, "button-red"), "No, thanks", 52f, level.OnSmallCancelClicked));

        AddWords(host, root, level, veil);
        AddMiniGameWords(host, root, level);
        level.TicTacToeGame = TicTacToeBoard.Build(host, root);
        LevelKeys.Add(level, icon.GetComponent<UiButton>()!);
    }

    // Under each big button the word for what it does now, a "Paused" title over the pause panel, and the loss's
    // words under the skulls.
    private static void AddWords(EngineHost host, Transform root, LevelScene level, SceneObject veil)
    {
        (UiText confirm, UiText confirmShadow) = Words(host, "confirm-words", level.ConfirmButton!);
        (UiText cancel, UiText cancelShadow) = Words(host, "cancel-words", level.CancelButton!);
        SceneObject paused = UiParts.Rect("paused-title", root, UiParts.Centre, new Vector2(0f, 250f), new Vector2(900f, 200f));
        UiParts.ShadowedText(paused.Transform, "paused-title-text", "Paused", 130f, Color.White);
        SceneObject lost = UiParts.Rect("loss-words", root, UiParts.Centre, new Vector2(0f, -60f), new Vector2(640f, 150f));
        UiParts.PlatedText(host, lost.Transform, "loss-words-text", "Level lost", 84f);
        SceneObject won = UiParts.Rect("win-words", root, UiParts.Centre, new Vector2(0f, -75f), new Vector2(640f, 130f));
        (UiText win, UiText winShadow) = UiParts.PlatedText(host, won.Transform, "win-words-text", "", 84f);
        level.Owner.AddComponent(new LevelButtonWords
        {
            Level = level,
            ConfirmWords = [confirm, confirmShadow],
            CancelWords = [cancel, cancelShadow],
            PausedTitle = Hidden(paused),
            LossText = Hidden(lost),
            WinText = Hidden(won),
            WinWords = [win, winShadow],
            Veil = veil,
        });
    }

    // The prompt's words stand over its two buttons; the scarecrow's hint follows the scarecrow.
    private static void AddMiniGameWords(EngineHost host, Transform root, LevelScene level)
    {
        SceneObject prompt = UiParts.Rect("prompt-words", root, UiParts.Centre, new Vector2(0f, -130f), new Vector2(900f, 230f));
        (level.PromptWords, level.PromptWordsShadow) = UiParts.PlatedText(host, prompt.Transform, "prompt-words-text", "", 52f, isPill: false);
        level.PromptPanel = Hidden(prompt);
        SceneObject hint = Hidden(UiParts.Rect("scarecrow-hint", root, Vector2.Zero, Vector2.Zero, new Vector2(480f, 96f)));
        UiParts.PlatedText(host, hint.Transform, "scarecrow-hint-text", ScarecrowHint.WORDS, 42f);
        level.Owner.AddComponent(new ScarecrowHint { Level = level, Rect = hint.GetComponent<UiRect>() });
    }

    // The words hang under their button, so they show and hide with it.
    private static (UiText Text, UiText Shadow) Words(EngineHost host, string name, SceneObject button) => UiParts.PlatedText(
        host, UiParts.Rect(name, button.Transform, UiParts.Bottom, new Vector2(0f, -55f), new Vector2(BigButton.X, 90f)).Transform, name, "", 56f);

    private static void BuildRibbon(Transform root, LevelScene level)
    {
        SceneObject ribbon = UiParts.Rect("ribbon", root, UiParts.Centre, new Vector2(0f, 420f), new Vector2(900f, 360f));
        level.Ribbon = ribbon.AddComponent(new UiImage { PreserveAspect = true });
        ribbon.SetActive(false);
        // The number is dark on the light ribbon, with a light shadow.
        Transform words = UiParts.Inset("ribbon-words", ribbon.Transform, RibbonMargin).Transform;
        (level.RibbonText, level.RibbonTextShadow) = UiParts.ShadowedText(words, "ribbon-text", "", 120f, RibbonInk);
        level.RibbonTextShadow.Color = RibbonShadow;
        level.RibbonText.Owner.SetActive(false);
        level.RibbonTextShadow.Owner.SetActive(false);
        (level.RibbonLocationText, level.RibbonLocationTextShadow) = UiParts.ShadowedText(words, "ribbon-location-text", "", 64f, Color.White);
    }

    private static Sprite? Ui(EngineHost host, string name) => host.Resources.LoadSprite("images/ui/" + name);

    private static Sprite? Control(EngineHost host, string name) => host.Resources.LoadSprite("images/controls/" + name);

    // The count shows a portrait of the level's own enemy.
    private static string CountIconType(EngineHost host) => host.FindComponent<Main>() is { Data: not null } main ? main.CurrentLevelData.enemies.type : "virus01";

    private static SceneObject Hidden(SceneObject element)
    {
        element.SetActive(false);
        return element;
    }
}
