using Quellin.Engine;

namespace quellin;

/// <summary>
/// The pictures a level may show in play beyond those of its first frame: the atlas pages of every enemy kind it can
/// show (those it may place, the children they spawn, and those the scene holds, such as the scarecrow), and every
/// effect's. Asked for while the level loads, so none is uploaded in play; the other kinds' pages are not held.
/// </summary>
internal static class LevelPictures
{
    public const string ENEMY_FOLDER = "images/enemies/";
    public const string EFFECT_FOLDER = "images/effects/";

    public static void Preload(Scene scene)
    {
        if (scene.Name != nameof(SceneType.Level))
        {
            return;
        }
        ResourceStore resources = scene.Host.Resources;
        var folders = new SortedSet<string>(StringComparer.Ordinal);
        foreach (SceneObject root in scene.Roots)
        {
            addKindFolders(root, folders);
        }
        var kinds = new Queue<string>(Singleton<Main>.Instance is { Data: not null } main ? LevelKinds.Placed(main) : []);
        var seen = new HashSet<string>(kinds, StringComparer.Ordinal);
        while (kinds.TryDequeue(out string? kind))
        {
            if (resources.BuildTemplate(EnemyFactory.TEMPLATE_PATH + kind) is not SceneObject copy)
            {
                continue;
            }
            addKindFolders(copy, folders);
            if (copy.GetComponent<Enemy>()?.SpawnedKind is string child && seen.Add(child))
            {
                kinds.Enqueue(child);
            }
            copy.Destroy();
        }
        foreach (string path in folders.SelectMany(resources.SpritePathsUnder).Concat(resources.SpritePathsUnder(EFFECT_FOLDER)))
        {
            // An enemy picture with a file of its own is a portrait, shown before play starts.
            if (resources.LoadSprite(path) is { } sprite && (sprite.Texture.Parts.Count > 0 || path.StartsWith(EFFECT_FOLDER, StringComparison.Ordinal)))
            {
                scene.Preload(sprite.Texture);
            }
        }
    }

    /// <summary>Adds the folder of each enemy kind whose pictures the object or its children draw.</summary>
    private static void addKindFolders(SceneObject root, SortedSet<string> folders)
    {
        var renderers = new List<SpriteRenderer>();
        var images = new List<UiImage>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        root.GetComponentsInChildren(images, includeInactive: true);
        foreach (Sprite? sprite in renderers.Select(static r => r.Sprite).Concat(images.Select(static i => i.Sprite)))
        {
            if (sprite != null && sprite.Name.StartsWith(ENEMY_FOLDER, StringComparison.Ordinal) && sprite.Name.IndexOf('/', ENEMY_FOLDER.Length) is int slash and > 0)
            {
                folders.Add(sprite.Name[..(slash + 1)]);
            }
        }
    }
}
