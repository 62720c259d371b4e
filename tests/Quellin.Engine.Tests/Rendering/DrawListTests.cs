/*
 * Builds small scenes, steps a headless host and inspects the DrawList it leaves behind. The
 * helpers make a camera, sprites of one world unit and a list of owner names in drawing order, so
 * a test can compare order and visibility by name. Other tests check positions and sizes in window
 * pixels for a known window size. The last one checks that frame buffers let go of an unloaded
 * scene.
 */
using System.Numerics;
using Quellin.Engine;
using Quellin.Engine.Tests.Ui;

namespace Quellin.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// 100 px at 100 px per unit makes the sprite one world unit on each side.
    /// </summary>
    private static readonly Sprite Square = Sprite.Whole("square", new Texture("square.png", 100, 100), 100f);

    /// <summary>
    /// The orthographic size is half the visible height: 9.6 shows 19.2 units, so a window 960 px
    /// high has 50 px per unit.
    /// </summary>
    private static SceneObject WorldScene(Scene scene, float orthographicSize = 9.6f)
    {
        SceneObject camera = scene.CreateObject("camera");
        camera.AddComponent(new Camera { OrthographicSize = orthographicSize, Background = new Color(0.1f, 0.2f, 0.3f) });
        return camera;
    }

    private static SpriteRenderer AddSprite(Scene scene, string name, int order, float z = 0f, Vector2 at = default)
    {
        SceneObject sprite = scene.CreateObject(name);
        sprite.Transform.LocalPosition = new Vector3(at, z);
        return sprite.AddComponent(new SpriteRenderer { Sprite = Square, SortingOrder = order });
    }

    private static List<string> Names(DrawList list)
    {
        var names = new List<string>();
        foreach (DrawCommand command in list.Commands)
        {
            names.Add(command.Owner!.Name);
        }
        return names;
    }

    [Fact]
    public void World_sprites_draw_by_sorting_order_then_depth_then_order_of_making_and_the_interface_comes_last()
    {
        using HeadlessHost host = UiScene.Host(scene =>
        {
            WorldScene(scene);
            // The front canvas is made before the back one, so drawing in order of making would
            // fail.
            SceneObject front = UiScene.Canvas(scene, "front", sortingOrder: 2);
            UiScene.Element(front, "front-image", new Vector2(100, 100), new Vector2(50, 50)).AddComponent<UiImage>();
            SceneObject back = UiScene.Canvas(scene, "back", sortingOrder: -1);
            UiScene.Element(back, "back-image", new Vector2(100, 100), new Vector2(50, 50)).AddComponent<UiImage>();
            UiScene.Element(back, "back-text", new Vector2(100, 100), new Vector2(50, 50)).AddComponent(new UiText { Text = "t" });
            AddSprite(scene, "high", 3);
            AddSprite(scene, "low-made-first", 0);
            AddSprite(scene, "low-made-second", 0);
            AddSprite(scene, "low-nearer", 0, z: 1f);
            AddSprite(scene, "lowest", -5);
        });

        host.Step();

        // Sorting order comes first, then z, with 0 before 1, then order of making. Within the
        // back canvas the image precedes the text because it was made first.
        Assert.Equal(["lowest", "low-made-first", "low-made-second", "low-nearer", "high", "back-image", "back-text", "front-image"], Names(host.DrawList));
        // World commands fill the front of the list, so this count marks where the interface
        // begins.
        Assert.Equal(5, host.DrawList.WorldCount);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), host.DrawList.Background);
    }

    [Fact]
    public void Changing_a_sorting_order_reorders_the_next_frame()
    {
        SpriteRenderer? first = null;
        using HeadlessHost host = UiScene.Host(scene =>
        {
            WorldScene(scene);
            first = AddSprite(scene, "a", 0);
            AddSprite(scene, "b", 0);
        });
        // The first step fixes the order a, b, so the second shows that a later change is noticed
        // and no stale order is kept.
        host.Step();
        Assert.Equal(["a", "b"], Names(host.DrawList));

        first!.SortingOrder = 1;
        host.Step();

        Assert.Equal(["b", "a"], Names(host.DrawList));
    }

    [Fact]
    public void A_sprite_lands_where_the_camera_maps_it_with_its_size_tint_and_flip()
    {
        using HeadlessHost host = UiScene.Host(
            scene =>
            {
                // Moving the camera one unit right leaves the sprite at x 2 only one unit from the
                // centre of the view.
                WorldScene(scene).Transform.LocalPosition = new Vector3(1f, 0f, -10f);
                SpriteRenderer sprite = AddSprite(scene, "s", 0, at: new Vector2(2f, 1f));
                // The negative scale must come out as a flip with a positive size: 2 units at 50
                // px give a width of 100.
                sprite.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
                sprite.Transform.LocalRotationZ = 30f;
                sprite.Color = new Color(1f, 0.5f, 0.5f);
            },
            width: 540,
            height: 960);

        host.Step();

        DrawCommand command = host.DrawList.Find("s")!.Value;
        Assert.Equal(DrawCommandKind.Sprite, command.Kind);
        // The window's centre is 270, 480, and the sprite lies one unit right and one up from the
        // camera, which adds 50 px each way.
        Assert.True(Vector2.Distance(new Vector2(270f + 50f, 480f + 50f), command.Position) < 1e-3f, $"position {command.Position}");
        Assert.True(Vector2.Distance(new Vector2(100f, 50f), command.Size) < 1e-3f, $"size {command.Size}");
        Assert.True(command.FlipX);
        Assert.False(command.FlipY);
        Assert.Equal(30f, command.Rotation);
        Assert.Equal(new Color(1f, 0.5f, 0.5f), command.Color);
        // The camera's own mapping must agree with the draw list, or things placed by
        // WorldToScreen would miss their sprites.
        Assert.True(Vector2.Distance(command.Position, host.MainCamera!.WorldToScreen(new Vector3(2f, 1f, 0f))) < 1e-3f);
    }

    [Fact]
    public void Hidden_sprites_are_not_drawn()
    {
        using HeadlessHost host = UiScene.Host(scene =>
        {
            WorldScene(scene);
            // Each of the other sprites differs from this one in a single way, so a wrong name in
            // the list points to the check that failed.
            AddSprite(scene, "visible", 0);
            AddSprite(scene, "off-screen", 0, at: new Vector2(50f, 0f));
            AddSprite(scene, "inactive", 0).Owner.SetActive(false);
            AddSprite(scene, "disabled", 0).Enabled = false;
            AddSprite(scene, "transparent", 0).Color = Color.Clear;
            AddSprite(scene, "no-sprite", 0).Sprite = null;
        });

        host.Step();

        Assert.Equal(["visible"], Names(host.DrawList));
    }

    [Fact]
    public void Without_a_camera_only_the_interface_is_drawn()
    {
        using HeadlessHost host = UiScene.Host(scene =>
        {
            AddSprite(scene, "sprite", 0);
            UiScene.Element(UiScene.Canvas(scene), "image", new Vector2(100, 100), new Vector2(50, 50)).AddComponent<UiImage>();
        });

        host.Step();

        Assert.Equal(["image"], Names(host.DrawList));
        // An image without a sprite is still drawn, as a plain filled rectangle.
        Assert.Equal(DrawCommandKind.Solid, host.DrawList[0].Kind);
    }

    [Fact]
    public void Text_and_preserved_aspect_images_scale_with_the_window()
    {
        Sprite wide = Sprite.Whole("wide", new Texture("wide.png", 200, 100));
        using HeadlessHost host = UiScene.Host(
            scene =>
            {
                SceneObject canvas = UiScene.Canvas(scene);
                UiScene.Element(canvas, "label", new Vector2(540, 960), new Vector2(400, 100)).AddComponent(new UiText { Text = "hi", FontSize = 60f });
                UiScene.Element(canvas, "picture", new Vector2(540, 500), new Vector2(400, 400)).AddComponent(new UiImage { Sprite = wide, PreserveAspect = true });
            },
            width: 540,
            height: 960);

        host.Step();

        DrawCommand text = host.DrawList.FindText("hi")!.Value;
        // The window halves canvas units: 540, 960 lands on 270, 480, and a font size of 60
        // becomes 30.
        Assert.Equal(30f, text.FontSize);
        Assert.Equal(new ScreenRect(new Vector2(170, 455), new Vector2(370, 505)), text.Bounds);
        DrawCommand picture = host.DrawList.Find("picture")!.Value;
        // The 400 by 400 box becomes 200 by 200 px centred on 270, 250. A picture twice as wide as
        // it is high fills the width and takes 100 px of height, from 200 to 300.
        Assert.Equal(new ScreenRect(new Vector2(170, 200), new Vector2(370, 300)), picture.Bounds);
    }

    [Fact]
    public void An_unloaded_scene_is_not_kept_alive_by_the_frame_buffers()
    {
        using HeadlessHost host = TestHost.WithMainScene(scene => scene.CreateObject("camera").AddComponent(new Camera()));
        host.Scenes.Register("busy", scene =>
        {
            // Many sprites and images fill the buffers well beyond what the main scene needs
            // afterwards, so leftover entries would keep the scene reachable.
            for (int i = 0; i < 40; i++)
            {
                AddSprite(scene, "sprite-" + i, 0);
            }
            SceneObject canvas = UiScene.Canvas(scene);
            for (int i = 0; i < 40; i++)
            {
                UiScene.Element(canvas, "image-" + i, new System.Numerics.Vector2(100, 100), new System.Numerics.Vector2(50, 50)).AddComponent<UiImage>();
            }
        });
        host.Scenes.LoadAdditive("busy");
        host.StepFrames(2);
        WeakReference scene = Watch(host);

        host.Scenes.Unload("busy");
        // The frames after the unload give the host the chance to overwrite or clear what it held
        // from the scene.
        host.StepFrames(2);
        GC.Collect();
        // Objects with finalizers outlive the first collection, so a second one follows once those
        // have run.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(scene.IsAlive, "the unloaded scene is still reachable");
    }

    /// <summary>
    /// Without inlining, the strong reference to the scene ends with this call. Inlined, it could
    /// linger in the test's own frame and keep the scene alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Watch(HeadlessHost host) => new(host.Scenes.GetLoaded("busy"));
}
