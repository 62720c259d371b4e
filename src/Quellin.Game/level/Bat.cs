using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>An extra enemy that flies to the height of "bat-destination"; beating it is remembered and rewarded.</summary>
public class Bat : Enemy
{
    public const string TARGET_NAME = "bat-destination";

    protected internal float speed;
    protected internal string type = "";
    protected internal Vector2 target;
    protected float step;
    protected Main? main;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        type = data.type;
        target = EnemyMovement.TargetBelow(this, TARGET_NAME);
        speed = Host.Chance.Range(data.minSpeed, data.maxSpeed);
    }

    public override void Kill()
    {
        if (isKilled)
        {
            return;
        }
        base.Kill();
        EventCenter.Instance.TriggerExtraEnemyBeat(type);
    }

    protected override void OnCreated() => main = Singleton<Main>.Instance;

    protected override void OnFrame()
    {
        if ((main != null && main.IsPaused) || health == 0)
        {
            return;
        }
        step = speed * Host.Time.Delta;
        EnemyMovement.MoveToward(Transform, target, step);
    }
}
