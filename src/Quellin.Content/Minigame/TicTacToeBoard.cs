using System.Numerics;
using quellin;
using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// The tic-tac-toe board of the level scene: the scarecrow opponent above a 3 x 3 grid of cell buttons, the
/// winning-line image over the grid, and the referee, display and result lock on the board's root.
/// </summary>
/// <remarks>
/// To put it into the level scene, call <see cref="Build"/> while building the scene, with the level's canvas (or
/// an interface object below it) as the parent, and set <c>LevelScene.TicTacToeGame</c> to the object it returns.
/// The board comes back inactive, as the level scene expects. It fills the upper middle of the screen, between the
/// head-up display and the level's confirm and cancel buttons (whose tops stand 180 reference px below the middle),
/// in windows of every shape.
/// </remarks>
public static class TicTacToeBoard
{
    public const string Name = "tic-tac-toe";
    public const string BoardSprite = TicTacToeUI.SPRITE_PATH + "board";

    private const int Size = 3;

    // The board art is drawn with cells of three tenths of its width and marks of eight ninths of a cell.
    private const float GridSize = 640f;
    private const float CellSize = GridSize * 0.3f;
    private const float MarkSize = CellSize * 8f / 9f;

    private static readonly Vector2 BoardSize = new(1000f, 960f);
    private static readonly Vector2 BoardCentre = new(0f, 278f);
    private const float BoardScale = 0.92f;
    private static readonly Vector2 GridCentre = new(0f, 10f + (GridSize / 2f));
    private static readonly Color PanelColor = new(0.12f, 0.08f, 0.16f, 0.4f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    // The words take the width right of the scarecrow, above the grid: who plays X, then a wide plate for the turn
    // or the outcome, so that a long outcome reads in two lines.
    private static readonly Vector2 WhoCentre = new(-30f, -75f);
    private static readonly Vector2 WhoSize = new(320f, 110f);
    private static readonly Vector2 StatusCentre = new(145f, -225f);
    private static readonly Vector2 StatusSize = new(670f, 160f);

    /// <summary>Builds the board under <paramref name="parent"/> and returns its root, inactive.</summary>
    public static SceneObject Build(EngineHost host, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(parent);
        SceneObject board = SceneObject.Create(Name, parent);
        board.SetActive(false);
        board.AddComponent<UiRect>().At(Centre, BoardCentre, BoardSize);
        board.Transform.LocalScale = new System.Numerics.Vector3(BoardScale, BoardScale, 1f);
        SceneObject panel = SceneObject.Create("panel", board.Transform);
        panel.AddComponent<UiRect>().Fill();
        panel.AddComponent(new UiImage { Color = PanelColor, BlocksPointer = true });

        TicTacToePlayer opponent = TicTacToeOpponent.Build(host, board.Transform);
        SceneObject grid = Element(board, "grid", Bottom, GridCentre, new Vector2(GridSize));
        grid.AddComponent(new UiImage { Sprite = host.Resources.LoadSprite(BoardSprite), PreserveAspect = true, BlocksPointer = true });
        SceneObject cells = Element(board, "cells", Bottom, GridCentre, new Vector2(GridSize));
        UiGroup cellGroup = cells.AddComponent<UiGroup>();
        var rows = new GameRow[Size];
        for (int x = 0; x < Size; x++)
        {
            rows[x] = BuildRow(cells, x);
        }
        SceneObject winningLine = Element(board, "winning-line", Bottom, GridCentre, new Vector2(GridSize));
        winningLine.SetActive(false);
        UiImage winningLineImage = winningLine.AddComponent(new UiImage { PreserveAspect = true });

        TicTacToeUI display = board.AddComponent(new TicTacToeUI { Rows = rows, WinningLine = winningLineImage });
        AudioSource knock = PressFeedbackContent.AddWrongSound(host, board);
        board.AddComponent(new CellKnock { Board = display, Sound = knock });
        board.AddComponent(new TicTacToe { npc = opponent });
        board.AddComponent(new TicTacToeResultLock { Cells = cellGroup });
        AddWords(host, board);
        return board;
    }

    // Row x = 0 is the top one; within a row, y = 0 is the leftmost cell.
    private static GameRow BuildRow(SceneObject cells, int x)
    {
        SceneObject row = Element(cells, "row" + x, Centre, new Vector2(0f, (1 - x) * CellSize), new Vector2(GridSize, CellSize));
        var columns = new UiButton[Size];
        for (int y = 0; y < Size; y++)
        {
            SceneObject cell = Element(row, $"cell-{x}-{y}", Centre, new Vector2((y - 1) * CellSize, 0f), new Vector2(CellSize));
            TicTacToeButton cellButton = cell.AddComponent(new TicTacToeButton { x = x, y = y });
            UiButton button = cell.AddComponent(new UiButton());
            button.Clicked += cellButton.OnClick;
            SceneObject mark = SceneObject.Create("mark", cell.Transform);
            mark.SetActive(false);
            mark.AddComponent<UiRect>().At(Centre, Vector2.Zero, new Vector2(MarkSize));
            mark.AddComponent(new UiImage { PreserveAspect = true });
            columns[y] = button;
        }
        return new GameRow { Columns = columns };
    }

    // Right of the opponent, over the grid: who plays X, and below it whose turn it is or how it ended.
    private static void AddWords(EngineHost host, SceneObject board)
    {
        SceneObject who = Element(board, "who", Top, WhoCentre, WhoSize);
        UiParts.PlatedText(host, who.Transform, "who-text", BoardWords.YOU_PLAY_X, 52f);
        SceneObject status = Element(board, "status", Top, StatusCentre, StatusSize);
        (UiText statusText, UiText statusShadow) = UiParts.PlatedText(host, status.Transform, "status-text", BoardWords.YOUR_TURN, 44f, isPill: false);
        board.AddComponent(new BoardWords { Status = statusText, StatusShadow = statusShadow });
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        SceneObject element = SceneObject.Create(name, parent.Transform);
        element.AddComponent<UiRect>().At(anchor, position, size);
        return element;
    }
}
