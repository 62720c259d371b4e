/*
 * Searches the loaded scenes in order, and the roots of each in order, so the first match in that
 * order wins. Name and path lookups walk the tree in FindActive, parents before children, while
 * type lookups hand each root to the object's own child search. Nothing is cached, so a call costs
 * a walk over the scenes up to its match.
 */
namespace Quellin.Engine;

/// <summary>Finds active objects and components of the loaded scenes: by name, by a path of names, by type.</summary>
internal sealed class SceneQueries(SceneManager scenes)
{
    public SceneObject? Find(string nameOrPath)
    {
        // Only the first slash splits the text: "holder/child/leaf" looks for an object named
        // "holder" at any depth, then for "child/leaf" below it. Without a slash the rest is null
        // and the name alone decides.
        int slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        for (int sceneIndex = 0; sceneIndex < scenes.Loaded.Count; sceneIndex++)
        {
            Scene scene = scenes.Loaded[sceneIndex];
            for (int rootIndex = 0; rootIndex < scene.Roots.Count; rootIndex++)
            {
                SceneObject root = scene.Roots[rootIndex];
                SceneObject? found = FindActive(root, first, slash < 0 ? null : nameOrPath[(slash + 1)..]);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        for (int sceneIndex = 0; sceneIndex < scenes.Loaded.Count; sceneIndex++)
        {
            Scene scene = scenes.Loaded[sceneIndex];
            for (int rootIndex = 0; rootIndex < scene.Roots.Count; rootIndex++)
            {
                SceneObject root = scene.Roots[rootIndex];
                T? found = root.GetComponentInChildren<T>();
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public void FindComponents<T>(List<T> results) where T : class
    {
        for (int sceneIndex = 0; sceneIndex < scenes.Loaded.Count; sceneIndex++)
        {
            Scene scene = scenes.Loaded[sceneIndex];
            for (int rootIndex = 0; rootIndex < scene.Roots.Count; rootIndex++)
            {
                SceneObject root = scene.Roots[rootIndex];
                // The same list goes to each root in turn, so results from all loaded scenes are
                // gathered in it.
                root.GetComponentsInChildren(results);
            }
        }
    }

    private static SceneObject? FindActive(SceneObject sceneObject, string name, string? rest)
    {
        // An inactive object ends the search of its whole branch. As the walk starts at a root and
        // passes only active objects, checking ActiveSelf is enough here.
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return null;
        }
        if (sceneObject.Name == name)
        {
            if (rest == null)
            {
                return sceneObject;
            }
            Transform? below = sceneObject.Transform.Find(rest);
            // Transform.Find is given the rest of the path in one call, so the levels it crosses
            // are not checked by this walk; ActiveInHierarchy covers them.
            if (below != null && below.Owner.ActiveInHierarchy)
            {
                return below.Owner;
            }
        }
        // Also reached when the name matched but the rest of the path did not, so for
        // "holder/child" a second "holder" deeper down, or in a later branch, can still supply the
        // match.
        for (int childIndex = 0; childIndex < sceneObject.Transform.Children.Count; childIndex++)
        {
            Transform child = sceneObject.Transform.Children[childIndex];
            SceneObject? found = FindActive(child.Owner, name, rest);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
