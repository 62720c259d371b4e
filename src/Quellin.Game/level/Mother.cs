/*
 * Splits one enemy into four through a short chain of steps. The first gesture reaches Hit, which
 * starts the swelling and a countdown; when that ends, onSpawnCompleted creates the children
 * around the mother's place and then kills her. isSpawning covers the swelling and isSpawned the
 * time after it, and together they keep the chain from starting twice. The children share one
 * record, prepared in Init.
 */
using System.Numerics;

namespace quellin;

/// <summary>A falling enemy that any first touch makes swell for a second and then burst into four children.</summary>
public class Mother : Virus
{
    public const string IS_SPAWNING_PARAM = "IsSpawning";
    public const string SPAWN_TEMPLATE_PATH = "virus06-spawn";
    public const int SPAWNING_DURATION = 1;
    public const float INITIAL_SCALE = 1.0f;
    public const float SPAWNING_SCALE = 1.1f;
    public const float SPAWN_SCALE = 0.5f;
    public const float SPAWN_POSITION_OFFSET_X = 0.35f;
    public const float SPAWN_POSITION_OFFSET_Y = 0.35f;
    public const float SPAWN_MIN_MAX_SPEED_MULTIPLIER = 2.0f;
    public const InputType SPAWN_INPUT_TYPE = InputType.DOUBLE_TAP_1;
    public const int SPAWN_HEALTH = 1;
    public const int BASE_DAMAGE = 3;

    protected EnemyData spawnData;
    protected bool isSpawning;
    protected bool isSpawned;

    /// <summary>
    /// True from the first touch onward, since isSpawned takes over as isSpawning ends.
    /// </summary>
    public override bool IsChangingShape => isSpawning || isSpawned;

    public override bool TakesAnyGesture => true;

    public override string? SpawnedKind => SPAWN_TEMPLATE_PATH;

    public override void Init(EnemyData data)
    {
        base.Init(data);
        // Set after base.Init so that this value is the one that stays.
        damage = BASE_DAMAGE;
        // Built from the mother's speed at this moment; a later change to her speed does not alter
        // the record.
        spawnData = EnemySpawning.ChildRecord(SPAWN_TEMPLATE_PATH, speed, SPAWN_MIN_MAX_SPEED_MULTIPLIER, SPAWN_SCALE, SPAWN_HEALTH, SPAWN_INPUT_TYPE);
    }

    /// <summary>Any gesture starts the swelling; the mother itself is never hurt.</summary>
    public override HitOutcome Hit(InputType type)
    {
        // Further gestures during or after the swelling do nothing, so there is one countdown and
        // one set of four children.
        if (isSpawning || isSpawned)
        {
            return HitOutcome.Ignored;
        }
        EventCenter.Instance.TriggerEnemyHit();
        startSpawning();
        // Reports Hurt although no health is taken, because the gesture did have an effect.
        return HitOutcome.Hurt;
    }

    private void startSpawning()
    {
        isSpawning = true;
        ui?.SetParameter(IS_SPAWNING_PARAM, true);
        Transform.LocalScale = new Vector3(SPAWNING_SCALE, SPAWNING_SCALE, 1f);
        timer?.StartCountDown(SPAWNING_DURATION, onSpawnCompleted, null);
    }

    private void onSpawnCompleted()
    {
        // A mother taken out at the end of the level while she swelled releases nobody.
        if (isRemoved)
        {
            return;
        }
        isSpawning = false;
        isSpawned = true;
        createAllSpawn();
    }

    private void createAllSpawn()
    {
        // The children stand at the corners of a square around this point: from (2, 3) they go to
        // x 1.65 or 2.35 and y 2.65 or 3.35.
        Vector3 position = Transform.Position;
        Transform.LocalScale = new Vector3(INITIAL_SCALE, INITIAL_SCALE, 1f);
        createSpawn(spawnData, position.X - SPAWN_POSITION_OFFSET_X, position.Y - SPAWN_POSITION_OFFSET_Y, 0);
        createSpawn(spawnData, position.X - SPAWN_POSITION_OFFSET_X, position.Y + SPAWN_POSITION_OFFSET_Y, 1);
        createSpawn(spawnData, position.X + SPAWN_POSITION_OFFSET_X, position.Y - SPAWN_POSITION_OFFSET_Y, 2);
        createSpawn(spawnData, position.X + SPAWN_POSITION_OFFSET_X, position.Y + SPAWN_POSITION_OFFSET_Y, 3);
        ui?.Kill();
        // The mother goes last, because each child is created from her.
        Kill();
    }

    private void createSpawn(EnemyData data, float x, float y, int index) => EnemySpawning.CreateChild(this, data, x, y, index);
}
