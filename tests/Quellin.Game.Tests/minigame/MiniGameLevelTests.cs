/*
 * Plays the tic-tac-toe mini-game inside a whole level, from defeating the scarecrow to the end of
 * the level. The helpers build on each other: Prompt taps the scarecrow until the level offers the
 * game, OpenBoard accepts that offer, and Play taps cells and waits for the opponent's answers. A
 * level must be confirmed before Prompt is called, since the scarecrow is defeated during play.
 * The tests then read the level's phase, buttons, health and saved data, and listen on the shared
 * EventCenter for results and moves.
 */
using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The mini-game as the level at index 27 offers it, played with taps on the screen.</summary>
public sealed class MiniGameLevelTests
{
    private const string SCARECROW = "scarecrow";

    // Between two taps on the same spot, so that they are not taken for a double tap.
    private const float TAP_GAP_SECONDS = 0.4f;

    /// <summary>
    /// Each click is row then column. In the first game 11, 02 and 20 fill a diagonal. In the
    /// second the player's three marks form no line and the opponent's third answer wins. In the
    /// third, five player marks and four answers fill all nine cells.
    /// </summary>
    public static TheoryData<string, string, int, string[], string> Games => new()
    {
        // player's clicks, result, bonus health, effects shown, the board's words at the end
        { "11 22 02 20", "won by player", 1, ["stars02"], "You won! +1 health now, and +1 in every level from here" },
        { "11 22 10", "won by opponent", 0, ["skulls03"], "The scarecrow won" },
        { "01 10 11 20 22", "draw", 0, [], "Draw" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Only_a_won_board_gives_the_level_one_more_health_and_the_board_says_how_it_ended(string clicks, string result, int bonus, string[] effects, string words)
    {
        using var world = MiniGameLevel();
        world.Confirm();
        // Read before the board opens, so that the bonus can be told from whatever health the
        // level started with.
        int health = world.Level.PlayerHealth;
        OpenBoard(world);
        var results = new List<string>();
        EventCenter.Instance.OnTicTacToeWon += isUserWin => results.Add(isUserWin ? "won by player" : "won by opponent");
        EventCenter.Instance.OnTicTacToeDraw += () => results.Add("draw");

        Play(world, clicks);

        Assert.Equal([result], results);
        Assert.Equal(health + bonus, world.Level.PlayerHealth);
        // Compares the complete list of effects, so a draw must leave the holder empty and a win
        // or loss must add just its own effect.
        Assert.Equal(effects, world.Host.Find(LevelScene.EFFECTS_HOLDER_PATH)!.Transform.Children.Select(static child => child.Owner.Name));
        Assert.Equal(bonus == 1, LevelWorld.Main.IsWonMiniGame);
        Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton));
        Assert.False(LevelWorld.IsShown(world.Level.CancelButton));
        Assert.Equal(words, world.Level.TicTacToeGame!.GetComponent<BoardWords>()!.Status!.Text);
    }

    [Fact]
    public void The_mini_game_level_played_from_start_to_bonus_and_to_its_end()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        int health = world.Level.PlayerHealth;

        OpenBoard(world);
        Play(world, "11 22 02 20");
        // The first tap on the confirm button closes the finished board; the second one, below,
        // ends the pause and lets the enemies come.
        Tap(world, world.Level.ConfirmButton);
        Assert.False(LevelWorld.IsShown(world.Level.TicTacToeGame));
        Tap(world, world.Level.ConfirmButton);
        Assert.False(LevelWorld.Main.IsPaused);
        DefeatEveryEnemy(world);

