using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// An extra enemy that flies to the height of "bat-destination"; beating it is remembered and rewarded. One not
/// beaten within a few seconds of play flies off the screen: it leaves the count, and comes again next level.
/// </summary>
public class Bat : Enemy, IFrameHook
{
    public const string TARGET_NAME = "bat-destination";
    public const float FLY_OFF_AFTER_SECONDS = 8f;
    public const float FLY_OFF_SPEED = 8f;

    protected float speed;
    protected internal string type = "";
    protected Vector2 target;
    protected float step;
    protected Main? main;
    protected float secondsInPlay;
    protected bool isFlyingOff;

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

    void IFrameHook.OnFrame()
    {
        if (EnemyMovement.IsHeld(main))
        {
            return;
        }
        if (isFlyingOff)
        {
            Transform.Position += new Vector3(0f, FLY_OFF_SPEED * Host.Time.Delta, 0f);
            return;
        }
        if (isKilled || health == 0)
        {
            return;
        }
        secondsInPlay += Host.Time.Delta;
        if (secondsInPlay >= FLY_OFF_AFTER_SECONDS)
        {
            flyOff();
            return;
        }
        step = EnemyMovement.Drift(Transform, target, speed, Host.Time.Delta);
    }

    // Not beaten: no health and nothing saved, but it leaves the count as a defeated one would.
    private void flyOff()
    {
        isFlyingOff = true;
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        if (box != null)
        {
            box.Enabled = false;
        }
        EventCenter.Instance.TriggerEnemyRemoved(Name);
        kill();
    }
}
