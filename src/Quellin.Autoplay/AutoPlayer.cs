using System.Globalization;
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// The built-in player of the attract mode and the playthrough tests. Once per frame, before the frame is run, it
/// looks at the game and writes the primary pointer into the engine's input, so the game sees nothing but a player's
/// pointer: it presses the buttons a player would on every screen and makes each enemy's own gesture on it.
/// </summary>
public sealed class AutoPlayer
{
    /// <summary>The close control of a house ad shown over any screen.</summary>
    public const string AdCloseButton = "close";

    private const double AdReadingSeconds = 0.5;

    private readonly EngineHost host;
    private readonly Hand hand;
    private readonly ButtonPresser presser;
    private readonly MenuPlanner menus;
    private readonly LevelPlanner levels;
    private IEnumerator<PointerFrame>? gesture;
    private int loggedVisit;

    public AutoPlayer(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
        Screens = new ScreenWatch(host);
        hand = new Hand(host.Time, new Vector2(host.ScreenWidth / 2f, host.ScreenHeight / 3f));
        presser = new ButtonPresser(host, hand);
        menus = new MenuPlanner(presser);
        levels = new LevelPlanner(host, hand, presser);
    }

    public ScreenWatch Screens { get; }

    /// <summary>Levels this player has won since it started.</summary>
    public int LevelsWon => levels.LevelsWon;

    public int LevelsLost => levels.LevelsLost;

    /// <summary>Whether the pointer is held, as last written.</summary>
    public bool PointerHeld => hand.Held;

    /// <summary>While resting the player finishes nothing and starts nothing: the pointer is let go and stays.</summary>
    public bool IsResting { get; set; }

    /// <summary>
    /// The difficulty to play at: on the title the player goes to the settings first when the game is at another.
    /// Null keeps the game's, and a first launch's settings get the easy one.
    /// </summary>
    public int? Difficulty
    {
        get => menus.Difficulty;
        set => menus.Difficulty = value;
    }

    /// <summary>No gesture is under way and the pointer is up: whatever is done to the game now falls between two moves.</summary>
    public bool IsBetweenMoves => gesture == null;

    /// <summary>Writes this frame's pointer: the next frame of the gesture under way, or of the next one the game calls for.</summary>
    public void Drive()
    {
        Screens.Update();
        LogVisit();
        levels.Observe(Screens);
        if (IsResting)
        {
            gesture?.Dispose();
            gesture = null;
        }
        else if (gesture == null || !gesture.MoveNext())
        {
            gesture?.Dispose();
            gesture = NextGesture()?.GetEnumerator();
            if (gesture != null && !gesture.MoveNext())
            {
                gesture.Dispose();
                gesture = null;
            }
        }
        hand.Apply(gesture?.Current ?? PointerFrame.Up(hand.Position));
        host.Input.SetPointer(hand.Held, hand.Position);
    }

    private IEnumerable<PointerFrame>? NextGesture()
    {
        if (host.Scenes.MainScene is Scene main && presser.Press(main, AdCloseButton, AdReadingSeconds) is { } closeAd)
        {
            return closeAd;
        }
        return Screens.Screen == SceneType.Level ? levels.Next(Screens) : menus.Next(Screens);
    }

    private void LogVisit()
    {
        if (Screens.Visits == loggedVisit || Screens.Screen == SceneType.None || host.FindComponent<Main>() is not Main main)
        {
            return;
        }
        loggedVisit = Screens.Visits;
        Log.Message(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: {Screens.Screen} screen at level {main.CurrentLevel}, difficulty {main.Difficulty}, music {(main.IsMusicOn ? "on" : "off")}, sound effects {(main.IsFxOn ? "on" : "off")}, instructions {(main.IsIncludeInstructions ? "on" : "off")}"));
    }
}
