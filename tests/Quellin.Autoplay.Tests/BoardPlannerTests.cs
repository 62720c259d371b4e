namespace Quellin.Autoplay.Tests;

/// <summary>The built-in player's tic-tac-toe moves, on boards written row by row: X the player, O the opponent.</summary>
public sealed class BoardPlannerTests
{
    [Theory]
    [InlineData("... ... ...", 1, 1)]
    [InlineData("XX. OO. ...", 0, 2)]
    [InlineData("X.. OO. X..", 1, 2)]
    [InlineData("O.. .X. ...", 0, 2)]
    public void It_wins_if_it_can_else_blocks_else_takes_the_middle_then_a_corner(string board, int x, int y)
    {
        Assert.Equal((x, y), BoardPlanner.Choose(Parse(board)));
    }

    [Theory]
    [InlineData("X.. ... ...")]
    [InlineData("XXX OO. ...")]
    [InlineData("XOX XOO OXX")]
    public void It_does_not_move_on_the_opponents_turn_or_on_a_finished_board(string board)
    {
        Assert.Null(BoardPlanner.Choose(Parse(board)));
    }

    // Row r of the text is x = r, its columns are y: the referee's board[x, y].
    private static int[,] Parse(string text)
    {
        string[] rows = text.Split(' ');
        var board = new int[3, 3];
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                board[x, y] = rows[x][y] switch { 'X' => quellin.TicTacToe.PLAYER_MOVE, 'O' => quellin.TicTacToe.ENEMY_MOVE, _ => 0 };
            }
        }
        return board;
    }
}
