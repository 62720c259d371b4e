using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>The board's picture: a mark in each taken cell and the winning line.</summary>
public class TicTacToeUI : Component
{
    public const string SPRITE_PATH = "images/tic-tac-toe/";
    public const string WIN_LINE_FILE = "win";

    /// <summary>Three rows, x = 0 to 2; cell (x, y) is Rows[x].Columns[y].</summary>
    public GameRow[] Rows = [];

    /// <summary>Hidden until a win.</summary>
    public UiImage? WinningLine;

    /// <summary>Takes the cell out of play and shows the mark of <paramref name="type"/> ("x" or "o") in it.</summary>
    public void SetCell(int x, int y, string type)
    {
        UiButton cell = Rows[x].Columns[y];
        cell.Interactable = false;
        UiImage? mark = markOf(cell);
        if (mark != null)
        {
            setImageSprite(mark, SPRITE_PATH + type);
        }
    }

    public void ShowWinningLine(int winType)
    {
        if (WinningLine != null)
        {
            setImageSprite(WinningLine, SPRITE_PATH + WIN_LINE_FILE + winType.ToString(CultureInfo.InvariantCulture));
        }
    }

    // The mark is the image on an object of its own below the button, hidden until the cell is taken.
    private static UiImage? markOf(UiButton cell)
    {
        foreach (Transform child in cell.Transform.Children)
        {
            UiImage? image = child.Owner.GetComponent<UiImage>();
            if (image != null)
            {
                return image;
            }
        }
        return null;
    }

    private void setImageSprite(UiImage target, string path)
    {
        Sprite? sprite = Host.Resources.LoadSprite(path);
        target.Owner.SetActive(true);
        target.Sprite = sprite;
    }
}
