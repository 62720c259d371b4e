using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>An enemy that falls straight down to the height of the target line.</summary>
public class Virus : Enemy, IFrameHook
{
    protected float speed;
    protected Vector2 target;
    protected float step;
    protected Main? main;

    /// <summary>World units a second toward the target line.</summary>
    public float FallSpeed => speed;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        target = EnemyMovement.TargetBelow(this, EnemyManager.ENEMY_TARGET_NAME);
        speed = Host.Chance.Range(data.minSpeed, data.maxSpeed);
    }

    protected override void OnCreated() => main = Singleton<Main>.Instance;

    void IFrameHook.OnFrame()
    {
        if (EnemyMovement.IsHeld(main) || health == 0)
        {
            return;
        }
        step = EnemyMovement.Drift(Transform, target, speed, Host.Time.Delta);
    }
}
