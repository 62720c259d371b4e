using Quellin.Engine;

namespace quellin;

/// <summary>
/// The computer opponent: when asked, it waits, shows that it is thinking, takes the first free cell and
/// announces that move on the hub like any other.
/// </summary>
public class TicTacToePlayer : Component
{
    public const string IS_WINNER_PARAM = "IsWinner";
    public const string IS_LOSER_PARAM = "IsLoser";
    public const string IS_CURRENT_PLAYER_PARAM = "IsCurrentPlayer";

    /// <summary>Timer steps of 0.1 s.</summary>
    public const int PRE_MOVE_DELAY = 5;

    /// <summary>Timer steps of 0.1 s.</summary>
    public const int MOVE_DELAY = 40;

    private EventCenter? eventCenter;
    private Timer? timer;
    private EnemyUI? ui;

    /// <summary>Takes the turn on the live <paramref name="board"/>, which it reads only when it finally chooses.</summary>
    public void MakeMove(int[,] board) =>
        timer?.StartTimer(PRE_MOVE_DELAY, () =>
        {
            ui?.SetParameter(IS_CURRENT_PLAYER_PARAM, true);
            timer.StartTimer(MOVE_DELAY, () => choosePosition(board));
        });

    /// <summary>Shows the result; neither parameter is ever set back.</summary>
    public void GameComplete(bool isWinner) => ui?.SetParameter(isWinner ? IS_WINNER_PARAM : IS_LOSER_PARAM, true);

    protected override void OnStart()
    {
        timer = GetComponent<Timer>();
        ui = GetComponent<EnemyUI>();
        ui?.Init();
        eventCenter = EventCenter.Instance;
    }

    // A turn still pending when the board is hidden ends with it: a move made on a hidden board could announce a
    // result to a level that is being played again.
    protected override void OnDisable() => timer?.StopAllRoutines();

    private void choosePosition(int[,] board)
    {
        for (int x = 0; x < board.GetLength(0); x++)
        {
            for (int y = 0; y < board.GetLength(1); y++)
            {
                if (board[x, y] == 0)
                {
                    eventCenter?.TriggerMove(x, y, false);
                    timer?.StartTimer(PRE_MOVE_DELAY, () => ui?.SetParameter(IS_CURRENT_PLAYER_PARAM, false));
                    return;
                }
            }
        }
    }
}
