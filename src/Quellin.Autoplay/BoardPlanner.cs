using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// The built-in player's tic-tac-toe: on its turn it completes a line of its own, else blocks one of the
/// opponent's, else takes the middle, a corner or an edge, in that order.
/// </summary>
internal static class BoardPlanner
{
    private const int Size = 3;

    private static readonly (int X, int Y)[] Preference =
        [(1, 1), (0, 0), (0, 2), (2, 0), (2, 2), (0, 1), (1, 0), (1, 2), (2, 1)];

    private static readonly (int X, int Y)[][] Lines =
    [
        [(0, 0), (0, 1), (0, 2)], [(1, 0), (1, 1), (1, 2)], [(2, 0), (2, 1), (2, 2)],
        [(0, 0), (1, 0), (2, 0)], [(0, 1), (1, 1), (2, 1)], [(0, 2), (1, 2), (2, 2)],
        [(0, 0), (1, 1), (2, 2)], [(2, 0), (1, 1), (0, 2)],
    ];

    /// <summary>The cell to take, or null when it is not the player's turn or the game is over.</summary>
    public static (int X, int Y)? Choose(int[,] board)
    {
        ArgumentNullException.ThrowIfNull(board);
        int mine = Count(board, TicTacToe.PLAYER_MOVE);
        int theirs = Count(board, TicTacToe.ENEMY_MOVE);
        if (mine != theirs || mine + theirs >= Size * Size || HasLine(board, TicTacToe.PLAYER_MOVE) || HasLine(board, TicTacToe.ENEMY_MOVE))
        {
            return null;
        }
        return Completing(board, TicTacToe.PLAYER_MOVE) ?? Completing(board, TicTacToe.ENEMY_MOVE) ?? Preference.First(cell => board[cell.X, cell.Y] == 0);
    }

    private static (int X, int Y)? Completing(int[,] board, int mark)
    {
        foreach ((int X, int Y)[] line in Lines)
        {
            int marked = line.Count(cell => board[cell.X, cell.Y] == mark);
            (int X, int Y)[] free = line.Where(cell => board[cell.X, cell.Y] == 0).ToArray();
            if (marked == Size - 1 && free.Length == 1)
            {
                return free[0];
            }
        }
        return null;
    }

    private static bool HasLine(int[,] board, int mark) => Lines.Any(line => line.All(cell => board[cell.X, cell.Y] == mark));

    private static int Count(int[,] board, int mark)
    {
        int count = 0;
        foreach (int cell in board)
        {
            count += cell == mark ? 1 : 0;
        }
        return count;
    }
}
