using System.Globalization;
using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The level map: the levels of one pass as tiles in rows as wide as the window allows, the player's own level
/// highlighted and the later ones locked. It scrolls by wheel, drag, arrow and Page keys, opens with the player's
/// level in view, and a tile reached plays its level; Back returns to the title.
/// </summary>
public sealed class MapScene : VostrelScene, IFrameHook
{
    public const float CELL_WIDTH = 320f;
    public const float CELL_HEIGHT = 360f;
    public const float HEADER_HEIGHT = 330f;
    public const float FOOTER_HEIGHT = 250f;
    public const int MIN_COLUMNS = 3;
    public const int MAX_COLUMNS = 10;
    public const float WHEEL_STEP = 120f;

    /// <summary>How far a press may move, in reference pixels, and still be a click on a tile.</summary>
    public const float DRAG_SLOP = 24f;

    public MapTile[] Tiles = [];
    public Sprite? TileSprite;
    public Sprite? CurrentTileSprite;
    public Sprite? LockedTileSprite;
    public UiText? PassText;
    public SceneObject? PreviousPassButton;
    public SceneObject? NextPassButton;

    private Main? main;
    private int shownPass;
    private float scroll;
    private int columns = MIN_COLUMNS;
    private bool isCentring;
    private bool isDragging;
    private bool hasDragged;
    private float dragStartY;
    private float dragStartScroll;

    /// <summary>The pass whose levels are shown.</summary>
    public int ShownPass => shownPass;

    /// <summary>How far the rows are scrolled up, in reference pixels; 0 shows the first row.</summary>
    public float Scroll => scroll;

    public float MaxScroll => Math.Max(0f, (rowCount * CELL_HEIGHT) - viewHeight);

    private float viewHeight => (Host.ScreenHeight / canvasScale) - HEADER_HEIGHT - FOOTER_HEIGHT;

    private float canvasScale => Math.Max(Canvas.ScaleFor(Host.ScreenWidth, Host.ScreenHeight), 1e-3f);

    private int rowCount => (Tiles.Length + columns - 1) / columns;

    public override void Init()
    {
        base.Init();
        main = Singleton<Main>.Instance;
        shownPass = main?.SavedPosition.Pass ?? 0;
        showPass();
        isCentring = true;
    }

    public void OnBackClicked() => GotoScene(SceneType.Game, false);

    public void OnPreviousPassClicked() => choosePass(shownPass - 1);

    public void OnNextPassClicked() => choosePass(shownPass + 1);

    /// <summary>Plays the tile's level when it is reached; a press that became a drag plays nothing.</summary>
    public void OnTileClicked(int tile)
    {
        if (hasDragged || main == null || tile < 0 || tile >= Tiles.Length || Tiles[tile].State == MapTileState.Locked)
        {
            return;
        }
        main.PlayLevel(tile, shownPass);
    }

    void IFrameHook.OnFrame()
    {
        if (main == null)
        {
            return;
        }
        layOut();
        InputState input = Host.Input;
        drag(input);
        float step = input.WasKeyPressed(Key.Down) ? CELL_HEIGHT : input.WasKeyPressed(Key.Up) ? -CELL_HEIGHT : 0f;
        step += input.WasKeyPressed(Key.PageDown) ? viewHeight : input.WasKeyPressed(Key.PageUp) ? -viewHeight : 0f;
        // A wheel turned away from the user moves the rows down, back toward the first level.
        scrollTo(scroll - (input.Wheel * WHEEL_STEP) + step);
        placeTiles();
    }

    private void drag(InputState input)
    {
        float y = input.PointerPosition.Y / canvasScale;
        if (input.PointerPressedThisFrame)
        {
            isDragging = true;
            hasDragged = false;
            dragStartY = y;
            dragStartScroll = scroll;
        }
        if (!input.PointerHeldRaw)
        {
            isDragging = false;
            return;
        }
        if (isDragging)
        {
            hasDragged |= Math.Abs(y - dragStartY) > DRAG_SLOP;
            if (hasDragged)
            {
                scrollTo(dragStartScroll + (y - dragStartY));
            }
        }
    }

    private void choosePass(int pass)
    {
        if (main == null || pass < 0 || pass > main.SavedPosition.Pass)
        {
            return;
        }
        shownPass = pass;
        showPass();
        scrollTo(0f);
    }

    private void showPass()
    {
        if (main == null)
        {
            return;
        }
        LevelPosition saved = main.SavedPosition;
        for (int i = 0; i < Tiles.Length; i++)
        {
            LevelPosition level = main.Data.PositionAt(i, shownPass);
            MapTileState state = shownPass < saved.Pass || i < saved.Index ? MapTileState.Reached
                : i == saved.Index ? MapTileState.Current : MapTileState.Locked;
            Sprite? back = state switch { MapTileState.Current => CurrentTileSprite, MapTileState.Locked => LockedTileSprite, _ => TileSprite };
            Tiles[i].Show(level, state, back, main.Progress?.BestStars(shownPass, i) ?? 0);
        }
        if (PassText != null)
        {
            PassText.Text = string.Create(CultureInfo.InvariantCulture, $"Pass {shownPass + 1}");
            PassText.Owner.SetActive(saved.Pass > 0);
        }
        PreviousPassButton?.SetActive(shownPass > 0);
        NextPassButton?.SetActive(shownPass < saved.Pass);
    }

    private void layOut()
    {
        float visibleWidth = Host.ScreenWidth / canvasScale;
        columns = Math.Clamp((int)(visibleWidth / CELL_WIDTH), MIN_COLUMNS, MAX_COLUMNS);
        if (isCentring && Host.ScreenHeight > 0)
        {
            isCentring = false;
            int index = main!.SavedPosition.Pass == shownPass ? main.SavedPosition.Index : 0;
            scroll = ((index / columns) + 0.5f) * CELL_HEIGHT - (viewHeight / 2f);
        }
        scrollTo(scroll);
    }

    private void scrollTo(float value) => scroll = Math.Clamp(value, 0f, MaxScroll);

    private void placeTiles()
    {
        for (int i = 0; i < Tiles.Length; i++)
        {
            int column = i % columns;
            int row = i / columns;
            float x = (column - ((columns - 1) / 2f)) * CELL_WIDTH;
            float top = HEADER_HEIGHT + (row * CELL_HEIGHT) - scroll;
            UiRect rect = Tiles[i].Rect;
            rect.AnchoredPosition = new Vector2(x, -(top + (CELL_HEIGHT / 2f)));
            bool isInView = top + CELL_HEIGHT > HEADER_HEIGHT - CELL_HEIGHT && top < HEADER_HEIGHT + viewHeight + CELL_HEIGHT;
            rect.Owner.SetActive(isInView);
        }
    }
}
