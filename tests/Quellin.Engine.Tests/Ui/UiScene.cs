using System.Numerics;
using Quellin.Engine;

namespace Quellin.Engine.Tests.Ui;

/// <summary>Small interface scenes for tests: a host with one main scene, canvases and buttons placed in reference pixels.</summary>
internal static class UiScene
{
    public static HeadlessHost Host(Action<Scene> build, int width = 1080, int height = 1920)
    {
        var host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        host.Scenes.Register("Main", build);
        host.Scenes.LoadMain("Main");
        return host;
    }

    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        SceneObject canvas = scene.CreateObject(name);
        canvas.AddComponent(new Canvas { SortingOrder = sortingOrder });
        canvas.AddComponent<UiRect>().Fill();
        return canvas;
    }

    /// <summary>An element of the given size whose centre sits at a point measured from the parent's lower-left corner.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        SceneObject element = SceneObject.Create(name, parent.Transform);
        element.AddComponent<UiRect>().At(Vector2.Zero, center, size);
        return element;
    }

    public static UiButton Button(SceneObject parent, string name, Vector2 center, Vector2 size, List<string>? clicks = null)
    {
        SceneObject element = Element(parent, name, center, size);
        element.AddComponent<UiImage>();
        UiButton button = element.AddComponent<UiButton>();
        if (clicks != null)
        {
            button.Clicked += () => clicks.Add(name);
        }
        return button;
    }
}