        Assert.Equal("won", world.Events[^1]);
        Assert.Equal(health + 1, world.Level.PlayerHealth);
        // The user data is read back from the file, which shows that the won mini-game and the
        // step to the next level were saved and not just held in memory.
        UserData? saved = null;
        DataIOController.Load<UserData>(world.Host.App.DataFolder + Main.DATA_FILE_NAME, (user, _) => saved = user);
        Assert.True(saved!.IsWonMiniGame);
        Assert.Equal(LevelScene.TIC_TAC_TOE_LEVEL_INDEX + 1, saved.CurrentLevelIndex);
    }

    [Fact]
    public void The_scarecrow_says_it_can_be_beaten_until_it_is_and_the_prompt_says_what_a_win_gives()
    {
        using var world = MiniGameLevel();
        UiRect hint = world.Level.Owner.GetComponent<ScarecrowHint>()!.Rect!;
        world.Host.Step();
        Assert.True(LevelWorld.IsShown(hint.Owner));
        var texts = new List<UiText>();
        // The list is filled with the texts under the hint, and the last of them carries the
        // words.
        hint.Owner.GetComponentsInChildren(texts);
        Assert.Equal("Beat me for a bonus", texts[^1].Text);
        world.Confirm();
        Prompt(world);

        Assert.False(LevelWorld.IsShown(hint.Owner));
        Assert.True(LevelWorld.IsShown(world.Level.PromptPanel));
        Assert.Equal("Beat the scarecrow at tic-tac-toe: a win gives +1 health now, and +1 in every level from here", world.Level.PromptWords!.Text);
        Assert.True(LevelWorld.Main.Settings.Settings.ScarecrowHintShown);
        Tap(world, world.Level.SmallConfirmButton);
        Assert.False(LevelWorld.IsShown(world.Level.PromptPanel));
    }

    [Fact]
    public void A_press_on_a_taken_or_locked_cell_is_answered_with_a_knock_and_makes_no_move()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        OpenBoard(world);
        CellKnock knock = world.Level.TicTacToeGame!.GetComponent<CellKnock>()!;
        BoardWords words = world.Level.TicTacToeGame!.GetComponent<BoardWords>()!;
        Assert.Equal("Your turn", words.Status!.Text);
        Play(world, "11");
        Assert.Equal("Your turn", words.Status.Text);
        var moves = new List<(int, int, bool)>();
        // Subscribed after the first exchange of moves, so the list holds only what the later
        // presses cause.
        EventCenter.Instance.OnMove += (x, y, isUser) => moves.Add((x, y, isUser));
        // A copy is needed because the comparison below would prove nothing if it held the same
        // array that the game writes its moves to.
        int[,] before = (int[,])world.Level.TicTacToeGame.GetComponent<TicTacToe>()!.Board.Clone();

        // Cell 11 already holds the player's mark, so this press must leave the grid as it is and
        // raise the knock count to 1.
        Play(world, "11");

        Assert.Equal(1, knock.Answered);
        Assert.Empty(moves);
        Assert.Equal(before, world.Level.TicTacToeGame.GetComponent<TicTacToe>()!.Board);

        // These free cells complete the winning diagonal, and legal moves must not knock. The
        // moves they record are cleared so that the next check sees only the press made after the
        // game is over.
        Play(world, "22 02 20");
        Assert.Equal(1, knock.Answered);
        moves.Clear();
        Play(world, "12");
        Assert.Equal(2, knock.Answered);
        Assert.Empty(moves);
    }

    [Fact]
    public void Declining_the_prompt_after_the_start_resumes_play_and_takes_the_scarecrow_away()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        Prompt(world);
        Assert.True(LevelWorld.Main.IsPaused);

        Tap(world, world.Level.SmallCancelButton);

        Assert.False(LevelWorld.Main.IsPaused);
        Assert.False(LevelWorld.IsShown(world.Level.SmallConfirmButton) || LevelWorld.IsShown(world.Level.SmallCancelButton));
        Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton) || LevelWorld.IsShown(world.Level.CancelButton));
        Assert.False(LevelWorld.IsShown(world.Level.TicTacToeGame));
        // A frame has to pass before the scarecrow is looked for, as the level is only then
        // required to have removed it.
        world.Host.Step();
        Assert.Null(world.Host.Find(SCARECROW));
        Enemy enemy = world.Alive.First();
        Vector2 before = EnemyField.PositionOf(enemy);
        world.Host.RunFor(0.5f);
        // A changed position shows that the enemies really move again, beyond the pause flag being
        // cleared.
        Assert.NotEqual(before, EnemyField.PositionOf(enemy));
    }

    public static TheoryData<string> WaysToCloseTheBoard => ["cancel", "hide"];

    [Theory]
    [MemberData(nameof(WaysToCloseTheBoard))]
    public void Closing_the_board_by_cancel_or_by_the_hub_brings_the_field_back_and_stays_in_the_level(string how)
    {
        using var world = MiniGameLevel();
        world.Confirm();
        OpenBoard(world);
        // The holder is fetched while the board is open, and the same object is checked again
        // after closing: hidden under the board, back afterwards.
        SceneObject holder = world.Manager.Transform.Find(EnemyManager.ENEMY_HOLDER_PATH)!.Owner;
        Assert.False(holder.ActiveSelf);

        if (how == "cancel")
        {
            Tap(world, world.Level.CancelButton);
        }
        else
        {
            EventCenter.Instance.TriggerHideTicTacToe();
        }
        world.Host.RunFor(0.5f);

        Assert.False(world.Level.IsTicTacToeActive);
        Assert.False(LevelWorld.IsShown(world.Level.TicTacToeGame));
        Assert.True(holder.ActiveSelf);
        // Closing the board does not resume play by itself: the level stays paused and offers the
        // confirm button.
        Assert.True(LevelWorld.Main.IsPaused);
        Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton));
        Assert.Equal([SceneType.Splash], world.Screens);
    }

    [Fact]
    public void Escape_does_what_each_phase_offers_and_a_veil_covers_the_field_while_play_is_held()
    {
        using var world = MiniGameLevel();
        SceneObject veil = world.Level.Owner.GetComponent<LevelButtonWords>()!.Veil!;
        world.Host.RunUntil(() => LevelWorld.IsShown(world.Level.ConfirmButton), 10f);
        // Before the start Escape changes nothing, so the phase is expected to be Ready on both
        // sides.
        Escape(world, LevelPhase.Ready, LevelPhase.Ready);
        world.Confirm();
        Escape(world, LevelPhase.Playing, LevelPhase.Paused);
        Assert.True(LevelWorld.IsShown(veil));
        Escape(world, LevelPhase.Paused, LevelPhase.Playing);
        Assert.False(LevelWorld.IsShown(veil));

        Prompt(world);
        Assert.True(LevelWorld.IsShown(veil));
        // Escape at the prompt acts as declining it: play resumes and the scarecrow is gone.
        Escape(world, LevelPhase.Prompt, LevelPhase.Playing);
        Assert.False(LevelWorld.IsShown(veil));
        Assert.Null(world.Host.Find(SCARECROW));
    }

    [Fact]
    public void Escape_on_the_board_cancels_the_game_and_after_its_result_closes_it()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        OpenBoard(world);
        Escape(world, LevelPhase.Board, LevelPhase.Paused);
        Assert.False(LevelWorld.IsShown(world.Level.TicTacToeGame));

        // A second world is needed to reach the board with a finished game. Both worlds live until
        // the method ends, and the later one is disposed first.
        using var again = MiniGameLevel();
        again.Confirm();
        OpenBoard(again);
        Play(again, "11 22 02 20");
        Escape(again, LevelPhase.Board, LevelPhase.Paused);
        Assert.False(LevelWorld.IsShown(again.Level.TicTacToeGame));
    }

    /// <summary>
    /// Checks the phase on both sides of the key press, so a test that has drifted into another
    /// phase fails before the press and not with a misleading result after it.
    /// </summary>
    private static void Escape(LevelWorld world, LevelPhase before, LevelPhase after)
    {
        Assert.Equal(before, world.Level.Phase);
        world.Host.PressKey(Key.Escape);
        world.Host.StepFrames(2);
        Assert.Equal(after, world.Level.Phase);
    }

    private static LevelWorld MiniGameLevel() => new(changeUser: user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);

    /// <summary>Taps the scarecrow down and waits for the prompt's buttons.</summary>
    private static void Prompt(LevelWorld world)
    {
        // The screen point is worked out once, before the loop, because the scarecrow may no
        // longer be found after its defeat.
        Vector2 onScarecrow = world.Host.MainCamera!.WorldToScreen(world.Host.Find(SCARECROW)!.Transform.Position);
        // The condition does the work itself: each check taps once, lets the gap pass and then
        // looks for the event, so the number of taps needed does not matter.
        Assert.True(world.Host.RunUntil(() =>
        {
            world.Host.Tap(onScarecrow);
            world.Host.RunFor(TAP_GAP_SECONDS);
            return world.Events.Contains("prompted");
        }, 5f), "the scarecrow was never defeated");
        Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton) || LevelWorld.IsShown(world.Level.CancelButton));
        Assert.True(world.Host.RunUntil(() => LevelWorld.IsShown(world.Level.SmallConfirmButton), 3f), "the prompt's buttons never came");
    }

    /// <summary>Prompts and accepts the prompt.</summary>
    private static void OpenBoard(LevelWorld world)
    {
        Prompt(world);
        Tap(world, world.Level.SmallConfirmButton);
        Assert.True(LevelWorld.IsShown(world.Level.TicTacToeGame));
        Assert.False(LevelWorld.IsShown(world.Level.SmallConfirmButton) || LevelWorld.IsShown(world.Level.SmallCancelButton));
    }

    /// <summary>Taps each cell given as "xy" on the board, letting the opponent answer each move.</summary>
    private static void Play(LevelWorld world, string clicks)
    {
        TicTacToeUI board = world.Level.TicTacToeGame!.GetComponent<TicTacToeUI>()!;
        foreach (string cell in clicks.Split(' '))
        {
            // Subtracting '0' turns a digit into an index: "02" taps Rows[0].Columns[2].
            world.Host.Tap(board.Rows[cell[0] - '0'].Columns[cell[1] - '0'].Owner);
            // The full opponent's turn is waited out after every tap, the last included, so the
            // result and its words have time to appear before the caller checks them.
            world.Host.RunFor(BoardScene.OPPONENT_TURN_SECONDS);
        }
    }

    private static void Tap(LevelWorld world, SceneObject? button)
    {
        // A hidden button fails here by name, where a tap on it could otherwise pass unnoticed and
        // break a later check.
        Assert.True(LevelWorld.IsShown(button), $"'{button?.Name}' is not shown");
        world.Host.Tap(button!);
    }

    /// <summary>Taps every enemy as it comes until the level ends.</summary>
    private static void DefeatEveryEnemy(LevelWorld world) =>
        Assert.True(world.Host.RunUntil(() =>
        {
            // Enemies already killed or not yet active in the scene are passed over. The position
            // is read anew for each tap because enemies move.
            Enemy? next = world.Alive.FirstOrDefault(enemy => !enemy.isKilled && enemy.Owner.ActiveInHierarchy);
            if (next != null)
            {
                world.Host.Tap(world.Host.MainCamera!.WorldToScreen(next.Transform.Position));
                world.Host.RunFor(TAP_GAP_SECONDS);
            }
            return world.Level.IsLevelCompleted;
        }, 90f), $"the level never ended; saw {string.Join(", ", world.Events)}");
}
