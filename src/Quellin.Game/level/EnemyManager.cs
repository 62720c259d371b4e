using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Owns the enemies of one level: places them one at a time at random points, forwards gesture reports to the
/// enemy of the reported name and tells what each did (<see cref="OnGestureJudged"/>), and pauses, hides, shows or
/// clears the field on the level scene's request.
/// </summary>
public class EnemyManager : Component
{
    public const string ENEMY_TARGET_NAME = "floor";
    public const string ENEMY_HOLDER_PATH = "sprite-holder/enemy-holder";
    public const float MIN_X_Y_VARIANCE = 3.0f;
    public const int RANDOM_ENEMY_THRESHOLD = 87;

    public SceneObject? LeftWall;
    public SceneObject? RightWall;
    public float MinEnemyX = -2f;
    public float MaxEnemyX = 2f;
    public float MinEnemyY = 0.5f;
    public float MaxEnemyY = 3.5f;

    private Main? main;
    private EventCenter? eventCenter;
    private InputManager? inputManager;
    private SceneObject? enemyHolder;
    private Timer? timer;
    private LevelData data;
    private int createdEnemies;
    private List<Enemy>? enemies;
    private readonly HashSet<Enemy> ownEnemies = [];
    private float x;
    private float y;
    private float previousX;
    private float previousY;
    private float totDiff;
    private bool isLevelScene;
    private bool isRandomEnemyLevel;
    private bool isPaused;
    private bool isMidCreation;
    private bool isRemoved;
    private Camera? targetCamera;

    /// <summary>What a gesture did to an enemy of the level, raised after the hub has heard of any hit it made.</summary>
    public event Action<GestureOutcome>? OnGestureJudged;

    /// <summary>The enemies in the field, gone ones included (they read as absent).</summary>
    public IReadOnlyList<Enemy> Enemies => enemies ?? [];

    internal int CreatedEnemies => createdEnemies;

    internal bool IsRandomEnemyLevel => isRandomEnemyLevel;

    public void Init(LevelData data, bool isLevelScene, Camera? targetCamera, bool isBossLevel, int iteration)
    {
        EnemyBounds.Check(this);
        timer = GetComponent<Timer>();
        inputManager = GetComponent<InputManager>();
        eventCenter = EventCenter.Instance;
        main = Singleton<Main>.Instance;
        this.data = data;
        this.isLevelScene = isLevelScene;
        this.targetCamera = targetCamera;
        isRandomEnemyLevel = isLevelScene && main != null && LevelKinds.HasRandomEnemies(isBossLevel, iteration, main.Difficulty);
        addEventListeners();
        if (isLevelScene)
        {
            addInputListeners();
        }
        initBoundaries();
        initEnemies();
    }

    public void BeginCreation() => calcRandomPosition(createEnemy);

    public void AddExtraEnemies(List<EnemyData> extraEnemies) => addExtraEnemies(extraEnemies);

    /// <summary>Tells every enemy still present to leave silently, then calls back at once. No enemy is made after it.</summary>
    public void RemoveAll(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        isRemoved = true;
        isMidCreation = false;
        if (enemies != null)
        {
            for (int i = 0; i < enemies.Count; i++)
            {
                if (enemies[i].IsAlive())
                {
                    enemies[i].Remove();
                }
            }
        }
        callback();
    }

    public void Pause() => isPaused = true;

    public void Resume()
    {
        isPaused = false;
        // The chain is restarted once: a later resume while its timer is pending must not start a second chain.
        if (isMidCreation)
        {
            isMidCreation = false;
            timer?.StartTimerOrNextFrame(data.creationInterval, onCreationInterval);
        }
    }

    public void Hide()
    {
        isPaused = true;
        enemyHolder?.SetActive(false);
    }

    public void Show()
    {
        enemyHolder?.SetActive(true);
        Resume();
    }

    public void OnEnemyAdded(Enemy enemy, bool isActive)
    {
        enemies?.Add(enemy);
        ownEnemies.Add(enemy);
        if (isLevelScene && isActive)
        {
            eventCenter?.TriggerEnemyAddCompleted();
        }
    }

    public void OnInActiveEnemyAdded(Enemy enemy, bool isActive) => OnEnemyAdded(enemy, isActive);

    /// <summary>Passes the report to the enemy it found, when that enemy is one of this level's.</summary>
    public void OnHit(InputType type, SceneObject target)
    {
        if (enemies == null || (main != null && main.IsPaused) || target.GetComponent<Enemy>() is not Enemy enemy
            || !enemy.IsAlive() || !ownEnemies.Contains(enemy))
        {
            return;
        }
        Gesture gesture = inputManager?.CurrentGesture ?? Gesture.Bare(type, target, Host.Time.Clock);
        Answer(gesture, enemy, enemy.Hit(type, gesture.PressBegan));
    }

