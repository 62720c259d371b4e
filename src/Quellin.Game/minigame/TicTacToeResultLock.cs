using Quellin.Engine;

namespace quellin;

/// <summary>
/// Part of the board's layout: once a result is announced, the free cells take no more clicks, so a finished
/// board cannot be played on (a click into a free cell after the player's win would be announced as a win again).
/// </summary>
public class TicTacToeResultLock : Component
{
    /// <summary>The group holding the nine cell buttons.</summary>
    public UiGroup? Cells;

    private EventCenter? eventCenter;

    public void OnTicTacToeWon(bool isUserWin) => lockCells();

    public void OnTicTacToeDraw() => lockCells();

    protected override void OnStart()
    {
        eventCenter = EventCenter.Instance;
        eventCenter.OnTicTacToeWon += OnTicTacToeWon;
        eventCenter.OnTicTacToeDraw += OnTicTacToeDraw;
    }

    protected override void OnDestroyed()
    {
        if (eventCenter != null)
        {
            eventCenter.OnTicTacToeWon -= OnTicTacToeWon;
            eventCenter.OnTicTacToeDraw -= OnTicTacToeDraw;
        }
    }

    private void lockCells()
    {
        if (Cells != null)
        {
            Cells.Interactable = false;
        }
    }
}
