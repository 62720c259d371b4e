using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.Balance;

/// <summary>
/// One play of one level by a simulated player, in a fresh headless host over the game's real main and level
/// scenes. The player record stands at the level, pass and difficulty asked for, as one who has beaten the extra
/// enemies and, past the mini-game level, won the mini-game; a first-time player has done neither. The menu screens
/// are stand-ins.
/// </summary>
internal static class LevelRun
{
    /// <summary>Game seconds after start-up by which a level that has not ended counts as lost.</summary>
    public const double MostSeconds = 900;

    private static readonly SceneType[] StandIns = [SceneType.Splash, SceneType.Game, SceneType.Settings, SceneType.Rate, SceneType.Ad];

    public static RunResult Play(GameDataSource data, Cell cell, int seed) => Play(data, cell, seed, PlayerProfiles.Named(cell.Player));

    public static RunResult Play(GameDataSource data, Cell cell, int seed, PlayerProfile profile)
    {
        using HeadlessHost host = NewHost(data, cell, seed, profile);
        foreach (SceneType screen in StandIns)
        {
            host.Scenes.Register(screen.ToString(), scene => scene.CreateObject(screen + Main.SCENE_SUFFIX).AddComponent(new StandInScreen()));
        }
        host.Scenes.LoadMain(GameContent.MainSceneName);
        host.RunUntil(() => Main.Instance is { IsChangingScene: false }, 5f);
        // A change asked for while the splash is still being shown is ignored: ask until the level is there.
        bool Started()
        {
            if (Level(host) == null)
            {
                EventCenter.Of(host).TriggerChangeScene(SceneType.Level, false);
            }
            return Level(host) is { IsInitialised: true };
        }
        return PlayLevel(host, cell, seed, profile, Started);
    }

    /// <summary>
    /// The same run through the game's real screens: from the splash to the title, whose Play the pointer presses, and
    /// on into the level, recorded into <paramref name="recording"/> as the program records a run, so that the game
    /// plays it back. The menus draw no random number, so the level plays as in the lab.
    /// </summary>
    public static RunResult Record(GameDataSource data, Cell cell, int seed, Stream recording)
    {
        PlayerProfile profile = PlayerProfiles.Named(cell.Player);
        using HeadlessHost host = NewHost(data, cell, seed, profile);
        using var recorder = new RunRecorder(recording, RunStart.Header(host, []));
        host.Backend = new RecordingBackend(null, recorder);
        host.App.WallClock = new RecordingClock(recorder);
        host.Scenes.LoadMain(GameContent.MainSceneName);
        if (!host.RunUntil(() => Main.Instance is { CurrentScene: SceneType.Game, IsChangingScene: false }, 30f))
        {
            throw new InvalidOperationException("the game never reached its title");
        }
        host.Tap(TitleSceneContent.PlayButton);
        RunResult result = PlayLevel(host, cell, seed, profile, () => Level(host) is { IsInitialised: true });
        Main.Instance!.SaveAll();
        recorder.Finish(EndState.Describe(host));
        return result;
    }

    private static RunResult PlayLevel(HeadlessHost host, Cell cell, int seed, PlayerProfile profile, Func<bool> started)
    {
        bool? won = null;
        EventCenter.Of(host).OnLevelCompleted += isUserWin => won = isUserWin;
        LevelScene level = host.RunUntil(started, 5f)
            ? Level(host)!
            : throw new InvalidOperationException($"level index {cell.Level} never started");
        int healthStart = level.PlayerHealth;

        var player = new SimulatedPlayer(host, profile, seed ^ 0x5bd1e995);
        double? startedAt = null;
        while (won == null && host.Time.Clock < MostSeconds)
        {
            player.Drive(level);
            host.Step();
            startedAt ??= level.IsLevelStarted ? host.Time.Clock : null;
        }
        double seconds = host.Time.Clock - (startedAt ?? host.Time.Clock);
        return new RunResult(won == true, won == true ? level.PlayerHealth : 0, healthStart, seconds);
    }

    private static LevelScene? Level(EngineHost host) => host.Find(SceneType.Level + Main.SCENE_SUFFIX)?.GetComponent<LevelScene>();

    // A host over the game's content with a player record standing at the cell's level.
    private static HeadlessHost NewHost(GameDataSource data, Cell cell, int seed, PlayerProfile profile)
    {
        var host = new HeadlessHost(new HostOptions { AssetsFolder = data.AssetsFolder, RandomSeed = seed });
        try
        {
            GameContent.Register(host);
            DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, UserRecord(data, cell, profile.IsFirstTime));
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    private static UserData UserRecord(GameDataSource data, Cell cell, bool isFirstTime) => new()
    {
        IsFirstPlay = false,
        Iteration = cell.Pass,
        CurrentLevelIndex = cell.Level,
        CurrentDifficulty = cell.Difficulty,
        IsMusicOn = false,
        IsFxOn = false,
        IsIncludeInstructions = false,
        IsAdFree = true,
        IsWonMiniGame = !isFirstTime && (cell.Pass > 0 || cell.Level > LevelScene.TIC_TAC_TOE_LEVEL_INDEX),
        ExtraEnemiesCompleted = isFirstTime ? [] : [.. data.ExtraEnemyTypes],
    };
}