    /// <summary>Tells what a gesture did to an enemy: one of the field's, or the scarecrow, which hears its own recognizer.</summary>
    public void Answer(Gesture gesture, Enemy enemy, HitOutcome outcome) => OnGestureJudged?.Invoke(new GestureOutcome(gesture, enemy, outcome));

    protected override void OnStart() => BeginCreation();

    protected override void OnDestroyed()
    {
        houseKeeping();
        removeEventListeners();
        removeInputListeners();
    }

    private void addEventListeners()
    {
        EventCenter hub = eventCenter!;
        hub.OnEnemyAdded += OnEnemyAdded;
        hub.OnInActiveEnemyAdded += OnInActiveEnemyAdded;
    }

    private void removeEventListeners()
    {
        if (eventCenter == null)
        {
            return;
        }
        eventCenter.OnEnemyAdded -= OnEnemyAdded;
        eventCenter.OnInActiveEnemyAdded -= OnInActiveEnemyAdded;
    }

    private void addInputListeners()
    {
        if (inputManager != null)
        {
            inputManager.OnHit += OnHit;
        }
    }

    private void removeInputListeners()
    {
        if (inputManager.IsAlive() && isLevelScene)
        {
            inputManager.OnHit -= OnHit;
        }
    }

    private void initBoundaries()
    {
        if (targetCamera == null)
        {
            return;
        }
        if (LeftWall != null)
        {
            SpriteUtils.PositionSpriteToScreen(LeftWall, targetCamera, ScreenPositioning.CENTER_LEFT);
        }
        if (RightWall != null)
        {
            SpriteUtils.PositionSpriteToScreen(RightWall, targetCamera, ScreenPositioning.CENTRE_RIGHT);
        }
    }

    private void initEnemies()
    {
        enemies = [];
        ownEnemies.Clear();
        enemyHolder = Transform.Find(ENEMY_HOLDER_PATH)?.Owner;
    }

    private void calcRandomPosition(Action<float, float> callback)
    {
        if (!EnemyBounds.IsAdmissible(this))
        {
            return;
        }
        Chance chance = Host.Chance;
        do
        {
            x = chance.Range(MinEnemyX, MaxEnemyX);
            y = chance.Range(MinEnemyY, MaxEnemyY);
            totDiff = MathF.Abs(previousX + previousY - (x + y));
        }
        while (totDiff < MIN_X_Y_VARIANCE);
        callback(x, y);
    }

    private void createEnemy(float x, float y)
    {
        if (enemyHolder == null || isRemoved)
        {
            return;
        }
        previousX = x;
        previousY = y;
        addEnemy(getEnemyData(), x, y);
        if (isPaused)
        {
            isMidCreation = true;
            return;
        }
        timer?.StartTimerOrNextFrame(data.creationInterval, onCreationInterval);
    }

    private EnemyData getEnemyData() =>
        isRandomEnemyLevel ? enemyDataFor(Host.Chance.Range(0, 100)) : data.enemies;

    /// <summary>The record for a roll of 0 to 99 on a random-enemy level.</summary>
    internal EnemyData enemyDataFor(int roll) => roll >= RANDOM_ENEMY_THRESHOLD ? main!.RandomEnemy : data.enemies;

    private void addEnemy(EnemyData enemyData, float x, float y)
    {
        var location = new Vector3(x, y, enemyHolder!.Transform.Position.Z);
        Enemy enemy = EnemyFactory.Create(enemyData, enemyHolder.Transform, location, enemies!.Count, "enemy");
        enemies.Add(enemy);
        ownEnemies.Add(enemy);
        createdEnemies++;
        eventCenter?.TriggerEnemyAddCompleted();
    }

    private void onCreationInterval()
    {
        if (createdEnemies < data.enemies.count)
        {
            calcRandomPosition(createEnemy);
        }
        else
        {
            isMidCreation = false;
        }
    }

    // Extras arrive together, each in its own lane across the field, so that none hides another on its way up.
    private void addExtraEnemies(List<EnemyData> extraEnemies)
    {
        ArgumentNullException.ThrowIfNull(extraEnemies);
        if (enemyHolder == null || isRemoved || extraEnemies.Count == 0)
        {
            return;
        }
        Chance chance = Host.Chance;
        float lane = (MaxEnemyX - MinEnemyX) / extraEnemies.Count;
        for (int i = 0; i < extraEnemies.Count; i++)
        {
            addEnemy(extraEnemies[i], MinEnemyX + (lane * (i + 0.5f)), chance.Range(MinEnemyY, MaxEnemyY));
        }
    }

    private void houseKeeping()
    {
        if (enemies != null)
        {
            foreach (Enemy enemy in enemies)
            {
                if (enemy.IsAlive())
                {
                    enemy.Owner.Destroy();
                }
            }
        }
        timer?.StopTimer();
    }
}
