using System.Diagnostics.CodeAnalysis;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Base of every enemy kind: its health, the one gesture that hurts it, the damage it does at the target line,
/// and the ways out of the field. An enemy is known by its object's name.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "Hit and Kill are what the kinds override; hit and kill are the shared steps beneath them.")]
public class Enemy : Component
{
    protected internal int damage = 1;
    protected internal int health = 1;
    protected InputType inputType;
    protected bool isHurt;
    protected internal bool isKilled;
    protected bool isRemoved;
    protected int destroyDelay = 1;
    protected Timer? timer;
    protected EnemyUI? ui;

    /// <summary>Hits the enemy still needs; none once it is defeated or gone.</summary>
    public int HitsLeft => isKilled ? 0 : health;

    /// <summary>In the field and not yet on its way out.</summary>
    public bool IsInPlay => this.IsAlive() && !isKilled && health > 0;

    /// <summary>The one gesture that hurts the enemy.</summary>
    public InputType Gesture => inputType;

    /// <summary>Whether any gesture sets the enemy off, as it does a mother before swelling or a twin before splitting.</summary>
    public virtual bool TakesAnyGesture => false;

    /// <summary>Whether its own gesture would hurt it now; not while its armour is up.</summary>
    public virtual bool CanBeHurt => true;

    /// <summary>While it changes shape (swelling, splitting) the enemy asks for no gesture.</summary>
    public virtual bool IsChangingShape => false;

    /// <summary>The enemy template name of the children this kind spawns in play, if it spawns any.</summary>
    public virtual string? SpawnedKind => null;

    /// <summary>The object that shows the enemy, or null when it has no display.</summary>
    public SceneObject? DisplayObject => ui?.Owner;

    /// <summary>Prepares the enemy from its record. Called once by the factory; kinds call the base first.</summary>
    public virtual void Init(EnemyData data)
    {
        health = data.health;
        inputType = data.inputType;
        timer = GetComponent<Timer>()
            ?? throw new InvalidOperationException($"Enemy '{Name}' has no Timer on its object.");
        timer.WaitsWhileHidden = true;
        ui = GetComponentInChildren<EnemyUI>(includeInactive: true);
        ui?.Init();
    }

    /// <summary>A gesture landed on this enemy; only its own gesture counts. Answers what it did.</summary>
    public virtual HitOutcome Hit(InputType type) => strike(type);

    /// <summary>
    /// A gesture whose press began at <paramref name="pressBegan"/> (game clock) landed on this enemy. Kinds whose
    /// answer changes with time judge it by the state the press began in; the others as <see cref="Hit(InputType)"/>.
    /// </summary>
    public virtual HitOutcome Hit(InputType type, double pressBegan) => Hit(type);

    /// <summary>Takes the enemy out without the death display, as at the end of a level.</summary>
    public virtual void Remove()
    {
        isRemoved = true;
        if (!isKilled)
        {
            kill();
        }
    }

    /// <summary>The player has defeated the enemy.</summary>
    public virtual void Kill()
    {
        if (isKilled)
        {
            return;
        }
        Body2D? body = GetComponent<Body2D>();
        if (body != null)
        {
            body.FreezeAll = true;
        }
        BoxCollider2D? box = GetComponent<BoxCollider2D>();
        if (box != null)
        {
            box.Enabled = false;
        }
        ui?.Kill();
        EventCenter.Instance.TriggerEnemyKilled(Name);
        kill();
    }

    // The base rule: the enemy's own gesture is heard by the hub and costs it one health.
    protected HitOutcome strike(InputType type)
    {
        if (isKilled || type != inputType)
        {
            return HitOutcome.Ignored;
        }
        EventCenter.Instance.TriggerEnemyHit();
        return hit();
    }

    // Raised armour turns the enemy's own gesture away; without it the base rule holds.
    protected HitOutcome strikeArmour(InputType type, bool wasProtected) => !wasProtected
        ? strike(type)
        : type == inputType && !isKilled ? HitOutcome.Bounced : HitOutcome.Ignored;

    protected virtual void hurt()
    {
        if (isHurt)
        {
            return;
        }
        isHurt = true;
        ui?.Hurt(health);
    }

    // Called once the hub has heard the hit; an enemy with no health left (a beaten scarecrow) takes it and no more.
    protected HitOutcome hit()
    {
        if (health == 0)
        {
            return HitOutcome.Hurt;
        }
        health--;
        if (health <= 0)
        {
            Kill();
            return HitOutcome.Killed;
        }
        hurt();
        return HitOutcome.Hurt;
    }

    protected void kill()
    {
        isKilled = true;
        timer?.StartCountDown(destroyDelay, onDestroyDelayCompleted);
    }

    protected override void OnContact(SceneObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Name != EnemyManager.ENEMY_TARGET_NAME || isKilled)
        {
            return;
        }
        EventCenter.Instance.TriggerPlayerHit(damage);
        EventCenter.Instance.TriggerEnemyRemoved(Name);
        kill();
    }

    private void onDestroyDelayCompleted()
    {
        EventCenter.Instance.TriggerEnemyDeathCompleted(Name);
        timer?.StopAllRoutines();
        Owner.Destroy();
    }
}
