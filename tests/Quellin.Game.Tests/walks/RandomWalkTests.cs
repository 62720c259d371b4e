using CsCheck;
using Quellin.Engine;
using Xunit.Abstractions;

namespace quellin.Tests;

/// <summary>
/// Random walks of a player over the real title, level map, ad, level and board, each shrunk to its shortest failing
/// list of steps when a check fails. QUELLIN_WALKS sets how many walks run (README, Long runs). The shortest failing
/// walk on the shipped game data is written as a recording, failed-walk.qrec beside the tests, for --playback.
/// </summary>
public sealed class RandomWalkTests : IClassFixture<WalkData>, IDisposable
{
    private const int FAST_WALKS = 300;
    private const int MOST_STEPS = 60;
    private const int MOST_ARGUMENT = 50;

    // The board's level starts three walks in seven: its board lies behind the start, the scarecrow and the prompt.
    private static readonly int[] StartLevels = [0, 1, 6, 8, LevelScene.TIC_TAC_TOE_LEVEL_INDEX, LevelScene.TIC_TAC_TOE_LEVEL_INDEX, LevelScene.TIC_TAC_TOE_LEVEL_INDEX];

    // Weighted toward what moves a level on, so that walks reach its end, its pauses and its board.
    private static readonly (int Weight, StepKind Kind)[] Kinds =
    [
        (6, StepKind.Wait), (5, StepKind.Click), (4, StepKind.Enter), (1, StepKind.Escape), (1, StepKind.FocusLost),
        (1, StepKind.FocusRegained), (2, StepKind.PauseIcon), (8, StepKind.HitOwn), (2, StepKind.HitWrong),
        (3, StepKind.Scarecrow), (10, StepKind.BoardCell), (2, StepKind.ClickWithEnter), (1, StepKind.Scroll),
    ];

    private readonly WalkData data;
    private readonly Dictionary<string, int> reached = [];
    private readonly ITestOutputHelper output;
    private int recordedSteps = int.MaxValue;

    public RandomWalkTests(WalkData data, ITestOutputHelper output)
    {
        this.data = data;
        this.output = output;
        Log.EchoToConsole = false;
    }

    public void Dispose() => Log.EchoToConsole = true;

    private static Gen<WalkStart> Starts =>
        Gen.Select(Gen.Int[0, StartLevels.Length - 1], Gen.Bool, Gen.Bool, Gen.Bool, Gen.Bool, Gen.Int[1, 1000], Gen.Int[0, 3])
            .Select(static t => new WalkStart(StartLevels[t.Item1], !t.Item2, t.Item3, t.Item4, t.Item5, t.Item6, t.Item7 > 0));

    private static Gen<WalkStep> Steps =>
        Gen.Select(Gen.Frequency(Kinds), Gen.Int[1, MOST_ARGUMENT]).Select(static t => new WalkStep(t.Item1, t.Item2));

    [Fact]
    public void No_walk_strands_the_player_or_breaks_a_level()
    {
        int walks = LongRun.Count("QUELLIN_WALKS", FAST_WALKS);
        Gen.Select(Starts, Steps.Array[1, MOST_STEPS]).Sample(
            walk => Walk(walk.Item1, walk.Item2),
            iter: walks,
            threads: 1,
            print: static walk => $"Walk({walk.Item1}, [{string.Join(", ", walk.Item2)}])");
        output.WriteLine($"{walks} walks; reached, in walks: {string.Join(", ", reached.OrderByDescending(static r => r.Value).Select(static r => $"{r.Key} {r.Value}"))}");
    }

    [Fact]
    public void A_click_and_Enter_in_one_frame_after_a_level_load_the_title_once() =>
        Walk(new WalkStart(6, true, true, false, false, 425, false), [new(StepKind.FocusLost, 46), new(StepKind.HitOwn, 22), new(StepKind.HitOwn, 31), new(StepKind.ClickWithEnter, 31), new(StepKind.BoardCell, 36), new(StepKind.Click, 5), new(StepKind.ClickWithEnter, 35), new(StepKind.HitOwn, 41), new(StepKind.Click, 36), new(StepKind.Enter, 2)]);

    [Fact]
    public void A_pause_under_the_scarecrow_prompt_keeps_the_level_paused_through_the_board() =>
        Walk(new WalkStart(LevelScene.TIC_TAC_TOE_LEVEL_INDEX, false, false, false, false, 1, true), [new(StepKind.Wait, 10), new(StepKind.Enter, 1), new(StepKind.Scarecrow, 1), new(StepKind.Scarecrow, 1), new(StepKind.Scarecrow, 1), new(StepKind.Escape, 1), new(StepKind.Enter, 1), new(StepKind.Wait, 25), new(StepKind.Click, 1), new(StepKind.Click, 1), new(StepKind.Click, 2)]);

    private void Walk(WalkStart start, WalkStep[] steps)
    {
        using var world = new WalkWorld(start, data.ShortLevelsFolder);
        try
        {
            foreach (WalkStep step in steps)
            {
                world.Apply(step);
            }
        }
        catch (Exception) when (!start.ShortLevels && steps.Length < recordedSteps)
        {
            recordedSteps = steps.Length;
            string file = Path.Combine(AppContext.BaseDirectory, "failed-walk.qrec");
            world.SaveRecording(file);
            output.WriteLine($"The failing walk of {steps.Length} steps is recorded in {file}; play it with --playback.");
            throw;
        }
        foreach (string place in world.Reached)
        {
            reached[place] = reached.GetValueOrDefault(place) + 1;
        }
    }
}
