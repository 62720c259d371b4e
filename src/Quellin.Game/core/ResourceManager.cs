using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Makes live instances of templates from the engine's resource store and places them in the scene. It sits on the
/// root object beside Main, but every operation is class-wide and works on the host running on the thread. A missing template or parent gives null and a warning.
/// </summary>
public class ResourceManager : Component
{
    private const char PATH_SEPARATOR = '/';

    /// <summary>An instance of the template at <paramref name="path"/>: the object itself, or its first component of type T.</summary>
    public static T? Load<T>(string path) where T : class
    {
        SceneObject? instance = runningStore?.Instantiate(path);
        return instance == null ? null : asType<T>(instance, path);
    }

    /// <summary>
    /// An instance of the template at <paramref name="path"/>, made a child of the active object that
    /// <paramref name="parentPath"/> names ("holder" or "holder/child") and moved to its position; at the root of the
    /// main scene when <paramref name="parentPath"/> is empty.
    /// </summary>
    public static SceneObject? Load(string path, string parentPath)
    {
        ArgumentNullException.ThrowIfNull(parentPath);
        EngineHost? host = EngineHost.Running;
        if (host == null)
        {
            return null;
        }
        if (parentPath.Length == 0)
        {
            return host.Resources.Instantiate(path);
        }
        SceneObject? parent = host.Find(parentPath);
        if (parent == null)
        {
            Log.Warning($"Template '{path}' was not made: no active object '{parentPath}' to put it under.");
            return null;
        }
        SceneObject? instance = host.Resources.Instantiate(path, parent.Transform);
        if (instance != null)
        {
            instance.Transform.Position = parent.Transform.Position;
        }
        return instance;
    }

    /// <summary>An instance at a world position with the parent's rotation, made its child, with the given local scale.</summary>
    public static SceneObject? Load(string path, Transform parentTransform, Vector3 location, Vector3 localScale)
    {
        ArgumentNullException.ThrowIfNull(parentTransform);
        SceneObject? instance = runningStore?.BuildTemplate(path);
        if (instance == null)
        {
            return null;
        }
        instance.Transform.LocalPosition = location;
        instance.Transform.LocalRotationZ = parentTransform.RotationZ;
        instance.Transform.SetParent(parentTransform, keepWorldPlacement: true);
        instance.Transform.LocalScale = localScale;
        return instance;
    }

    /// <summary>As <see cref="Load(string, Transform, Vector3, Vector3)"/> with scale 1, then sets the corner offsets of its rectangle.</summary>
    public static SceneObject? LoadWithOffsets(string path, Transform parentTransform, Vector3 location, Vector2 offsetMin, Vector2 offsetMax)
    {
        SceneObject? instance = Load(path, parentTransform, location, Vector3.One);
        UiRect? rect = instance?.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.OffsetMin = offsetMin;
            rect.OffsetMax = offsetMax;
        }
        return instance;
    }

    /// <summary>An instance of the one template under the folder <paramref name="path"/> (at any depth) whose name is <paramref name="target"/>.</summary>
    public static T? LoadFromMulti<T>(string path, string target) where T : class
    {
        ResourceStore? store = runningStore;
        if (store == null)
        {
            return null;
        }
        string folder = path.TrimEnd(PATH_SEPARATOR) + PATH_SEPARATOR;
        List<string> matches = store.TemplatePaths
            .Where(candidate => candidate.StartsWith(folder, StringComparison.Ordinal)
                && candidate[(candidate.LastIndexOf(PATH_SEPARATOR) + 1)..] == target)
            .ToList();
        if (matches.Count != 1)
        {
            Log.Warning($"Expected one template named '{target}' under '{path}', found {matches.Count}.");
            return null;
        }
        return Load<T>(matches[0]);
    }

    private static ResourceStore? runningStore => EngineHost.Running?.Resources;

    private static T? asType<T>(SceneObject instance, string path) where T : class
    {
        T? result = instance as T ?? instance.GetComponent<T>();
        if (result == null)
        {
            Log.Warning($"Template '{path}' carries no {typeof(T).Name}.");
            instance.Destroy();
        }
        return result;
    }
}
