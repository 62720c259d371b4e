/*
 * Runs the game on a headless host, turns each step into input or a direct hit, and checks the
 * outcome after it. The constructor saves the record, hooks the recorder and the event hub, and
 * waits for the title; then Apply notes the state, performs the step and checks. Hub handlers and
 * checks share one list of faults, which is thrown together at the end of the step. Game time
 * moves only when a method here steps or runs the host, so a walk replays the same way from its
 * start and steps.
 */
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// The real game on the headless host, started on the title from a saved record, driven one walk step at a time.
/// After every step it checks what must always hold and throws, naming the step, when something does not.
/// </summary>
internal sealed class WalkWorld : IDisposable
{
    /// <summary>
    /// Bounds both the wait for the title at the start and the wait for a button or a running level
    /// after a step.
    /// </summary>
    private const float SETTLE_SECONDS = 6f;

    // One step taps the scarecrow up to this many times, so that a walk beats it in one step as often as not.
    private const int MOST_SCARECROW_TAPS = 4;
    private const float OPPONENT_SECONDS = 5f;

    /// <summary>
    /// Refilled by ShownButtons on each call; callers get a separate filtered list, so an earlier
    /// result survives the next call.
    /// </summary>
    private readonly List<UiButton> buttons = [];
    /// <summary>
    /// Keyed by level instance, so a level loaded again starts from no result.
    /// </summary>
    private readonly Dictionary<LevelScene, int> results = [];
    /// <summary>
    /// Handler counts per hub event, taken on the first arrival at the title. Later arrivals must
    /// match, or a scene has left handlers behind or removed too many.
    /// </summary>
    private readonly Dictionary<string, int> titleHandlers;
    /// <summary>
    /// Gathered and not thrown on the spot, because some are found inside hub handlers, in the
    /// middle of the game's own work.
    /// </summary>
    private readonly List<string> faults = [];
    private readonly MemoryStream recording = new();
    private readonly RunRecorder recorder;
    private int stepNumber;
    /// <summary>
    /// Only grows; PlayCell compares it with the value before its tap to see whether a result came.
    /// </summary>
    private int boardResults;
    private bool isChangeRequested;
    private LevelPosition savedBeforeStep;
    private static readonly Key[] ScrollKeys = [Key.Up, Key.Down, Key.PageUp, Key.PageDown];

