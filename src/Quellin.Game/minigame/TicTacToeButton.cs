using Quellin.Engine;

namespace quellin;

/// <summary>One clickable cell of the board; a click is the player's move into it.</summary>
public class TicTacToeButton : Component
{
    public int x;

    public int y;

    /// <summary>Bound to the click of the cell's button.</summary>
    public void OnClick() => EventCenter.Instance.TriggerMove(x, y, true);
}
