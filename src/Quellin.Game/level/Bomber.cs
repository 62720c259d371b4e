/*
 * Builds one child record in Init, then runs a chain of timer calls: each createSpawn places a
 * child near the enemy's current position and books the next call.
 */
using System.Numerics;

namespace quellin;

/// <summary>A falling enemy that drops a small child every 0.7 s, alternately left and right, for as long as it lives.</summary>
public class Bomber : Virus
{
    public const string SPAWN_TEMPLATE_PATH = "virus07-spawn";
    public const int FIRST_SPAWN_INTERVAL = 5;
    public const int SPAWN_INTERVAL = 7;
    public const float SPAWN_SCALE = 0.6f;
    public const float SPAWN_POSITION_OFFSET_X = 0.04f;
    public const float SPAWN_POSITION_OFFSET_Y = 0.05f;
    public const float SPAWN_MIN_MAX_SPEED_MULTIPLIER = 1.2f;
    public const InputType SPAWN_INPUT_TYPE = InputType.DOUBLE_TAP_1;
    public const int SPAWN_HEALTH = 1;

    protected EnemyData spawnData;
    protected internal int spawnCount;
    protected int offSetXMultiplier = -1;
    protected float x;
    protected float y;

    public override string? SpawnedKind => SPAWN_TEMPLATE_PATH;

    public override void Init(EnemyData data)
    {
        // Must come first: it sets the timer, and with a null timer the start below would silently
        // do nothing.
        base.Init(data);
        spawnData = EnemySpawning.ChildRecord(SPAWN_TEMPLATE_PATH, speed, SPAWN_MIN_MAX_SPEED_MULTIPLIER, SPAWN_SCALE, SPAWN_HEALTH, SPAWN_INPUT_TYPE);
        timer?.StartTimer(FIRST_SPAWN_INTERVAL, createSpawn);
    }

    private void createSpawn()
    {
        // Returning without a new timer ends the chain; a killed enemy's object outlives the kill
        // until its destroy countdown completes.
        if (isKilled)
        {
            return;
        }
        Vector3 position = Transform.Position;
        x = position.X + (SPAWN_POSITION_OFFSET_X * offSetXMultiplier);
        // From -1 the sign flips per child, giving x offsets of -0.04, +0.04, -0.04.
        offSetXMultiplier = -offSetXMultiplier;
        y = position.Y + SPAWN_POSITION_OFFSET_Y;
        // The count is passed before it rises, so the first child gets 0.
        EnemySpawning.CreateChild(this, spawnData, x, y, spawnCount);
        spawnCount++;
        timer?.StartTimer(SPAWN_INTERVAL, createSpawn);
    }
}
