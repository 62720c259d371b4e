using System.Numerics;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

public sealed class MapSceneTests : MenuFixture
{
    /// <summary>
    /// Looked up again on each use, so it follows the map that is loaded now; it throws when no map
    /// is loaded.
    /// </summary>
    private MapScene Map => Controller<MapScene>(SceneType.Map);

    [Fact]
    public void The_current_pass_is_numbered_as_the_game_numbers_it_with_the_players_level_highlighted_and_later_ones_locked()
    {
        // Iteration counts from zero, so 1 is the second pass and the label reads "Pass 2".
        OpenMap(new UserData { IsFirstPlay = false, Iteration = 1, CurrentLevelIndex = 5 });

        MapTile[] tiles = Map.Tiles;
        Assert.Equal(Main.Data.LevelCount, tiles.Length);
        // Numbers run on from pass to pass. With 30 levels in the first pass the second starts at
        // 31, so this literal depends on the level count in the game's data file.
        Assert.Equal(Enumerable.Range(31, tiles.Length).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), tiles.Select(t => t.Number.Text));
        // Skip(4).Take(3) picks the tiles at 4, 5 and 6, the ones around the saved index 5: one
        // behind it, the player's own and the first one ahead.
        Assert.Equal([MapTileState.Reached, MapTileState.Current, MapTileState.Locked], tiles.Skip(4).Take(3).Select(t => t.State));
        Assert.True(tiles[4].BossMark.ActiveSelf);
        Assert.False(tiles[5].BossMark.ActiveSelf);
        Assert.True(tiles[LevelScene.TIC_TAC_TOE_LEVEL_INDEX].MiniGameMark.ActiveSelf);
        Assert.True(tiles[6].Lock.ActiveSelf);
        Assert.Contains("/" + Main.Data.EnemyTypeAt(1) + "/portrait", tiles[1].Portrait.Sprite?.Name, StringComparison.Ordinal);
        Assert.False(tiles[6].Portrait.Owner.ActiveSelf);
        Assert.False(tiles[3].Lock.ActiveSelf);
        Assert.Equal("Pass 2", Map.PassText!.Text);
    }

    [Fact]
    public void Earlier_passes_are_chosen_with_the_selector_and_show_their_best_stars()
    {
        // The saved user is on the second pass, while the seeded result, two stars at index 7,
        // belongs to pass 0. It can therefore only be seen after the selector has gone back.
        OpenMap(new UserData { IsFirstPlay = false, Iteration = 1, CurrentLevelIndex = 2 }, progress => progress.Record(Main.Data.PositionAt(7, 0), 2));
        Assert.False(Map.NextPassButton!.ActiveSelf);

        Host.Tap(MapSceneContent.PreviousPassButton);

        Assert.Equal(0, Map.ShownPass);
        // In a finished pass the saved index 2 no longer limits anything: tiles beyond it are
        // reached as well.
        Assert.All(Map.Tiles, tile => Assert.Equal(MapTileState.Reached, tile.State));
        Assert.Equal("1", Map.Tiles[0].Number.Text);
        Assert.Equal([true, true, false], Map.Tiles[7].Stars.Select(star => star.ActiveSelf));
        Assert.False(Map.PreviousPassButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_or_unreadable_stars_file_shows_no_stars_and_the_map_works(bool isUnreadable)
    {
        string stars = Path.Combine(DataFolder, ProgressStore.FILE_NAME);
        Directory.CreateDirectory(DataFolder);
        // The JSON lacks its closing brace, so it cannot be parsed. It has to be on disk before
        // the launch, because the game reads its progress from there.
        File.WriteAllText(stars, "{\"stars\":[[3,3,3]]");
        using FileStream? held = isUnreadable ? new FileStream(stars, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null;

        OpenMap(new UserData { IsFirstPlay = false, CurrentLevelIndex = 5 });

        Assert.All(Map.Tiles, tile => Assert.All(tile.Stars, star => Assert.False(star.ActiveSelf)));
        // A file that was read but could not be parsed leaves one copy under the damaged suffix;
        // one that could not be opened leaves none.
        Assert.Equal(isUnreadable ? 0 : 1, Directory.GetFiles(DataFolder, ProgressStore.FILE_NAME + DamagedCopy.SUFFIX + "*").Length);
        // Index 1 lies before the saved index 5, so the tile is open and must still lead to a
        // level without any stars loaded.
        Host.Tap(MapSceneContent.Tile(1));
        Assert.True(RunUntilShown(SceneType.Level));
    }

    [Fact]
    public void A_first_run_has_one_pass_and_only_level_1_open()
    {
        OpenMap(ReturningUser());

        Assert.False(Map.PassText!.Owner.ActiveSelf);
        Assert.False(Map.PreviousPassButton!.ActiveSelf);
        Assert.Equal(MapTileState.Current, Map.Tiles[0].State);
        Assert.All(Map.Tiles.Skip(1), tile => Assert.Equal(MapTileState.Locked, tile.State));
    }

    [Theory]
    [InlineData(540, 1260)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1000)]
    public void It_opens_with_the_players_level_in_view_at_every_window_shape(int width, int height)
    {
        OpenMap(new UserData { IsFirstPlay = false, CurrentLevelIndex = 26 }, width: width, height: height);

        // Index 26 lies far down the rows, so it is in view only if the map scrolls to it on
        // opening. Both corners are checked, in window pixels, so the whole tile has to fit.
        ScreenRect tile = Map.Tiles[26].Rect.ScreenRect;
        Assert.True(Map.Tiles[26].Rect.Owner.ActiveInHierarchy);
        Assert.InRange(tile.Min.Y, 0f, height);
        Assert.InRange(tile.Max.Y, 0f, height);
        Assert.InRange(tile.Min.X, 0f, width);
        Assert.InRange(tile.Max.X, 0f, width);
    }

    [Fact]
    public void The_wheel_the_arrow_and_Page_keys_and_a_drag_scroll_within_the_rows()
    {
        OpenMap(ReturningUser(), width: 540, height: 1260);
        Assert.Equal(0f, Map.Scroll);

        // A negative wheel value moves down the rows, and Scroll grows from 0 at the top.
        Host.Input.SetWheel(-1f);
        Host.Step();
        Assert.Equal(MapScene.WHEEL_STEP, Map.Scroll, 1);
        Host.PressKey(Key.Down);
        Host.Step();
        Assert.Equal(MapScene.WHEEL_STEP + MapScene.CELL_HEIGHT, Map.Scroll, 1);
        // Two pages are enough to reach the end in this window, where the scroll must stop at
        // MaxScroll.
        Host.PressKey(Key.PageDown);
        Host.StepFrames(2);
        Host.PressKey(Key.PageDown);
        Host.StepFrames(2);
        Assert.Equal(Map.MaxScroll, Map.Scroll, 1);
        Host.PressKey(Key.PageUp);
        Host.StepFrames(2);
        Host.PressKey(Key.Up);
        Host.StepFrames(2);
        // Ten notches up are more than what is left after Page Up and Up, so a scroll of exactly 0
        // shows the clamp at the top. The drag below also relies on starting from 0.
        Host.Input.SetWheel(10f);
        Host.Step();
        Assert.Equal(0f, Map.Scroll);

        // A finger dragged up over a tile moves the rows up with it and plays nothing when it lets go.
        Vector2 start = Map.Tiles[0].Rect.ScreenRect.Center;
        Host.PressAt(start);
        Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 20 pixels, one per frame, make a drag of 200 window pixels.
            Host.MoveTo(start + new Vector2(0f, 20f * i));
            Host.Step();
        }
        Host.Release();
        Host.StepFrames(3);
        float scale = Canvas.ScaleFor(540, 1260);
        // Scroll is in canvas units, so the 200 pixels are divided by the canvas scale for this
        // window.
        Assert.Equal(200f / scale, Map.Scroll, 1);
        Assert.Equal(SceneType.Map, Main.CurrentScene);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void Escape_or_Back_returns_to_the_title(Key? key)
    {
        OpenMap(ReturningUser());

        if (key is Key pressed)
        {
            Host.PressKey(pressed);
        }
        else
        {
            Host.Tap(MapSceneContent.BackButton);
        }

        Assert.True(RunUntilShown(SceneType.Game));
    }

    [Fact]
    public void A_locked_level_plays_nothing()
    {
        // With the saved index at 3, tile 4 is the first locked one.
        OpenMap(new UserData { IsFirstPlay = false, CurrentLevelIndex = 3 });

        Host.Tap(MapSceneContent.Tile(4));
        // A second gives a scene change time to happen, so that its absence means something.
        Host.RunFor(1f);

        Assert.Equal(SceneType.Map, Main.CurrentScene);
        Assert.Equal(0, LevelInits);
    }

    /// <summary>
    /// The ad comes after four finished levels, whichever open tile is tapped; after one or three
    /// the level opens directly.
    /// </summary>
    [Theory]
    [InlineData(1, 1, SceneType.Level)]
    [InlineData(4, 1, SceneType.Ad)]
    [InlineData(4, 3, SceneType.Ad)]
    [InlineData(3, 3, SceneType.Level)]
    public void A_level_played_from_the_map_follows_the_ad_rule_of_a_Play(int levelsFinished, int tile, SceneType expected)
    {
        OpenMap(new UserData { IsFirstPlay = false, CurrentLevelIndex = 3 });
        for (int i = 0; i < levelsFinished; i++)
        {
            // Reported as not won, so the count of finished levels rises while the saved position
            // stays where it was.
            Hub.TriggerLevelCompleted(false);
        }

        Host.Tap(MapSceneContent.Tile(tile));

        Assert.True(RunUntilShown(expected));
        // Numbers count from 1, so tile 1 plays level 2. The saved position stays at number 4
        // (index 3) even when an earlier level is played.
        Assert.Equal(tile + 1, Main.Position.Number);
        Assert.Equal(4, Main.SavedPosition.Number);
    }

    /// <summary>
    /// Brings up the map for a saved user. The seed runs between title and map: Main.Progress
    /// belongs to the launched game, and the stars must be recorded before the map opens to be
    /// shown on it.
    /// </summary>
    private void OpenMap(UserData saved, Action<ProgressStore>? seed = null, int width = 1080, int height = 1920)
    {
        Launch(saved);
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        Assert.True(RunUntilShown(SceneType.Game));
        seed?.Invoke(Main.Progress!);
        GoTo(SceneType.Map);
        Host.Step();
    }
}
