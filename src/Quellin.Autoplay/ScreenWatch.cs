using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// Which screen the player sees: the current scene of the application root once its sub-scene is the only one
/// loaded beside the main scene. Each new sub-scene counts as a new visit, even of a screen seen before.
/// </summary>
public sealed class ScreenWatch
{
    private readonly EngineHost host;

    public ScreenWatch(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
    }

    /// <summary>The screen shown, or None while one screen gives way to the next.</summary>
    public SceneType Screen { get; private set; }

    /// <summary>The sub-scene of the screen shown.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Screens shown so far, counting each visit.</summary>
    public int Visits { get; private set; }

    /// <summary>Looks at the loaded scenes; call once per frame.</summary>
    public void Update()
    {
        Main? main = host.FindComponent<Main>();
        Scene? shown = null;
        IReadOnlyList<Scene> loaded = host.Scenes.Loaded;
        if (main != null && loaded.Count == 2 && loaded[1].Name == main.CurrentScene.ToString())
        {
            shown = loaded[1];
        }
        if (shown == Scene)
        {
            return;
        }
        Scene = shown;
        Screen = shown == null ? SceneType.None : main!.CurrentScene;
        if (shown != null)
        {
            Visits++;
        }
    }

    /// <summary>The controller of the screen shown, if it is of type T.</summary>
    public T? Controller<T>() where T : VostrelScene =>
        Scene == null ? null : FindIn<T>(Scene, Screen + Main.SCENE_SUFFIX);

    private static T? FindIn<T>(Scene scene, string name) where T : class
    {
        foreach (SceneObject root in scene.Roots)
        {
            if (root.Name == name && root.GetComponent<T>() is T found)
            {
                return found;
            }
        }
        return null;
    }
}
