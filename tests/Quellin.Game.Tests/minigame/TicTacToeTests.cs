/*
 * Plays tic-tac-toe on a BoardScene and compares the referee's grid, the marks on display, the
 * cells that take clicks and the results announced on the hub. Moves arrive in two ways. Play and
 * Click tap the cells and leave the opponent to answer in its own time, while Moves raises both
 * sides' moves on the hub, past the buttons and without letting time run. Each test gets its own
 * board, which Dispose releases.
 */
namespace quellin.Tests;

public sealed class TicTacToeTests : IDisposable
{
    private readonly BoardScene board = new();

    public static TheoryData<string, string, string, string?, bool, bool> Games => new()
    {
        // player's clicks, board afterwards (rows x = 0 to 2), results, winning line, opponent winner, opponent loser
        { "00 11", "xoo/.x./...", "", null, false, false },
        { "01", "ox./.../...", "", null, false, false },
        { "11 22 02 20", "oox/ox./x.x", "won by player", "images/tic-tac-toe/win7", false, true },
        { "11 22 10", "ooo/xx./..x", "won by opponent", "images/tic-tac-toe/win0", true, false },
        { "02 12 22", "oox/..x/..x", "won by player", "images/tic-tac-toe/win5", false, true },
        { "01 10 11 20 22", "oxo/xxo/xox", "draw", null, false, false },
    };

    public void Dispose() => board.Dispose();

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_against_the_first_free_cell_opponent(string clicks, string expectedBoard, string results, string? line, bool isWinner, bool isLoser)
    {
        board.Play(clicks);

        Assert.Equal(expectedBoard, board.BoardText());
        // The display is read from its sprites in the same form, so a mark the referee holds but
        // the screen lacks fails here.
        Assert.Equal(expectedBoard, board.DisplayText());
        Assert.Equal(results, string.Join('|', board.Results));
        Assert.Equal(line, board.ShownLine);
        Assert.Equal(isWinner, board.Opponent.GetBool(TicTacToePlayer.IS_WINNER_PARAM));
        Assert.Equal(isLoser, board.Opponent.GetBool(TicTacToePlayer.IS_LOSER_PARAM));
    }

    [Fact]
    public void The_opponent_thinks_from_0_5_s_after_the_players_move_marks_its_cell_at_4_5_s_and_stops_thinking_at_5_s()
    {
        board.Click(0, 0);
        double clickedAt = board.Host.Time.Clock;
        var changes = new List<string>();
        string last = OpponentState();
        // Runs half a second past the last expected change, so that an extra one would be caught.
        while (board.Host.Time.Clock - clickedAt < 5.5)
        {
            board.Host.Step();
            string now = OpponentState();
            // Only changes are noted, each with its time rounded to a tenth of a second, so the
            // list stays short although every frame is looked at.
            if (now != last)
            {
                changes.Add($"{now} @{board.Host.Time.Clock - clickedAt:0.0}");
                last = now;
            }
        }

        Assert.Equal(["thinking @0.5", "marked (0,1), thinking @4.5", "marked (0,1) @5.0"], changes);
    }

    [Fact]
    public void A_move_that_completes_the_row_x_0_and_the_line_y_0_at_once_reports_line_3()
    {
        // The opponent's moves are placed through the hub, since the first-free-cell opponent never leaves (0,0) free.
        Moves("01x 11o 02x 22o 10x 12o 20x 21o 00x");

        Assert.Equal("xxx/xoo/xoo", board.BoardText());
        Assert.Equal(["won by player"], board.Results);
        Assert.Equal("images/tic-tac-toe/win3", board.ShownLine);
    }

    public static TheoryData<string, string> MovesIntoTakenCells => new()
    {
        { "the player into the opponent's cell", "11x" },
        { "the player into their own cell", "00x" },
        { "the opponent into the player's cell", "00o" },
        { "the opponent into its own cell", "11o" },
    };

