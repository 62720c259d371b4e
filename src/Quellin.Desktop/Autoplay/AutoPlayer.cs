using System.Diagnostics;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.Desktop.Autoplay;

/// <summary>
/// Plays the game by itself, for soak runs: wherever a button that leads on is shown it presses it, and in a level
/// it reports every gesture on the falling enemy nearest the floor, one enemy in turn, as the gesture recognizer would.
/// Nothing is allocated per frame, so the run measures the game and not its player.
/// </summary>
internal sealed class AutoPlayer
{
    private const int FRAMES_BETWEEN_PRESSES = 30;
    private const int FRAMES_BETWEEN_HITS = 12;

    // In order of preference: a house ad's close, the screens' ways on, the level's OK, and no to the mini-game.
    private static readonly string[] ForwardButtons =
    [
        "close",
        AdSceneContent.CLOSE_BUTTON,
        SettingsSceneContent.CONFIRM_BUTTON,
        TitleSceneContent.PLAY_BUTTON,
        "confirm",
        "small-cancel",
    ];

    private static readonly InputType[] Gestures = Enum.GetValues<InputType>();

    private readonly EngineHost host;
    private readonly List<UiButton> buttons = [];
    private readonly List<EnemyManager> managers = [];
    private readonly List<Enemy> enemies = [];
    private long frame;

    private AutoPlayer(EngineHost host)
    {
        this.host = host;
    }

    /// <summary>Runs frames for the given wall-clock seconds (or until the window is closed), sampling memory as it goes.</summary>
    public static void Run(EngineHost host, RaylibApp app, int seconds)
    {
        var player = new AutoPlayer(host);
        var sampler = new MemorySampler();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !RaylibWindow.CloseRequested)
        {
            app.Step();
            player.Step();
            sampler.Step(clock.Elapsed.TotalSeconds);
        }
        sampler.Report(clock.Elapsed.TotalSeconds);
        // What a bare program would have to load to hold the same images.
        foreach (string file in app.Backend.TextureFiles.Order(StringComparer.Ordinal))
        {
            Log.Message("autoplay: texture " + file);
        }
    }

    private void Step()
    {
        frame++;
        if (frame % FRAMES_BETWEEN_PRESSES == 0)
        {
            PressForward();
        }
        if (frame % FRAMES_BETWEEN_HITS == 0)
        {
            HitLowestEnemy();
        }
    }

    private void PressForward()
    {
        buttons.Clear();
        host.FindComponents(buttons);
        foreach (string name in ForwardButtons)
        {
            foreach (UiButton button in buttons)
            {
                if (button.Name == name && button.IsClickable)
                {
                    button.Click();
                    return;
                }
            }
        }
    }

    // The falling enemies first, the lowest of them first; the scarecrow, which stands at the bottom, only when none is left.
    private static bool Before(Enemy enemy, Enemy other) =>
        (enemy is Scarecrow) != (other is Scarecrow) ? other is Scarecrow : enemy.Transform.Position.Y < other.Transform.Position.Y;

    private void HitLowestEnemy()
    {
        enemies.Clear();
        host.FindComponents(enemies);
        Enemy? target = null;
        foreach (Enemy enemy in enemies)
        {
            if (enemy.IsAlive() && (target == null || Before(enemy, target)))
            {
                target = enemy;
            }
        }
        if (target == null)
        {
            return;
        }
        managers.Clear();
        host.FindComponents(managers);
        foreach (EnemyManager manager in managers)
        {
            foreach (InputType gesture in Gestures)
            {
                manager.OnHit(gesture, target.Name);
            }
        }
    }
}
