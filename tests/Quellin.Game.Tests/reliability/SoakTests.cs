/*
 * Runs the whole game headless, one frame per loop turn, with an AutoPlayer installed through the
 * host's backend and SoakDisturbances counting levels from hub events. After each frame the loop
 * checks for a stall and for a bad enemy count; on arrival on a new screen it also compares hub
 * handlers and may sample the heap, and only then lets the disturbances act. A stall fails at
 * once, while other findings collect in faults and are asserted at the end.
 */
using Quellin.Autoplay;
using Quellin.Content;
using Quellin.Engine;
using Xunit.Abstractions;

namespace quellin.Tests;

/// <summary>
/// Long play of the real game by the built-in player, headless at the fixed step: levels across passes and the three
/// difficulties, with the mini-game, pauses, focus losses and scene changes. QUELLIN_SOAK_LEVELS sets how many levels (README, Long runs).
/// </summary>
public sealed class SoakTests : IDisposable
{
    private const int FAST_LEVELS = 24;
    private const float MOST_SECONDS_PER_LEVEL = 600f;
    private const long MOST_HEAP_GROWTH = 16L << 20;
    /// <summary>
    /// Serves both as the first level count sampled and as the interval: 6, 12, 18 and so on.
    /// </summary>
    private const int WARM_UP_LEVELS = 6;

    private readonly ITestOutputHelper output;
    private readonly HeadlessHost host = new();
    private readonly Dictionary<SceneType, int> baselines = [];
    private readonly Dictionary<SceneType, Dictionary<string, int>> baselineEvents = [];
    private readonly List<string> faults = [];
    private readonly List<long> heap = [];

    public SoakTests(ITestOutputHelper output)
    {
        this.output = output;
        Log.EchoToConsole = false;
    }

    public void Dispose()
    {
        host.Dispose();
        Log.EchoToConsole = true;
    }

    [Fact]
    public void Long_play_keeps_the_hub_the_enemy_count_and_the_heap_in_order()
    {
        int levels = LongRun.Count("QUELLIN_SOAK_LEVELS", FAST_LEVELS);
        GameContent.Register(host);
        host.Scenes.LoadMain(GameContent.MainSceneName);
        var player = new AutoPlayer(host);
        host.Backend = new AutoplayBackend(null, player);
        var run = new SoakDisturbances(host, player);
        // Both handlers attach before the first frame and stay on, so they weigh the same in the
        // baselines and in later readings.
        EventCenter.Instance.OnLevelCompleted += run.OnLevelCompleted;
        EventCenter.Instance.OnShowTicTacToe += run.OnShowTicTacToe;
        SceneType arrived = SceneType.None;
        double lastLevelEnd = 0;

        while (run.LevelsPlayed < levels)
        {
            int before = run.LevelsPlayed;
            host.Step();
            if (run.LevelsPlayed != before)
            {
                lastLevelEnd = host.Time.Clock;
            }
            // Counts game seconds since the last level end, or since zero before the first one, so
            // a player stuck on some screen ends the run instead of looping for ever.
            Assert.True(host.Time.Clock - lastLevelEnd < MOST_SECONDS_PER_LEVEL,
                $"no level ended for {MOST_SECONDS_PER_LEVEL} s after {run.LevelsPlayed} levels, on {Main.CurrentScene} at level index {Main.CurrentLevelIndex}");
            CheckEnemyCount();
            // Remembering the screen makes this run once per arrival, not on every settled frame.
            if (IsSettled() && Main.CurrentScene != arrived)
            {
                arrived = Main.CurrentScene;
                CheckHub(arrived, run.LevelsPlayed);
                SampleHeap(arrived, run.LevelsPlayed);
            }
            run.Act();
        }

        output.WriteLine($"{run.LevelsPlayed} levels ({run.LevelsWon} won) in {host.Time.Clock / 60:F0} game minutes, {host.Time.FrameCount} frames; "
            + $"difficulties {string.Join(",", run.Difficulties.Order())}, passes up to iteration {run.HighestIteration}, {run.BoardsPlayed} boards, "
            + $"{run.Pauses} pauses, {run.FocusLosses} focus losses; hub handlers per screen {string.Join(", ", baselines.Select(static b => $"{b.Key} {b.Value}"))}; "
            + $"heap at the title (MB) {string.Join(" ", heap.Select(static h => (h / 1048576.0).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)))}");
        // Shows the first five and the last five; with fewer than ten faults some appear twice.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5).Concat(faults.TakeLast(5))));
        if (heap.Count > 2)
        {
            // The first sample is left out as warm-up. Samples of 50, 60 and 70 MB count as 10 MB
            // of growth, from the second to the highest.
            Assert.True(heap.Skip(1).Max() - heap[1] < MOST_HEAP_GROWTH, "the managed heap grew: " + string.Join(" ", heap));
        }
        // A short run may not reach all three difficulties or finish a pass, so these are asked
        // only of long ones.
        if (levels >= 300)
        {
            Assert.Equal([0, 1, 2], run.Difficulties.Order());
            Assert.True(run.HighestIteration >= 1, "the soak never finished a pass");
            Assert.True(run.BoardsPlayed >= 1, "the mini-game was never played");
        }
    }

    private static Main Main => Singleton<Main>.Instance!;

    private bool IsSettled() => host.Scenes.Loaded.Count == 2 && host.Find(Main.CurrentScene + Main.SCENE_SUFFIX) != null;

    private void CheckEnemyCount()
    {
        if (Main.CurrentScene != SceneType.Level || host.Find(SceneType.Level + Main.SCENE_SUFFIX)?.GetComponent<LevelScene>() is not { IsInitialised: true } level)
        {
            return;
        }
        string shown = level.EnemyCountText?.Text ?? "0";
        if (level.TotalEnemyCount < 0 || shown.StartsWith('-'))
        {
            faults.Add($"the enemy count is {level.TotalEnemyCount}, shown as '{shown}', at level index {Main.CurrentLevelIndex}");
        }
    }

    /// <summary>Every arrival on a screen finds the hub with as many handlers as the first arrival on it did.</summary>
    private void CheckHub(SceneType screen, int levelsPlayed)
    {
        int handlers = HandlerCount();
        // The level gets no baseline, so a handler left over from it is noticed on the next other
        // screen.
        if (screen == SceneType.Level)
        {
            return;
        }
        Dictionary<string, int> events = HandlersByEvent();
        baselineEvents.TryAdd(screen, events);
        // TryAdd succeeds on the first arrival and only stores the count; later arrivals go on to
        // the comparison.
        if (!baselines.TryAdd(screen, handlers) && baselines[screen] != handlers)
        {
            string changed = string.Join(", ", events.Where(e => baselineEvents[screen].GetValueOrDefault(e.Key) != e.Value)
                .Select(e => $"{e.Key} {baselineEvents[screen].GetValueOrDefault(e.Key)} -> {e.Value}"));
            faults.Add($"after {levelsPlayed} levels the hub holds {handlers} handlers on {screen}, not {baselines[screen]} ({changed})");
        }
    }

    private void SampleHeap(SceneType screen, int levelsPlayed)
    {
        // Zero is also divisible by 6, so the lower bound keeps the title's first showing out of
        // the samples.
        if (screen == SceneType.Game && levelsPlayed >= WARM_UP_LEVELS && levelsPlayed % WARM_UP_LEVELS == 0)
        {
            heap.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
    }

    private static int HandlerCount() => HandlersByEvent().Values.Sum();

    private static Dictionary<string, int> HandlersByEvent() => HubHandlers.ByEvent();
}
