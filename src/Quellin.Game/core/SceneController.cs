/*
 * Adds or removes the sub-scene whose name is the enum member's text, such as "Level", and passes
 * true to the callback once the engine's operation is done. The capitalised methods start the
 * routine on this component; the lower-case ones return it for a caller to run.
 */
using System.Diagnostics.CodeAnalysis;
using Quellin.Engine;

namespace quellin;

/// <summary>Loads a screen's sub-scene beside the loaded scenes, or unloads it, and reports when the engine is done.</summary>
[SuppressMessage("Naming", "CA1708", Justification = "LoadSubScene and UnloadSubScene start the routines that loadSubScene and unloadSubScene only make.")]
public class SceneController : Component
{
    public void LoadSubScene(SceneType target, Action<bool> callback) => StartRoutine(loadSubScene(target, callback));

    public void UnloadSubScene(SceneType target, Action<bool> callback) => StartRoutine(unloadSubScene(target, callback));

    public IEnumerator<Wait> loadSubScene(SceneType target, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return waitFor(host => host.Scenes.LoadAdditive(target.ToString()), callback);
    }

    public IEnumerator<Wait> unloadSubScene(SceneType target, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return waitFor(host => host.Scenes.Unload(target.ToString()), callback);
    }

    /// <summary>
    /// Being an iterator, this calls begin only at the first step, whereas the null checks in its
    /// callers throw at once.
    /// </summary>
    private IEnumerator<Wait> waitFor(Func<EngineHost, SceneOperation> begin, Action<bool> callback)
    {
        SceneOperation operation = begin(Host);
        while (!operation.IsDone)
        {
            yield return Wait.NextFrame;
        }
        callback(true);
    }
}
