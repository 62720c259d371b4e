using Quellin.Engine;

namespace quellin;

/// <summary>One row of the board display: its three cell buttons, y = 0 to 2.</summary>
public sealed class GameRow
{
    public UiButton[] Columns = [];
}
