using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>How spawning kinds make their children: the child record and the placed, announced child.</summary>
internal static class EnemySpawning
{
    /// <summary>A child record whose speed is exactly the parent's drawn speed times the multiplier.</summary>
    public static EnemyData ChildRecord(string template, float parentSpeed, float speedMultiplier, float scale, int health, InputType inputType)
    {
        float speed = parentSpeed * speedMultiplier;
        return new EnemyData
        {
            count = 0,
            level = 0,
            type = template,
            health = health,
            minSpeed = speed,
            maxSpeed = speed,
            scale = scale,
            inputType = inputType,
        };
    }

    /// <summary>Makes one child beside its parent under the parent's holder, named after the parent, and announces it.</summary>
    public static Enemy CreateChild(Enemy parent, EnemyData spawnData, float x, float y, int index)
    {
        Transform holder = parent.Transform.Parent ?? parent.Transform;
        var location = new Vector3(x, y, parent.Transform.Position.Z);
        Enemy child = EnemyFactory.Create(spawnData, holder, location, index, parent.Name + "-spawn");
        EventCenter.Instance.TriggerEnemyAdded(child, true);
        return child;
    }
}