    public WalkWorld(WalkStart start, string shortLevelsFolder)
    {
        var options = new HostOptions { RandomSeed = start.Seed };
        Host = new HeadlessHost(start.ShortLevels ? options with { AssetsFolder = shortLevelsFolder } : options);
        GameContent.Register(Host);
        var user = new UserData
        {
            IsFirstPlay = false,
            CurrentLevelIndex = start.LevelIndex,
            IsIncludeInstructions = start.Instructions,
            ExtraEnemiesCompleted = start.BatsBeaten ? ["bat01", "bat02"] : null,
        };
        // Saved before the main scene loads, so that the game starts from this record.
        DataIOController.Save(Host.App.DataFolder + Main.DATA_FILE_NAME, user);
        // Recorded as the program records a run, so that the game plays a failing walk back.
        recorder = new RunRecorder(recording, RunStart.Header(Host, [new("ad-next", start.AdNext ? "1" : "0")]));
        // Backend and clock are replaced before the first scene loads, so that the recording
        // covers the run from its first frame.
        Host.Backend = new RecordingBackend(null, recorder);
        Host.App.WallClock = new RecordingClock(recorder);
        Host.Scenes.LoadMain(GameContent.MainSceneName);
        Main.IsAdAtNextPlay = start.AdNext;
        EventCenter hub = EventCenter.Instance;
        // Subscribed after the main scene has loaded, so handlers added during the load come
        // first, and before the baseline is counted, so these handlers are part of it.
        hub.OnLevelCompleted += OnLevelCompleted;
        hub.OnEnemyAdded += (_, _) => OnEnemyMade();
        hub.OnEnemyAddCompleted += OnEnemyMade;
        hub.OnChangeScene += (_, _) => isChangeRequested = true;
        hub.OnPaused += () => Reached.Add("paused");
        hub.OnTicTacToePrompted += () => Reached.Add("prompt");
        hub.OnShowTicTacToe += () => Reached.Add("board");
        hub.OnTicTacToeWon += isUserWin => OnBoardResult(isUserWin ? "board won" : "board lost");
        hub.OnTicTacToeDraw += () => OnBoardResult("board drawn");
        hub.OnExtraEnemyBeat += _ => Reached.Add("bat beaten");
        if (!Host.RunUntil(IsOnTitle, SETTLE_SECONDS))
        {
            throw new InvalidOperationException("the walk never reached the title");
        }
        titleHandlers = HubHandlers.ByEvent();
        if (start.Played)
        {
            // Only taps; the first step may therefore fall into the change of scene.
            Host.Tap(TitleSceneContent.PlayButton);
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>What this walk reached: screens shown, and in a level its start, pause, prompt, board and result.</summary>
    public HashSet<string> Reached { get; } = [];

    private static Main Main => Singleton<Main>.Instance!;

    /// <summary>
    /// Looked up anew on each use, since a step can unload or replace the level. Null while no
    /// level is loaded or its initialisation is unfinished.
    /// </summary>
    private LevelScene? Level => Host.Find(LevelWorld.LevelObject)?.GetComponent<LevelScene>() is { IsInitialised: true } level ? level : null;

    public void Dispose()
    {
        // The host goes first, because its backend and clock hold the recorder.
        Host.Dispose();
        recorder.Dispose();
    }

    /// <summary>Writes the walk's recording so far, which the game plays back with --playback FILE.</summary>
    public void SaveRecording(string path)
    {
        recorder.Flush();
        File.WriteAllBytes(path, recording.ToArray());
    }

    public void Apply(WalkStep step)
    {
        stepNumber++;
        // Captured before the step, which may end, pause or unload the level. It is null unless
        // the level was started, unfinished and unpaused.
        LevelScene? running = Level is { IsLevelStarted: true, IsLevelCompleted: false } level && !Main.IsPaused ? level : null;
        isChangeRequested = false;
        savedBeforeStep = Main.SavedPosition;
        Do(step);
        // Only a paused level, or one not yet started, is left by cancel; any other way out comes after its result.
        Expect(running == null || !isChangeRequested || results.ContainsKey(running), "a level in play was left with no result");
        Check(step);
    }

    private void Do(WalkStep step)
    {
        switch (step.Kind)
        {
            case StepKind.Wait:
                // Tenths of a second: an argument of 25 waits 2.5 seconds.
                Host.RunFor(step.Argument / 10f);
                break;
            case StepKind.Click:
                TapOneOf(ShownButtons(), step.Argument);
                break;
            case StepKind.ClickWithEnter:
                ClickWithEnter(step.Argument);
                break;
            case StepKind.Escape:
                Host.PressKey(Key.Escape);
                break;
            case StepKind.Enter:
                Host.PressKey(Key.Enter);
                break;
            case StepKind.FocusLost or StepKind.FocusRegained:
                Host.SetFocus(step.Kind == StepKind.FocusRegained);
                Host.Step();
                break;
            case StepKind.PauseIcon:
                // With no pause icon on screen the list is empty, and the step only lets one frame
                // pass.
                TapOneOf(ShownButtons().Where(static button => button.Owner.Name == "level-icon").ToList(), 0);
                break;
            case StepKind.HitOwn or StepKind.HitWrong:
                Hit(step.Kind == StepKind.HitOwn, step.Argument);
                break;
            case StepKind.Scroll:
                Scroll(step.Argument);
                break;
            case StepKind.Scarecrow:
                // Maps the argument onto 1 to 4 taps: 4 gives 4, 5 gives 1 again, 50 gives 2.
                HitScarecrow(1 + ((step.Argument - 1) % MOST_SCARECROW_TAPS));
                break;
            // Takes BoardCell, and would also take a new kind added without its own case.
            default:
                PlayCell(step.Argument);
                break;
        }
    }

    private void Scroll(int pick)
    {
        // Multiples of three turn the wheel, up or down by parity: 6 gives 1, 3 gives -1. Other
        // picks choose a key by remainder: 7 % 4 = 3 is PageDown.
        if (pick % 3 == 0)
        {
            Host.Input.SetWheel(pick % 2 == 0 ? 1f : -1f);
            Host.Step();
            return;
        }
        Host.PressKey(ScrollKeys[pick % ScrollKeys.Length]);
        Host.Step();
    }

    private void TapOneOf(List<UiButton> shown, int pick)
    {
        // A frame still passes with nothing to tap, and the remainder below is never taken by
        // zero.
        if (shown.Count == 0)
        {
            Host.Step();
            return;
        }
        Host.Tap(shown[pick % shown.Count].Owner);
    }

    private void ClickWithEnter(int pick)
    {
        List<UiButton> shown = ShownButtons();
        if (shown.Count > 0)
        {
            Host.PressAt(Host.CenterOf(shown[pick % shown.Count].Owner));
            Host.StepFrames(2);
        }
        // Release and key press are both set before the next step, so the game meets them in one
        // frame. Enter is pressed even when no button was there to click.
        Host.Release();
        Host.Input.SetKey(Key.Enter, true);
        Host.Step();
        Host.Input.SetKey(Key.Enter, false);
        Host.Step();
    }

    // The opponent thinks for seconds; a player who taps a cell watches for its reply, or the board's result.
    private void PlayCell(int pick)
    {
        // Any missing link, from level to board UI, gives no rows and so no cells; the step then
        // only advances a frame.
        GameRow[] rows = Level?.TicTacToeGame?.GetComponent<TicTacToeUI>()?.Rows ?? [];
        List<UiButton> cells = rows.SelectMany(static row => row.Columns).Where(static cell => cell.IsClickable).ToList();
        TicTacToe? game = Level?.TicTacToeGame?.GetComponentInChildren<TicTacToe>();
        // Counted before the tap, as the tap itself may fill a cell or end the game.
        int moves = MovesOn(game);
        // This local number hides the field of the same name, which holds level results.
        int results = boardResults;
        TapOneOf(cells, pick);
        if (cells.Count > 0 && game != null)
        {
            // Two more filled cells mean the player's move and the reply. A result or a closed
            // board ends the wait early, since no reply follows then.
            Host.RunUntil(() => MovesOn(game) >= moves + 2 || boardResults != results || Level is not { IsTicTacToeActive: true }, OPPONENT_SECONDS);
        }
    }

    private static int MovesOn(TicTacToe? game) => game?.Board.Cast<int>().Count(static cell => cell != 0) ?? 0;

    private void HitScarecrow(int taps)
    {
        Scarecrow? scarecrow = Host.Find("scarecrow")?.GetComponent<Scarecrow>();
        for (int tap = 0; tap < taps; tap++)
        {
            // Calls the hit handler directly with the scarecrow's own gesture, so each tap counts
            // as a right one; with no scarecrow only the frames pass.
            scarecrow?.OnHit(scarecrow.Gesture, scarecrow.Owner);
            Host.Step();
        }
    }

    private void Hit(bool isOwnGesture, int pick)
    {
        EnemyManager? manager = Level?.GetComponent<EnemyManager>();
        List<Enemy> alive = manager?.Enemies.Where(static enemy => enemy.IsAlive() && !enemy.isKilled && enemy.Owner.ActiveInHierarchy).ToList() ?? [];
        if (alive.Count > 0)
        {
            Enemy enemy = alive[pick % alive.Count];
            // The offset runs from 1 to 11 in a cycle of 12, so it never lands on the enemy's own
            // gesture: gesture 11 with pick 10 gives 22 % 12 = 10.
            InputType gesture = isOwnGesture ? enemy.Gesture : (InputType)(((int)enemy.Gesture + 1 + (pick % 11)) % 12);
            manager!.OnHit(gesture, enemy.Owner);
        }
        Host.Step();
    }

    private List<UiButton> ShownButtons()
    {
        buttons.Clear();
        Host.FindComponents(buttons);
        return buttons.Where(static button => button.IsClickable && button.GetComponent<UiRect>() != null).ToList();
    }

    private void Check(WalkStep step)
    {
        Reached.Add(Main.CurrentScene.ToString());
        if (Level is { IsLevelStarted: true })
        {
            Reached.Add("started");
        }
        if (Level != null && Main.Data.IsReplay)
        {
            Reached.Add("played again");
        }
        string twice = string.Join(", ", Host.Scenes.Loaded.GroupBy(static scene => scene.Name).Where(static g => g.Count() > 1).Select(static g => $"{g.Count()} {g.Key}"));
        Expect(twice.Length == 0, $"scenes are loaded more than once: {twice}");
        if (Level is { } level)
        {
            string shown = level.EnemyCountText?.Text ?? "0";
            Expect(level.TotalEnemyCount >= 0 && !shown.StartsWith('-'), $"the enemy count is {level.TotalEnemyCount}, shown as '{shown}'");
            bool isMiniGameShown = level.IsTicTacToeActive || level.SmallConfirmButton is { ActiveInHierarchy: true };
            // Prompt or board may be up only while the level is not started, completed or paused.
            Expect(!isMiniGameShown || !level.IsLevelStarted || level.IsLevelCompleted || Main.IsPaused, "the level runs under the mini-game's prompt or board");
        }
        if (IsOnTitle())
        {
            Dictionary<string, int> now = HubHandlers.ByEvent();
            // Lists each differing event with its old and new count; an event missing from the
            // baseline counts as 0 there.
            string changed = string.Join(", ", now.Where(e => titleHandlers.GetValueOrDefault(e.Key) != e.Value).Select(e => $"{e.Key} {titleHandlers.GetValueOrDefault(e.Key)} -> {e.Value}"));
            Expect(changed.Length == 0, "back on the title the hub's handlers differ: " + changed);
        }
        // The game runs on only if there is no way forward yet, as during a change of scene. This
        // comes before the faults are read, so that any raised during the wait are reported too.
        Expect(CanGoOn() || Host.RunUntil(CanGoOn, SETTLE_SECONDS), $"the player is stranded on {Main.CurrentScene}: no button is shown and no level is in play");
        if (faults.Count > 0)
        {
            throw new InvalidOperationException($"after step {stepNumber} ({step}): {string.Join("; ", faults)}");
        }
    }

    private void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            faults.Add(fault);
        }
    }

