using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Balance;

/// <summary>
/// A model of a person playing one level through the pointer. They look at one thing at a time: a button to press,
/// or the enemy nearest the target line. Seeing it takes a reaction time; then the hand travels to it, presses where
/// the eye put it (off the middle by the aim error) and makes the gesture, perhaps wrongly. Closed armour makes a
/// patient player look again later and an impatient one strike anyway; one who knows the armour's rhythm does not
/// begin a gesture that would outlast its opening. Only the pointer reaches the game.
/// </summary>
internal sealed class SimulatedPlayer
{
    private const double EnemyWidth = 130;

    // Parts of an enemy's box, its size taken as 1, from the middle outward.
    private static readonly Vector2[] VisibleParts =
    [
        new(0f, 0f), new(0f, 0.25f), new(0f, -0.25f), new(0.25f, 0f), new(-0.25f, 0f),
        new(0.3f, 0.3f), new(-0.3f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f),
    ];

    private readonly HeadlessHost host;
    private readonly PlayerProfile profile;
    private readonly PersonRandom random;
    private readonly GestureMaker gestures;
    private readonly ArmourJudgement armour;
    private IEnumerator<HandFrame>? moving;
    private object? attention;
    private double readyAt;
    private Vector2 position;

    public SimulatedPlayer(HeadlessHost host, PlayerProfile profile, int seed)
    {
        this.host = host;
        this.profile = profile;
        random = new PersonRandom(seed);
        gestures = new GestureMaker(profile, random, Now);
        armour = new ArmourJudgement(profile, random);
        position = new Vector2(host.ScreenWidth / 2f, host.ScreenHeight / 3f);
    }

    /// <summary>Writes this frame's pointer into the host's input; call before each frame.</summary>
    public void Drive(LevelScene level)
    {
        if (level.GetComponent<EnemyManager>() is EnemyManager manager)
        {
            armour.Observe(manager.Enemies, Now());
        }
        if (moving == null || !moving.MoveNext())
        {
            moving?.Dispose();
            moving = Decide(level)?.GetEnumerator();
            if (moving != null && !moving.MoveNext())
            {
                moving.Dispose();
                moving = null;
            }
        }
        HandFrame frame = moving?.Current ?? HandFrame.Up(position);
        position = frame.Position;
        host.Input.SetPointer(frame.Held, position);
    }

    private double Now() => host.Time.Clock;

    private IEnumerable<HandFrame>? Decide(LevelScene level)
    {
        if ((Clickable(level.SmallCancelButton) ?? Clickable(level.ConfirmButton)) is SceneObject button)
        {
            return Notice(button) ? PressButton(button) : null;
        }
        if (!level.IsLevelStarted || level.IsLevelCompleted
            || level.GetComponent<EnemyManager>() is not EnemyManager manager
            || level.GetComponent<InputManager>() is not InputManager recognizer
            || level.LevelCamera is not Camera camera)
        {
            return null;
        }
        if (attention is not Enemy enemy || !IsWorthStriking(enemy, recognizer, camera))
        {
            float floorY = host.Find(EnemyManager.ENEMY_TARGET_NAME)?.Transform.Position.Y ?? 0f;
            enemy = EnemySight.MostPressing(manager.Enemies, floorY, e => IsWorthStriking(e, recognizer, camera))!;
        }
        if (enemy == null || !Notice(enemy))
        {
            return null;
        }
        // Things may have changed while the player took it in; either way the next look begins afresh.
        attention = null;
        return IsWorthStriking(enemy, recognizer, camera) && EnemySight.WantedGesture(enemy) is InputType gesture
            ? Strike(enemy, gesture, recognizer, camera)
            : null;
    }

    // Seen on screen, and not left alone for its armour.
    private bool IsWorthStriking(Enemy enemy, InputManager recognizer, Camera camera)
    {
        if (!enemy.IsInPlay || EnemySight.WantedGesture(enemy) is not InputType gesture
            || SeenPoint(enemy, camera) is not Vector2 at || !IsOnScreen(at))
        {
            return false;
        }
        return !armour.HoldsOff(enemy, MoveSeconds(at) + GestureMaker.TypicalSeconds(gesture, recognizer), Now());
    }

    /// <summary>Turns the player's attention to the thing; true once they have taken it in and can act on it.</summary>
    private bool Notice(object thing)
    {
        if (attention != thing)
        {
            attention = thing;
            readyAt = Now() + Reaction();
        }
        return Now() >= readyAt;
    }

    private double Reaction() => random.Lognormal(profile.ReactionMedian, profile.ReactionSpread);

    private IEnumerable<HandFrame> PressButton(SceneObject button)
    {
        attention = null;
        Vector2 at = host.CenterOf(button);
        return HumanGestures.Reach(Now, position, () => at, MoveSeconds(at)).Concat(gestures.Tap(() => at));
    }

    private IEnumerable<HandFrame> Strike(Enemy enemy, InputType gesture, InputManager recognizer, Camera camera)
    {
        var aim = new Vector2((float)(random.Normal() * profile.AimError), (float)(random.Normal() * profile.AimError));
        bool watchesArmour = random.Chance(profile.ArmourPatience);
        armour.Struck(enemy);
        double? lettingGoAt = null;
        // A player who watches the armour lets go of a press, a reaction after it closes.
        bool KeepPressing()
        {
            if (watchesArmour && EnemySight.IsClosed(enemy))
            {
                lettingGoAt ??= Now() + Reaction();
            }
            return enemy.IsInPlay && (lettingGoAt == null || Now() < lettingGoAt);
        }
        Func<Vector2?> target = () => KeepPressing() && SeenPoint(enemy, camera) is Vector2 at ? at + aim : null;
        Vector2 start = SeenPoint(enemy, camera) ?? position;
        return HumanGestures.Reach(Now, position, target, MoveSeconds(start))
            .Concat(gestures.Make(gesture, target, recognizer, host.ScreenWidth / 2f));
    }

    // Fitts's law: a fixed part and a part that grows with the bits of the distance over the width of an enemy.
    private double MoveSeconds(Vector2 to) =>
        profile.MoveBase + (profile.MovePerBit * Math.Log2(1.0 + (Vector2.Distance(position, to) / EnemyWidth)));

    private static SceneObject? Clickable(SceneObject? element) =>
        element is { ActiveInHierarchy: true } && element.GetComponent<UiButton>() is { IsClickable: true } ? element : null;

    // Where the eye finds the enemy: its middle, or the nearest part of it that no other enemy covers.
    private Vector2? SeenPoint(Enemy enemy, Camera camera)
    {
        if (enemy.GetComponent<BoxCollider2D>() is not BoxCollider2D box || !box.IsActive)
        {
            return null;
        }
        (Vector2 centre, Vector2 size) = box.WorldBox();
        foreach (Vector2 offset in VisibleParts)
        {
            Vector2 world = centre + (offset * size);
            if (host.Physics.OverlapPoint(world) == box)
            {
                return camera.WorldToScreen(new Vector3(world, 0f));
            }
        }
        return null;
    }

    private bool IsOnScreen(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X <= host.ScreenWidth && at.Y <= host.ScreenHeight;
}
