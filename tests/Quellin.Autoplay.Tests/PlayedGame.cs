using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay.Tests;

/// <summary>
/// The whole game, every screen real, in a headless host whose pointer belongs to the built-in player. The player's
/// data folder starts empty or with a saved record. The game records the screens it shows and the hub's level events.
/// </summary>
internal sealed class PlayedGame : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quellin-autoplay-tests", Guid.NewGuid().ToString("N"));
    private int recordedVisits;

    public PlayedGame(UserData? saved = null)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = folder });
        GameContent.Register(Host);
        if (saved != null)
        {
            DataIOController.Save(UserDataFile, saved);
        }
        Player = new AutoPlayer(Host);
        Host.Backend = new AutoplayBackend(null, Player);
        Host.Scenes.LoadMain(GameContent.MainSceneName);
        EventCenter hub = EventCenter.Instance;
        hub.OnLevelCompleted += isUserWin => Events.Add(isUserWin ? "won" : "lost");
        hub.OnPlayerHit += damage => Events.Add("player hit " + damage);
        hub.OnEnemyKilled += name => Kills++;
        hub.OnTicTacToeWon += isUserWin => Events.Add(isUserWin ? "board won" : "board lost");
        hub.OnTicTacToeDraw += () => Events.Add("board drawn");
    }

    public HeadlessHost Host { get; }

    public AutoPlayer Player { get; }

    public string UserDataFile => Path.Combine(folder, "user-data");

    /// <summary>The screens shown so far, in order, a screen shown twice counted twice.</summary>
    public List<SceneType> Screens { get; } = [];

    public List<string> Events { get; } = [];

    public int Kills { get; private set; }

    /// <summary>What the user data file holds now.</summary>
    public UserData SavedUser
    {
        get
        {
            UserData? user = null;
            DataIOController.Load<UserData>(UserDataFile, (loaded, _) => user = loaded);
            return user!;
        }
    }

    /// <summary>A player who has been through the settings before and stands at the level of the given index.</summary>
    public static UserData ReturningPlayerAt(int levelIndex) => new() { IsFirstPlay = false, CurrentLevelIndex = levelIndex };

    /// <summary>Runs frames until the condition holds; false when it still fails after the given game time.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        double end = Host.Time.Clock + timeoutSeconds;
        while (!condition())
        {
            if (Host.Time.Clock >= end)
            {
                return false;
            }
            Host.Step();
            if (Player.Screens.Visits != recordedVisits)
            {
                recordedVisits = Player.Screens.Visits;
                Screens.Add(Player.Screens.Screen);
            }
        }
        return true;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
