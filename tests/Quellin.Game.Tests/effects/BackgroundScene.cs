using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// A landscape 1920 x 1080 screen seen by a main camera of orthographic size 5 (a view of 17.777... x 10), and a
/// background root carrying a <see cref="ParallaxController"/> whose layers come from templates registered here.
/// </summary>
public abstract class BackgroundScene : HostFixture
{
    protected const float VIEW_WIDTH = 10f * 1920f / 1080f;
    protected const string SETTING = "town";

    protected BackgroundScene()
    {
        Host.ScreenWidth = 1920;
        Host.ScreenHeight = 1080;
        Camera = Scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 5f });
        SceneObject root = Scene.CreateObject("background");
        Layers = root.AddComponent(new MultiSpriteBackgroundController { BaseTemplatePath = "backgrounds/", Layers = ["far", "near"] });
        Parallax = root.AddComponent<ParallaxController>();
        RegisterLayer("far", cells: 3, parallaxAmount: 0.5f);
        RegisterLayer("near", cells: 2, parallaxAmount: 0f);
    }

    protected Camera Camera { get; }

    protected MultiSpriteBackgroundController Layers { get; }

    protected ParallaxController Parallax { get; }

    protected float CameraX => Camera.Transform.Position.X;

    /// <summary>A sprite of the given size in world units.</summary>
    protected static Sprite Square(float size) => Sprite.Whole("square", new Texture("square.png", (int)(size * 100), (int)(size * 100)), 100f);

    protected SceneObject Layer(string name) => Host.Find($"background/{SETTING}-{name}")!;

    private void RegisterLayer(string name, int cells, float parallaxAmount)
    {
        Host.Resources.RegisterTemplate($"backgrounds/{SETTING}/{name}", () =>
        {
            var layer = new SceneObject($"{SETTING}-{name}");
            var row = new SceneObject[cells];
            for (int i = 0; i < cells; i++)
            {
                row[i] = SceneObject.Create($"cell{i}", layer.Transform);
                row[i].AddComponent(new SpriteRenderer { Sprite = Square(2f) });
            }
            layer.AddComponent(new MultiSpriteBackground { Cells = row });
            layer.AddComponent(new ParallaxBackground { parallaxAmount = parallaxAmount });
            return layer;
        });
    }
}
