using Quellin.Engine;

namespace quellin;

/// <summary>
/// The pictures a level may show in play beyond those of its first frame: every enemy's, which share their atlas pages
/// whatever kinds the level spawns, and every effect's. Asked for while the level loads, so none is uploaded in play.
/// </summary>
internal static class LevelPictures
{
    private const string ENEMY_FOLDER = "images/enemies/";
    private const string EFFECT_FOLDER = "images/effects/";

    public static void Preload(Scene scene)
    {
        if (scene.Name != nameof(SceneType.Level))
        {
            return;
        }
        ResourceStore resources = scene.Host.Resources;
        foreach (string path in resources.SpritePathsUnder(ENEMY_FOLDER).Concat(resources.SpritePathsUnder(EFFECT_FOLDER)))
        {
            // An enemy picture with a file of its own is a portrait, shown before play starts.
            if (resources.LoadSprite(path) is { } sprite && (sprite.Texture.Parts.Count > 0 || path.StartsWith(EFFECT_FOLDER, StringComparison.Ordinal)))
            {
                scene.Preload(sprite.Texture);
            }
        }
    }
}
