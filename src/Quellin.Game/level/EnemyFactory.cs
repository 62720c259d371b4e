using System.Globalization;
using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>Turns an enemy record into a placed, named and initialised enemy.</summary>
public static class EnemyFactory
{
    public const string TEMPLATE_PATH = "sprites/enemies/";

    /// <summary>Makes the enemy of <paramref name="seed"/> at a world location under the holder, named base name plus index.</summary>
    public static Enemy Create(EnemyData seed, Transform holder, Vector3 location, int index, string baseName)
    {
        string path = TEMPLATE_PATH + seed.type;
        SceneObject instance = ResourceManager.Load(path, holder, location, new Vector3(seed.scale, seed.scale, 1f))
            ?? throw new InvalidOperationException($"No enemy template at '{path}'.");
        Enemy enemy = instance.GetComponent<Enemy>()
            ?? throw new InvalidOperationException($"The template at '{path}' has no enemy component.");
        instance.Name = baseName + index.ToString(CultureInfo.InvariantCulture);
        enemy.Init(seed);
        return enemy;
    }
}
