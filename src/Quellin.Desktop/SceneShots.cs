using System.Globalization;
using Quellin.Autoplay;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.Desktop;

/// <summary>
/// Saves a picture of every screen the game shows, numbered in order: each screen a moment after it appears, and in a
/// level also the first defeat of an enemy, the tic-tac-toe board and the end. File names tell the screen, for example
/// 01-splash.png, 05-level-1.png, 06-level-1-play.png.
/// </summary>
internal sealed class SceneShots
{
    /// <summary>Game seconds a screen is given to settle (fades, panels sliding in) before its picture.</summary>
    private const double SettleSeconds = 0.8;

    private const double DefeatSeconds = 0.12;
    private const double BoardSeconds = 0.6;
    private const double EndSeconds = 1.0;

    private readonly EngineHost host;
    private readonly RaylibBackend backend;
    private readonly string folder;
    private readonly ScreenWatch screens;
    private readonly List<(double At, string Name)> pending = [];
    private int visit;
    private int number;
    private int levelNumber;
    private bool defeatShot;
    private bool requested;

    public SceneShots(EngineHost host, RaylibBackend backend, string folder)
    {
        this.host = host;
        this.backend = backend;
        this.folder = Path.GetFullPath(folder);
        screens = new ScreenWatch(host);
        Directory.CreateDirectory(this.folder);
        EventCenter hub = EventCenter.Of(host);
        hub.OnEnemyKilled += OnEnemyKilled;
        hub.OnShowTicTacToe += OnShowTicTacToe;
        hub.OnLevelCompleted += OnLevelCompleted;
    }

    /// <summary>True when no picture is waiting to be taken.</summary>
    public bool IsIdle => pending.Count == 0 && !requested;

    /// <summary>Call after every frame.</summary>
    public void OnFrame()
    {
        // A picture asked for after the last frame was saved when that frame was shown.
        requested = false;
        screens.Update();
        if (screens.Visits != visit && screens.Screen != SceneType.None)
        {
            visit = screens.Visits;
            defeatShot = false;
            levelNumber = host.FindComponent<Main>()?.CurrentLevel ?? 0;
            Schedule(SettleSeconds, NameOf(screens.Screen));
        }
        int due = pending.FindIndex(shot => shot.At <= host.Time.Clock);
        if (due >= 0)
        {
            number++;
            backend.RequestScreenshot(Path.Combine(folder, number.ToString("00", CultureInfo.InvariantCulture) + "-" + pending[due].Name + ".png"));
            pending.RemoveAt(due);
            requested = true;
        }
    }

    private void OnEnemyKilled(string name)
    {
        if (!defeatShot)
        {
            defeatShot = true;
            Schedule(DefeatSeconds, LevelName("play"));
        }
    }

    private void OnShowTicTacToe() => Schedule(BoardSeconds, LevelName("board"));

    private void OnLevelCompleted(bool isUserWin) => Schedule(EndSeconds, LevelName(isUserWin ? "won" : "lost"));

    private void Schedule(double seconds, string name) => pending.Add((host.Time.Clock + seconds, name));

    private string NameOf(SceneType screen) => screen switch
    {
        SceneType.Game => "title",
        SceneType.Level => LevelName(null),
        _ => screen.ToString().ToLowerInvariant(),
    };

    private string LevelName(string? moment) =>
        "level-" + levelNumber.ToString(CultureInfo.InvariantCulture) + (moment == null ? "" : "-" + moment);
}