    [Theory]
    [MemberData(nameof(MovesIntoTakenCells))]
    public void A_move_into_a_taken_cell_changes_neither_the_board_nor_the_turn(string _, string move)
    {
        // Leaves the turn with the player, so the two opponent cases are out of turn as well as
        // into a taken cell.
        Moves("00x 11o");

        Moves(move);
        Assert.Equal("x../.o./...", board.BoardText());
        // The player's move being accepted shows that the turn did not pass to the opponent.
        Moves("22x");
        Assert.Equal("x../.o./..x", board.BoardText());
    }

    [Fact]
    public void A_click_while_the_opponent_thinks_is_ignored_and_the_cell_stays_free()
    {
        board.Click(0, 0);
        board.Click(2, 2);
        board.Host.RunFor(2f);
        board.Click(2, 2);
        Assert.Equal("x../.../...", board.BoardText());
        // Only the taken cell is closed. The others still take clicks while the opponent thinks,
        // so it is not the buttons that turn the early clicks away.
        Assert.Equal("#../.../...", board.ClickableText());

        board.Host.RunFor(BoardScene.OPPONENT_TURN_SECONDS);
        board.Click(2, 2);

        Assert.Equal("xo./.../..x", board.BoardText());
    }

    [Fact]
    public void Taken_cells_and_after_a_result_every_cell_stop_taking_clicks()
    {
        board.Play("11 22 02");
        // The player holds 11, 22 and 02, and the opponent has answered 00, 01 and 10, so six
        // cells are closed.
        Assert.Equal("###/##./..#", board.ClickableText());

        board.Play("20");
        // This cell is still free, so only the finished game can be what stops the click.
        board.Click(2, 1);

        Assert.Equal("oox/ox./x.x", board.BoardText());
        Assert.Equal(["won by player"], board.Results);
        Assert.False(board.Cell(2, 1).IsClickable);
    }

    [Fact]
    public void After_the_players_win_a_move_that_still_reaches_the_board_is_announced_as_a_win_again()
    {
        board.Play("11 22 02 20");

        // Sent through the hub because the buttons no longer take clicks. It fills row x = 2, so
        // the line shown changes from 7 to 2.
        Moves("21x");

        Assert.Equal("oox/ox./xxx", board.BoardText());
        Assert.Equal(["won by player", "won by player"], board.Results);
        Assert.Equal("images/tic-tac-toe/win2", board.ShownLine);
    }

    [Fact]
    public void Hiding_the_board_during_the_opponents_turn_ends_that_turn()
    {
        var opponentMoves = new List<string>();
        // The player's own moves add nothing, so the list stays empty unless the opponent moves.
        EventCenter.Instance.OnMove += (x, y, isUser) => opponentMoves.AddRange(isUser ? [] : [$"{x}{y}"]);
        board.Click(0, 0);
        // One second in, the opponent is thinking and its mark at 4.5 s is still to come.
        board.Host.RunFor(1f);

        board.Board.SetActive(false);
        // 9.1 s, well past the moment the mark would have been placed.
        board.Host.RunFor(2 * BoardScene.OPPONENT_TURN_SECONDS);

        Assert.Empty(opponentMoves);
        Assert.Equal("x../.../...", board.BoardText());
    }

    /// <summary>Raises each move given as "xy" and "x" for the player or "o" for the opponent on the hub.</summary>
    private static void Moves(string moves)
    {
        foreach (string move in moves.Split(' '))
        {
            // The third character decides the side: 'x' is the player, and anything else counts as
            // the opponent.
            EventCenter.Instance.TriggerMove(move[0] - '0', move[1] - '0', move[2] == 'x');
        }
    }

    private string OpponentState()
    {
        var state = new List<string>();
        // Only (0,1) is looked at, because after a click on (0,0) it is the first free cell and so
        // the opponent's choice.
        if (board.Referee.Board[0, 1] == TicTacToe.ENEMY_MOVE)
        {
            state.Add("marked (0,1)");
        }
        if (board.Opponent.GetBool(TicTacToePlayer.IS_CURRENT_PLAYER_PARAM))
        {
            state.Add("thinking");
        }
        return string.Join(", ", state);
    }
}
