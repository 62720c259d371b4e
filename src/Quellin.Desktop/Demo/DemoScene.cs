/*
 * Registers a scene under a name and builds it in code when the registered callback runs. Register
 * makes the textures first, and the callback then adds the camera, the world sprites and the
 * interface. Small helpers create the objects, so positions and sizes are given in one form: world
 * units for sprites, reference pixels for the interface. The textures are white, and their colour
 * comes from tints on the renderers, images and animation clips. PointerSpot looks the button up
 * by name, so it can only be called once the scene has been built.
 */
using System.Numerics;
using Quellin.Engine;

namespace Quellin.Desktop.Demo;

/// <summary>
/// A scene that shows what the engine draws: sprites at several sorting orders, text at three sizes, a button
/// in its hover tint, a half-transparent panel and a sprite driven by an animation state machine.
/// Interface positions are reference pixels from the bottom centre (x) and bottom (y) of a 1080 x 1920 screen.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";
    /// <summary>
    /// BuildInterface names the button with this and PointerSpot finds it by the same constant.
    /// </summary>
    public const string ButtonName = "demo-button";

    public static readonly Color Background = Color.FromBytes(20, 32, 46);
    public static readonly Color Red = Color.FromBytes(235, 64, 52);
    public static readonly Color Green = Color.FromBytes(67, 190, 90);
    public static readonly Color Blue = Color.FromBytes(52, 120, 235);
    public static readonly Color Card = Color.FromBytes(44, 62, 86);
    public static readonly Color Stripe = Color.FromBytes(230, 126, 34);
    public static readonly Color Magenta = Color.FromBytes(220, 60, 200);
    public static readonly Color ButtonNormal = Color.FromBytes(64, 140, 242);
    public static readonly Color ButtonHover = Color.FromBytes(255, 199, 51);

    /// <summary>
    /// World size is texture pixels divided by this: a 140-pixel disc is 2.8 units across.
    /// </summary>
    private const float PixelsPerUnit = 50f;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Made outside the callback, which captures them, so building the scene again reuses the
        // same textures. The panel and button textures are half their size on the reference screen
        // (450 x 150 for 900 x 300), which keeps the proportions and so the round corners.
        Texture disc = DemoTextures.Disc(140);
        Texture star = DemoTextures.Star(160);
        Texture pixel = DemoTextures.Pixel();
        Texture card = DemoTextures.RoundedRect(480, 200, 28f);
        Texture panel = DemoTextures.RoundedRect(450, 150, 24f);
        Texture button = DemoTextures.RoundedRect(280, 75, 30f);
        host.Scenes.Register(Name, scene =>
        {
            SceneObject camera = scene.CreateObject("camera");
            camera.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
            camera.AddComponent(new Camera { OrthographicSize = 9.6f, Background = Background });
            BuildWorld(scene, disc, star, pixel, card);
            BuildInterface(scene, panel, button);
        });
    }

    /// <summary>Where the pointer goes so that the button shows its hover tint: left of its label.</summary>
    public static Vector2 PointerSpot(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The ! operators assume that the button and its UiRect exist; without them this line
        // throws.
        ScreenRect rect = host.Find(ButtonName)!.GetComponent<UiRect>()!.ScreenRect;
        // At the button's reference width of 560 this is 84 pixels in from its left edge, halfway
        // up.
        return new Vector2(rect.Min.X + (rect.Size.X * 0.15f), rect.Center.Y);
    }

    private static void BuildWorld(Scene scene, Texture disc, Texture star, Texture pixel, Texture card)
    {
        // The card measures 9.6 by 4 units and lies behind the discs. Their centres are 1.3 units
        // apart, less than a disc's width, so they overlap and the sorting order can be seen.
        Sprite(scene, "card", card, new Vector2(0f, 3.1f), Card, sortingOrder: -5, pixelsPerUnit: PixelsPerUnit);
        // Made out of order on purpose: the sorting order, not the order of making, puts blue on top.
        Sprite(scene, "blue-disc", disc, new Vector2(1.3f, 3.1f), Blue, sortingOrder: 2, pixelsPerUnit: PixelsPerUnit);
        Sprite(scene, "red-disc", disc, new Vector2(-1.3f, 3.1f), Red, sortingOrder: 0, pixelsPerUnit: PixelsPerUnit);
        Sprite(scene, "green-disc", disc, new Vector2(0f, 3.1f), Green, sortingOrder: 1, pixelsPerUnit: PixelsPerUnit);
        // Four pixels at 4 pixels per unit make a square of one unit, so the scale below is also
        // the stripe's size: 10.8 units wide and 1 high.
        SpriteRenderer stripe = Sprite(scene, "stripe", pixel, new Vector2(0f, -1.6f), Stripe, sortingOrder: 0, pixelsPerUnit: 4f);
        stripe.Transform.LocalScale = new Vector3(10.8f, 1f, 1f);

        SpriteRenderer dancer = Sprite(scene, "dancer", star, new Vector2(0f, -4.4f), Color.White, sortingOrder: 3, pixelsPerUnit: 100f);
        dancer.Owner.AddComponent(new Animator { Controller = DancerController() });
        // DemoDriver looks for the Animator on its own object, so both must be added to the
        // dancer.
        dancer.Owner.AddComponent<DemoDriver>();
    }

    /// <summary>
    /// DemoDriver only sets the parameter to true, so the dancer goes from Idle to Dance and stays
    /// there unless other code clears it.
    /// </summary>
    private static AnimatorController DancerController()
    {
        // The first and last keys of each clip match, or differ by one whole turn, so the loops
        // restart without a jump.
        AnimationClip idle = new AnimationClip(1f, loop: true).ScaleKey(0f, 1f).ScaleKey(0.5f, 1.1f).ScaleKey(1f, 1f);
        // Two equal tint keys hold magenta for the whole clip; Idle has no tint keys.
        AnimationClip dance = new AnimationClip(2f, loop: true)
            .TintKey(0f, Magenta)
            .TintKey(2f, Magenta)
            .Key(AnimationChannel.Rotation, 0f, 0f)
            .Key(AnimationChannel.Rotation, 2f, -360f)
            .ScaleKey(0f, 1f)
            .ScaleKey(1f, 1.25f)
            .ScaleKey(2f, 1f);
        return new AnimatorController()
            .Bool(DemoDriver.DancingParameter)
            .State("Idle", idle)
            .State("Dance", dance)
            .Transition("Idle", "Dance", AnimatorCondition.IsTrue(DemoDriver.DancingParameter))
            .Transition("Dance", "Idle", AnimatorCondition.IsFalse(DemoDriver.DancingParameter));
    }

    private static void BuildInterface(Scene scene, Texture panelTexture, Texture buttonTexture)
    {
        SceneObject canvas = scene.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Fill();

        Text(canvas, "title", "Quellin", top: 1770f, size: 128f, Color.White);
        Text(canvas, "subtitle", "Engine demo", top: 1625f, size: 64f, Color.FromBytes(150, 200, 255));
        Text(canvas, "caption", "sprites · text · buttons · panels · animation", top: 1545f, size: 36f, Color.FromBytes(170, 180, 190));

        SceneObject panel = Element(canvas, "panel", new Vector2(0f, 820f), new Vector2(900f, 300f));
        panel.AddComponent(new UiGroup { Alpha = 0.5f });
        // The full name is needed because this class has a method called Sprite, which the short
        // name would find first.
        panel.AddComponent(new UiImage { Sprite = global::Quellin.Engine.Sprite.Whole("demo/panel", panelTexture) });
        SceneObject panelText = Element(panel, "panel-text", Vector2.Zero, Vector2.Zero);
        // Replaces the zero rectangle given to Element: the text is now anchored to the panel's
        // top centre, with its centre 50 pixels below that edge and 20 pixels free on either side.
        panelText.GetComponent<UiRect>()!.At(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(860f, 70f));
        panelText.AddComponent(new UiText { Text = "Half-transparent panel", FontSize = 44f, Color = Color.FromBytes(10, 20, 30) });

        Text(canvas, "dancer-caption", "Driven by an animation state machine", top: 400f, size: 34f, Color.FromBytes(170, 180, 190));

        SceneObject button = Element(canvas, ButtonName, new Vector2(0f, 220f), new Vector2(560f, 150f));
        button.AddComponent(new UiImage { Sprite = global::Quellin.Engine.Sprite.Whole("demo/button", buttonTexture) });
        UiButton control = button.AddComponent(new UiButton { NormalTint = ButtonNormal, HoverTint = ButtonHover, PressedTint = Color.FromBytes(200, 150, 40) });
        control.Clicked += () => Log.Message("Demo button clicked.");
        SceneObject label = Element(button, "demo-button-label", Vector2.Zero, Vector2.Zero);
        // Fill replaces the zero rectangle, so the label follows the button's size.
        label.GetComponent<UiRect>()!.Fill();
        label.AddComponent(new UiText { Text = "Play", FontSize = 72f, Color = Color.FromBytes(20, 32, 46) });
    }

    /// <summary>
    /// The name serves for the scene object and, after "demo/", for the sprite. Returning the
    /// renderer lets BuildWorld scale the stripe and add components to the dancer.
    /// </summary>
    private static SpriteRenderer Sprite(Scene scene, string name, Texture texture, Vector2 at, Color color, int sortingOrder, float pixelsPerUnit)
    {
        SceneObject sceneObject = scene.CreateObject(name);
        sceneObject.Transform.LocalPosition = new Vector3(at, 0f);
        return sceneObject.AddComponent(new SpriteRenderer
        {
            Sprite = global::Quellin.Engine.Sprite.Whole($"demo/{name}", texture, pixelsPerUnit),
            Color = color,
            SortingOrder = sortingOrder,
        });
    }

    /// <summary>An element anchored at the bottom centre of its parent, its centre at the given offset.</summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        SceneObject element = SceneObject.Create(name, parent.Transform);
        element.AddComponent<UiRect>().At(new Vector2(0.5f, 0f), centre, size);
        return element;
    }

    private static void Text(SceneObject canvas, string name, string text, float top, float size, Color color)
    {
        // The box is 1.2 times the font size high, so its centre lies 0.6 times the size below
        // top. For the title, 1770 - 76.8 puts the centre at 1693.2. Only the title is large
        // enough to get an outline.
        SceneObject element = Element(canvas, name, new Vector2(0f, top - (size * 0.6f)), new Vector2(1000f, size * 1.2f));
        element.AddComponent(new UiText { Text = text, FontSize = size, Color = color, Outline = size >= 100f });
    }
}
