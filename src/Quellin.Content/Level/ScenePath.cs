using Quellin.Engine;

namespace Quellin.Content;

/// <summary>Builds the objects that the game's "a/b/c" paths name, so that each path is spelt once, by the game.</summary>
internal static class ScenePath
{
    private const char Separator = '/';

    /// <summary>The first name of a path: the object at the root of the scene.</summary>
    public static string First(string path) => path[..Index(path)];

    /// <summary>The last name of a path.</summary>
    public static string Last(string path) => path[(path.LastIndexOf(Separator) + 1)..];

    /// <summary>Makes the objects of <paramref name="path"/> below <paramref name="under"/>, reusing those already there; gives the last.</summary>
    public static SceneObject Create(Transform under, string path)
    {
        Transform current = under;
        foreach (string name in path.Split(Separator))
        {
            current = current.Find(name) ?? SceneObject.Create(name, current).Transform;
        }
        return current.Owner;
    }

    private static int Index(string path)
    {
        int slash = path.IndexOf(Separator, StringComparison.Ordinal);
        return slash < 0 ? path.Length : slash;
    }
}
