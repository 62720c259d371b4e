using Quellin.Engine;
using quellin;

namespace Quellin.ScreenTour;

/// <summary>The level's states beyond play: paused, won and lost, and the mini-game from its prompt to a won board.</summary>
internal sealed partial class Tour
{
    // Level 3 brings the first armoured kind, spikes.
    private const int SpikeLevelIndex = 2;

    private static readonly (int X, int Y)[] WinningMoves = [(1, 1), (2, 2), (0, 2), (2, 0)];

    private LevelScene? Level => host.FindComponent<LevelScene>();

    /// <summary>Pauses the level in play, resumes it, wins it with each enemy's own gesture, and leaves it.</summary>
    private bool ShootLevelStates()
    {
        if (!Press(host.Find("Canvas/level-icon")?.GetComponent<UiButton>(), "level icon"))
        {
            return false;
        }
        return Shoot(SceneType.Level, "paused", afterFrames: 10, AllSizes)
            && Press(Level?.ConfirmButton?.GetComponent<UiButton>(), "resume")
            && Fast(() =>
            {
                foreach (Enemy enemy in host.Find("LevelScene")?.GetComponent<EnemyManager>()?.Enemies.Where(static e => e.IsInPlay).ToList() ?? [])
                {
                    enemy.Hit(enemy.Gesture);
                }
                return Level is { IsLevelCompleted: true };
            })
            && StepUntil(() => Level?.ConfirmButton?.GetComponent<UiButton>() is { IsClickable: true })
            && Shoot(SceneType.Level, "won", afterFrames: 10, AllSizes)
            && Press(Level?.ConfirmButton?.GetComponent<UiButton>(), "continue")
            && StepUntil(() => host.Find(SceneType.Level + quellin.Main.SCENE_SUFFIX) == null);
    }

    /// <summary>The card of an armoured kind, with its open and its armed look; Quit leads back to the title.</summary>
    private bool ShootArmourCard()
    {
        if (host.FindComponent<Main>() is not { } main || !StepUntil(() => !main.IsChangingScene))
        {
            return false;
        }
        main.Data.User.CurrentLevelIndex = SpikeLevelIndex;
        return Request(SceneType.Level)
            && WaitFor(SceneType.Level)
            && StepUntil(() => Level?.CancelButton?.GetComponent<UiButton>() is { IsClickable: true })
            && Shoot(SceneType.Level, "card-spike", afterFrames: 10, TwoSizes)
            && Press(Level?.CancelButton?.GetComponent<UiButton>(), "quit")
            && WaitFor(SceneType.Game);
    }

    /// <summary>The mini-game level: the scarecrow before the start, its prompt, the board in play and won, and a loss.</summary>
    private bool ShootMiniGame()
    {
        if (host.FindComponent<Main>() is not { } main || !StepUntil(() => !main.IsChangingScene))
        {
            return false;
        }
        main.Data.User.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX;
        UiButton? Confirm() => Level?.ConfirmButton?.GetComponent<UiButton>();
        BoardWords? Words() => Level?.TicTacToeGame?.GetComponent<BoardWords>();
        return Request(SceneType.Level)
            && WaitFor(SceneType.Level)
            && StepUntil(() => Confirm() is { IsClickable: true })
            && Shoot(SceneType.Level, "minigame", afterFrames: 30, TwoSizes)
            && Press(Confirm(), "level start")
            && BeatScarecrow()
            && StepUntil(() => Level?.SmallConfirmButton?.GetComponent<UiButton>() is { IsClickable: true })
            && Shoot(SceneType.Level, "prompt", afterFrames: 10, AllSizes)
            && Press(Level?.SmallConfirmButton?.GetComponent<UiButton>(), "tic-tac-toe")
            && StepUntil(() => Level?.TicTacToeGame?.GetComponent<TicTacToeUI>()?.Rows[1].Columns[1] is { IsClickable: true })
            && Wait(2)
            && PlayMove(WinningMoves[0])
            && Shoot(SceneType.Level, "board", afterFrames: 10, AllSizes)
            && WinningMoves.Skip(1).All(move => Fast(() => Words()?.Status?.Text == BoardWords.YOUR_TURN) && PlayMove(move))
            && StepUntil(() => Confirm() is { IsClickable: true })
            && Shoot(SceneType.Level, "board-won", afterFrames: 10, AllSizes)
            && Press(Confirm(), "close the board")
            && Lose()
            && Shoot(SceneType.Level, "lost", afterFrames: 10, TwoSizes);
    }

    // Waits at four times the game's speed, for what only takes time: enemies to come, the opponent to think.
    private bool Fast(Func<bool> done)
    {
        app.GameSpeed = 4f;
        bool isDone = StepUntil(done);
        app.GameSpeed = 1f;
        return isDone;
    }

    private bool Wait(int frames)
    {
        Frames(frames);
        return true;
    }

    private bool BeatScarecrow()
    {
        Scarecrow? scarecrow = host.FindComponent<Scarecrow>();
        if (scarecrow == null)
        {
            Log.Error("The scarecrow is not there to beat.");
            return false;
        }
        scarecrow.Kill();
        return true;
    }

    private bool PlayMove((int X, int Y) cell) =>
        Press(Level?.TicTacToeGame?.GetComponent<TicTacToeUI>()?.Rows[cell.X].Columns[cell.Y], $"cell {cell.X}{cell.Y}");

    private bool Lose()
    {
        if (!Press(Level?.ConfirmButton?.GetComponent<UiButton>(), "resume"))
        {
            return false;
        }
        EventCenter.Of(host).TriggerPlayerHit(1000);
        return StepUntil(() => Level?.ConfirmButton?.GetComponent<UiButton>() is { IsClickable: true });
    }
}
