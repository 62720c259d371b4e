using System.Numerics;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// A headless play field with the game's content: a camera of orthographic size 9.6, the target line "floor" at
/// y −6, "bat-destination" at y 4.8 and an enemy holder. It records, in order, every enemy event of the hub.
/// </summary>
internal sealed class EnemyField : IDisposable
{
    public const float FLOOR_Y = -6f;
    public const float BAT_DESTINATION_Y = 4.8f;

    public EnemyField()
    {
        Host = new HeadlessHost();
        GameContent.Register(Host);
        Host.Scenes.Register("Field", scene =>
        {
            scene.CreateObject("camera").AddComponent(new Camera { OrthographicSize = 9.6f });
            SceneObject floor = scene.CreateObject(EnemyManager.ENEMY_TARGET_NAME);
            floor.Transform.LocalPosition = new Vector3(0f, FLOOR_Y, 0f);
            floor.AddComponent(new BoxCollider2D { Size = new Vector2(20f, 0.2f) });
            scene.CreateObject(Bat.TARGET_NAME).Transform.LocalPosition = new Vector3(0f, BAT_DESTINATION_Y, 0f);
            Holder = scene.CreateObject("enemy-holder").Transform;
        });
        Host.Scenes.LoadMain("Field");
        EventCenter hub = EventCenter.Instance;
        hub.OnEnemyHit += () => Events.Add("hit");
        hub.OnEnemyKilled += name => Events.Add("killed " + name);
        hub.OnEnemyRemoved += name => Events.Add("removed " + name);
        hub.OnEnemyDeathCompleted += name => Events.Add("gone " + name);
        hub.OnPlayerHit += damage => Events.Add("player hit " + damage);
        hub.OnEnemyAdded += (enemy, isActive) => Events.Add("added " + enemy.Name);
        hub.OnExtraEnemyBeat += type => Events.Add("beat " + type);
        hub.OnPaused += () => Events.Add("paused");
        hub.OnTicTacToePrompted += () => Events.Add("prompted");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Transform Holder { get; private set; } = null!;

    public List<string> Events { get; } = [];

    public static EnemyData Record(string type, int health = 1, InputType gesture = InputType.TAP_1, float speed = 0f, float scale = 1f) => new()
    {
        count = 1,
        type = type,
        health = health,
        minSpeed = speed,
        maxSpeed = speed,
        scale = scale,
        inputType = gesture,
    };

    /// <summary>Makes an enemy of the record through the factory, named "enemy" plus the index.</summary>
    public T Spawn<T>(EnemyData record, Vector2 at, int index = 0) where T : Enemy =>
        Assert.IsType<T>(EnemyFactory.Create(record, Holder, new Vector3(at, 0f), index, "enemy"), exactMatch: false);

    /// <summary>The boolean display parameter as the enemy's display shows it.</summary>
    public static bool Shows(Enemy enemy, string parameter) => DisplayOf(enemy).GetBool(parameter);

    /// <summary>The state every layer of the enemy's display is in; they must agree.</summary>
    public static string StateOf(Enemy enemy)
    {
        var animators = new List<Animator>();
        enemy.Owner.GetComponentsInChildren(animators, includeInactive: true);
        string? state = animators[0].CurrentState;
        Assert.All(animators, animator => Assert.Equal(state, animator.CurrentState));
        return state!;
    }

    public static Vector2 PositionOf(Enemy enemy) => new(enemy.Transform.Position.X, enemy.Transform.Position.Y);

    /// <summary>Runs frames until the event has been recorded; the seconds that took.</summary>
    public double SecondsUntil(string expectedEvent, float timeoutSeconds = 10f)
    {
        double start = Host.Time.Clock;
        Assert.True(Host.RunUntil(() => Events.Contains(expectedEvent), timeoutSeconds), $"'{expectedEvent}' never came; saw {string.Join(", ", Events)}");
        return Host.Time.Clock - start;
    }

    public void Dispose() => Host.Dispose();

    private static Animator DisplayOf(Enemy enemy) =>
        enemy.Transform.Find("display")?.Owner.GetComponent<Animator>() ?? throw new InvalidOperationException($"'{enemy.Name}' has no display.");
}