    /// <summary>
    /// The scene alone is not enough: the handlers are compared only once the change of scene is
    /// over.
    /// </summary>
    private bool IsOnTitle() => Main.CurrentScene == SceneType.Game && !Main.IsChangingScene;

    private bool CanGoOn() => ShownButtons().Count > 0 || IsLevelInPlay();

    private bool IsLevelInPlay()
    {
        if (Level is not { IsLevelStarted: true, IsLevelCompleted: false, IsTicTacToeActive: false } level || Main.IsPaused)
        {
            return false;
        }
        EnemyManager manager = level.GetComponent<EnemyManager>()!;
        // With no enemy alive, the level still goes on while fewer have been created than its data
        // asks for.
        return manager.Enemies.Any(static enemy => enemy.IsAlive() && !enemy.isKilled) || manager.CreatedEnemies < Main.CurrentLevelData.enemies.count;
    }

    private void OnLevelCompleted(bool isUserWin)
    {
        if (Level is not { } level)
        {
            faults.Add($"a level result ({(isUserWin ? "won" : "lost")}) came with no level loaded");
            return;
        }
        Reached.Add(isUserWin ? "won" : "lost");
        // Main has taken the result already: a level played again from the map never moves the saved level.
        Expect(!Main.Data.IsReplay || Main.SavedPosition == savedBeforeStep, $"level {level.Played.Number} played again moved the saved level from {savedBeforeStep.Number} to {Main.SavedPosition.Number}");
        // A second report from the same instance makes the count 2 and records a fault.
        int count = results.GetValueOrDefault(level) + 1;
        results[level] = count;
        Expect(count == 1, $"the level reported {count} results");
    }

    private void OnBoardResult(string result)
    {
        boardResults++;
        Reached.Add(result);
    }

    /// <summary>
    /// With no initialised level the check passes; only a completed one makes a new enemy a fault.
    /// </summary>
    private void OnEnemyMade() => Expect(Level is not { IsLevelCompleted: true }, "an enemy was made after the level ended");
}
