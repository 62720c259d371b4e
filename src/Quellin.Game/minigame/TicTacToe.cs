using Quellin.Engine;

namespace quellin;

/// <summary>
/// Referee of the mini-game: owns the 3 x 3 board, takes moves from the hub's OnMove, keeps turns, updates the
/// display and announces a win or a draw. The player always moves first.
/// </summary>
public class TicTacToe : Component
{
    public const int PLAYER_MOVE = 1;
    public const int ENEMY_MOVE = 2;
    public const int MAX_MOVES = 9;

    private const int SIZE = 3;
    private const int FIRST_ROW_WIN = 3;
    private const int MAIN_DIAGONAL_WIN = 6;
    private const int OTHER_DIAGONAL_WIN = 7;

    public TicTacToePlayer? npc;

    private TicTacToeUI? ui;
    private EventCenter? eventCenter;
    private readonly int[,] moves = new int[SIZE, SIZE];
    private int winType = -1;
    private int moveCount;
    private bool isUserTurn = true;

    /// <summary>The live grid indexed [x, y]: 0 empty, PLAYER_MOVE or ENEMY_MOVE.</summary>
    public int[,] Board => moves;

    public void OnMove(int x, int y, bool isUser)
    {
        // The opponent's moves are not tested against the turn.
        if ((isUser && !isUserTurn) || moves[x, y] != 0)
        {
            return;
        }
        int p = isUser ? PLAYER_MOVE : ENEMY_MOVE;
        moves[x, y] = p;
        moveCount++;
        ui?.SetCell(x, y, isUser ? "x" : "o");
        if (isGameWon(p))
        {
            processWin(isUser);
            return;
        }
        if (moveCount >= MAX_MOVES)
        {
            processDraw();
            return;
        }
        isUserTurn = !isUserTurn;
        if (isUser)
        {
            eventCenter?.TriggerEnemyTurn();
            npc?.MakeMove(moves);
        }
    }

    protected override void OnStart()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnMove += OnMove;
        ui = GetComponentInChildren<TicTacToeUI>(includeInactive: true);
    }

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnMove -= OnMove;
        }
    }

    // When one move completes two lines, the first in the order 3, 0, 6, 4, 1, 5, 2, 7 is reported.
    private bool isGameWon(int p)
    {
        for (int i = 0; i < SIZE; i++)
        {
            if (isRowWin(i, p) || isColWin(i, p) || isDiagonalWin(i, p))
            {
                return true;
            }
        }
        return false;
    }

    private bool isRowWin(int i, int p) => isLine(0, i, 1, 0, p, FIRST_ROW_WIN + i);

    private bool isColWin(int i, int p) => isLine(i, 0, 0, 1, p, i);

    private bool isDiagonalWin(int row, int p) => row switch
    {
        0 => isLine(0, 0, 1, 1, p, MAIN_DIAGONAL_WIN),
        SIZE - 1 => isLine(SIZE - 1, 0, -1, 1, p, OTHER_DIAGONAL_WIN),
        _ => false,
    };

    /// <summary>Whether mark <paramref name="p"/> fills the line from (x, y) in steps of (dx, dy); if so, it becomes the win.</summary>
    private bool isLine(int x, int y, int dx, int dy, int p, int line)
    {
        for (int step = 0; step < SIZE; step++)
        {
            if (moves[x + (step * dx), y + (step * dy)] != p)
            {
                return false;
            }
        }
        winType = line;
        return true;
    }

    private void processWin(bool isUserWin)
    {
        npc?.GameComplete(!isUserWin);
        ui?.ShowWinningLine(winType);
        eventCenter?.TriggerTicTacToeWon(isUserWin);
    }

    private void processDraw() => eventCenter?.TriggerTicTacToeDraw();
}
