/*
 * Builds the level map screen: Register stores a builder under the Map scene type, and Build
 * creates the controller, the canvas, one tile per level and two fixed bands. BuildTile and the
 * widget helpers return the objects they make, and Build hands the ones that change later to the
 * MapScene, whose methods also receive the clicks. Creation order matters, since the bands must
 * come after the tiles that scroll under them. The level count and the portraits are read from the
 * game data once per build.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The "Map" sub-scene, the level map: a tile for each level of the list, a header with the title and the pass
/// selector, and a footer with the Back key, which Escape presses too. The tiles are placed by the map each frame.
/// </summary>
public static class MapSceneContent
{
    public const string BackButton = "back-button";
    public const string PreviousPassButton = "previous-pass-button";
    public const string NextPassButton = "next-pass-button";
    public const string TilePrefix = "level-tile-";
    public const string TileImage = "images/map/tile";

    /// <summary>
    /// Used when the host has no Main component or Main has no data, so that the map can still be
    /// built.
    /// </summary>
    private const int DefaultLevelCount = 30;
    private static readonly Vector2 TileSize = new(290f, 330f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// Only the builder is stored here. Resources and the Main component are looked up when it
    /// runs, so neither is needed at the time of registering.
    /// </summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(nameof(SceneType.Map), scene => Build(scene, host));
    }

    /// <summary>The name of the tile of the level at a place in the list.</summary>
    public static string Tile(int index) => TilePrefix + (index + 1);

    private static void Build(Scene scene, EngineHost host)
    {
        ResourceStore resources = host.Resources;
        SceneObject controllerObject = scene.CreateObject(nameof(SceneType.Map) + Main.SCENE_SUFFIX);
        // The sprites are set before the component is attached; the tiles, the pass text and the
        // pass keys follow further down, once the canvas exists.
        var map = new MapScene
        {
            TileSprite = resources.LoadSprite(TileImage),
            CurrentTileSprite = resources.LoadSprite(TileImage + "-current"),
            LockedTileSprite = resources.LoadSprite(TileImage + "-locked"),
        };
        controllerObject.AddComponent(map);
        SceneObject canvas = MenuWidgets.Canvas(scene, "map-canvas");
        MenuWidgets.Fill(canvas, "map-backdrop", MenuWidgets.Backdrop);

        // Only a missing Main or missing data leads to the default count. A level count of 0 in
        // the data is kept and gives an empty map.
        GameData? data = host.FindComponent<Main>()?.Data;
        int count = data?.LevelCount ?? DefaultLevelCount;
        map.Tiles = new MapTile[count];
        for (int i = 0; i < count; i++)
        {
            // Each click handler needs its own copy, because a for loop has a single variable that
            // all its lambdas would share. With 30 levels, a handler that captured i would report
            // 30 for whichever tile was pressed.
            int index = i;
            map.Tiles[i] = BuildTile(canvas, resources, Tile(i), () => map.OnTileClicked(index));
            // The portraits are in the scene from the start, so they are loaded with it.
            map.Tiles[i].Portrait.Sprite = resources.LoadSprite("images/enemies/" + (data?.EnemyTypeAt(i) ?? "virus01") + "/portrait");
        }

        // Made after the tiles, so that the header and the footer lie over them on the shared
        // canvas.
        SceneObject header = Band(canvas, "map-header", Top, MapScene.HEADER_HEIGHT);
        MenuWidgets.Text(header, "map-title", "Levels", new Vector2(0f, 55f), new Vector2(900f, 140f), 110f, Color.White, outline: true);
        map.PassText = MenuWidgets.Text(header, "pass-text", "", new Vector2(0f, -95f), new Vector2(400f, 90f), 64f, Color.White, outline: true);
        map.PreviousPassButton = MenuWidgets.Button(header, PreviousPassButton, resources, ButtonColour.Purple, "<", new Vector2(-300f, -95f), new Vector2(150f, 110f), map.OnPreviousPassClicked).Owner;
        map.NextPassButton = MenuWidgets.Button(header, NextPassButton, resources, ButtonColour.Purple, ">", new Vector2(300f, -95f), new Vector2(150f, 110f), map.OnNextPassClicked).Owner;

        SceneObject footer = Band(canvas, "map-footer", Bottom, MapScene.FOOTER_HEIGHT);
        UiButton back = MenuWidgets.Button(footer, BackButton, resources, ButtonColour.Blue, "Back", Vector2.Zero, new Vector2(440f, 160f), map.OnBackClicked);
        controllerObject.AddComponent<DesktopKeys>().Bind(Key.Escape, back);
    }

    // A strip across the whole width at the top or the bottom, over the tiles that scroll under it.
    private static SceneObject Band(SceneObject canvas, string name, Vector2 edge, float height)
    {
        SceneObject band = SceneObject.Create(name, canvas.Transform);
        // Only edge.Y is read. With edge.Y 1 and a height of 200, both anchors lie on the top edge
        // and the offsets run from -200 to 0, so the band hangs down; with edge.Y 0 they run from
        // 0 to 200 and it rises from the bottom.
        band.AddComponent(new UiRect
        {
            AnchorMin = new Vector2(0f, edge.Y),
            AnchorMax = new Vector2(1f, edge.Y),
            Pivot = new Vector2(0.5f, edge.Y),
            OffsetMin = new Vector2(0f, edge.Y > 0f ? -height : 0f),
            OffsetMax = new Vector2(0f, edge.Y > 0f ? 0f : height),
        });
        // The band blocks the pointer, so a press on it does not reach a tile that has scrolled
        // beneath it.
        band.AddComponent(new UiImage { Color = MenuWidgets.Backdrop, BlocksPointer = true });
        return band;
    }

    /// <summary>
    /// Makes every part a tile can show, whatever its level, and returns them in a MapTile. The
    /// number has no text yet and the portrait no sprite; Build sets the portrait right after this
    /// returns.
    /// </summary>
    private static MapTile BuildTile(SceneObject canvas, ResourceStore resources, string name, Action onClick)
    {
        SceneObject tile = SceneObject.Create(name, canvas.Transform);
        // The zero position is only a start, as the map places the tiles each frame.
        UiRect rect = tile.AddComponent<UiRect>().At(Top, Vector2.Zero, TileSize);
        UiImage back = tile.AddComponent(new UiImage { Sprite = resources.LoadSprite(TileImage) });
        UiButton button = tile.AddComponent<UiButton>();
        button.Clicked += onClick;
        UiText number = UiParts.Rect(name + "-number", tile.Transform, Top, new Vector2(0f, -62f), new Vector2(250f, 90f))
            .AddComponent(new UiText { FontSize = 72f, Color = MenuWidgets.Ink });
        UiImage portrait = UiParts.Rect(name + "-portrait", tile.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), new Vector2(130f, 130f))
            .AddComponent(new UiImage { PreserveAspect = true });
        SceneObject boss = Picture(tile, name + "-boss", resources, "images/map/crown", new Vector2(1f, 1f), new Vector2(-50f, -46f), new Vector2(74f, 60f));
        SceneObject miniGame = Picture(tile, name + "-mini-game", resources, "images/map/board", new Vector2(0f, 1f), new Vector2(48f, -48f), new Vector2(64f, 64f));
        // Shares the portrait's centre and is made after it, so the padlock covers the portrait
        // when both are shown.
        SceneObject padlock = Picture(tile, name + "-lock", resources, "images/map/lock", new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), new Vector2(100f, 120f));
        SceneObject row = UiParts.Rect(name + "-stars", tile.Transform, Bottom, new Vector2(0f, 58f), new Vector2(210f, 66f));
        var stars = new SceneObject[3];
        for (int s = 0; s < stars.Length; s++)
        {
            // Gives x = -72, 0 and 72 for the three places; with pictures 66 wide that leaves 6
            // between neighbours.
            Vector2 place = new((s - 1) * 72f, 0f);
            // The empty star is made first and the full one at the same place over it, so hiding a
            // full star uncovers its slot. Only the full stars go into the tile's Stars.
            Picture(row, name + "-slot-" + s, resources, StarsRow.EmptyStarImage, new Vector2(0.5f, 0.5f), place, new Vector2(66f, 66f));
            stars[s] = Picture(row, name + "-star-" + s, resources, StarsRow.StarImage, new Vector2(0.5f, 0.5f), place, new Vector2(66f, 66f));
        }
        return new MapTile
        {
            Rect = rect,
            Back = back,
            Button = button,
            Number = number,
            Portrait = portrait,
            BossMark = boss,
            MiniGameMark = miniGame,
            Lock = padlock,
            StarRow = row,
            Stars = stars,
        };
    }

    /// <summary>
    /// Unlike MenuWidgets.Picture, this sets no replacement colour for a missing image.
    /// </summary>
    private static SceneObject Picture(SceneObject parent, string name, ResourceStore resources, string path, Vector2 anchor, Vector2 position, Vector2 size)
    {
        SceneObject picture = UiParts.Rect(name, parent.Transform, anchor, position, size);
        picture.AddComponent(new UiImage { Sprite = resources.LoadSprite(path), PreserveAspect = true });
        return picture;
    }
}
