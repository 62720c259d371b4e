/*
 * Plays through the game in one long test and measures the texts of each screen on the way. Check
 * does the measuring: it resizes the window, asks TextBoxes for faults and adds them to a shared
 * list, which is asserted empty only at the end. The order of the steps matters, because each
 * helper starts from the screen the previous one left and waits for scene changes to finish. The
 * first level is won, a second is opened for its card, the mini-game is won and its level then
 * lost, and the house ad comes last.
 */
using System.Numerics;
using Quellin.Engine;
using Quellin.Services;

namespace quellin.Tests;

/// <summary>
/// Every screen the game shows, from the splash to a won board, laid out at a small and a large portrait window, 16:9
/// and 12:5: each text stands inside its panel, over no other text, clear of the scarecrow and the floor line, and no
/// text is drawn below 14 px at 1280 x 720.
/// </summary>
public sealed class TextLayoutTests : MenuFixture
{
    private const float SMALLEST_PIXELS_AT_1280_X_720 = 14f;

    private static readonly (int Width, int Height)[] Sizes = [(360, 640), (540, 960), (1280, 720), (2400, 1000)];

    /// <summary>
    /// Gathered over the whole run, so one failure reports the faults of all screens and sizes
    /// together.
    /// </summary>
    private readonly List<string> faults = [];

    [Fact]
    public void Every_text_of_every_screen_stands_inside_its_panel_and_clear_of_the_others_at_every_window_shape()
    {
        Launch(realLevel: true);
        Assert.True(RunUntilShown(SceneType.Splash));
        Check("splash");
        Assert.True(RunUntilShown(SceneType.Settings, 10f));
        Check("settings");
        Host.Find("confirm-button")!.GetComponent<UiButton>()!.Click();
        Assert.True(RunUntilShown(SceneType.Game));
        Check("title");
        GoTo(SceneType.Rate);
        Check("rate");

        GoTo(SceneType.Level);
        LevelScene level = Controller<LevelScene>(SceneType.Level);
        Assert.True(Host.RunUntil(() => LevelWorld.IsShown(level.ConfirmButton), 10f));
        // The head-up display pops in.
        Host.RunFor(1f);
        Check("level card");
        LevelWorld.Click(level.ConfirmButton);
        Host.RunFor(1f);
        level.OnLevelIconClicked();
        Check("paused");
        LevelWorld.Click(level.ConfirmButton);
        Assert.True(Host.RunUntil(() =>
        {
            // The list is copied first because a hit can defeat an enemy and so change the
            // collection during the loop. Each enemy is hit with its own gesture, and the step
            // repeats until the level is complete or 60 s have passed.
            foreach (Enemy enemy in level.GetComponent<EnemyManager>()!.Enemies.Where(static e => e.IsInPlay).ToList())
            {
                enemy.Hit(enemy.Gesture);
            }
            return level.IsLevelCompleted;
        }, 60f));
        Assert.True(Host.RunUntil(() => LevelWorld.IsShown(level.ConfirmButton), 5f));
        Check("won");
        Leave(level.ConfirmButton);

        ArmourCard();
        MiniGame();
        HouseAd();
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private void ArmourCard()
    {
        Assert.True(Host.RunUntil(() => !Main.IsChangingScene, 5f));
        // The level index has to be set before the level scene is entered, and after the last
        // scene change has ended.
        Main.Data.User.CurrentLevelIndex = 2;
        GoTo(SceneType.Level);
        LevelScene level = Controller<LevelScene>(SceneType.Level);
        Assert.True(Host.RunUntil(() => LevelWorld.IsShown(level.ConfirmButton), 10f));
        // The head-up display pops in.
        Host.RunFor(1f);
        Check("spike card");
        Leave(level.CancelButton);
    }

    // Leaves the level by one of its buttons and waits for the screen after it.
    private void Leave(SceneObject? button)
    {
        // The wait asks for both a different scene and the end of the change, as the current scene
        // alone could differ while the change is still under way.
        LevelWorld.Click(button);
        Assert.True(Host.RunUntil(() => Main.CurrentScene != SceneType.Level && !Main.IsChangingScene, 10f));
    }

    private void MiniGame()
    {
        Assert.True(Host.RunUntil(() => !Main.IsChangingScene, 5f));
        Main.Data.User.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX;
        GoTo(SceneType.Level);
        LevelScene level = Controller<LevelScene>(SceneType.Level);
        Assert.True(Host.RunUntil(() => LevelWorld.IsShown(level.ConfirmButton), 10f));
        // The head-up display pops in.
        Host.RunFor(1f);
        Check("mini-game ready");
        LevelWorld.Click(level.ConfirmButton);
        // Defeating the scarecrow directly brings up the prompt without playing out the taps.
        Host.FindComponent<Scarecrow>()!.Kill();
        Assert.True(Host.RunUntil(() => LevelWorld.IsShown(level.SmallConfirmButton), 5f));
        Check("prompt");
        LevelWorld.Click(level.SmallConfirmButton);
        Host.Step();
        Check("board");
        TicTacToeUI board = level.TicTacToeGame!.GetComponent<TicTacToeUI>()!;
        // The cells (1, 1), (0, 2) and (2, 0) form a diagonal, which the fourth click completes.
        // Running the opponent's time after each click gives the turn back before the next one.
        foreach ((int x, int y) in new[] { (1, 1), (2, 2), (0, 2), (2, 0) })
        {
            board.Rows[x].Columns[y].Click();
            Host.RunFor(BoardScene.OPPONENT_TURN_SECONDS);
        }
        Check("board won");
        LevelWorld.Click(level.ConfirmButton);
        LevelWorld.Click(level.ConfirmButton);
        // The level is lost through one large hit instead of waiting for enemies to reach the
        // line.
        EventCenter.Instance.TriggerPlayerHit(1000);
        Assert.True(Host.RunUntil(() => LevelWorld.IsShown(level.ConfirmButton), 10f));
        // The head-up display pops in.
        Host.RunFor(1f);
        Check("lost");
    }

    // The house ad covers the ad screen with a panel of its own, so only its words count.
    private void HouseAd()
    {
        GoTo(SceneType.Ad);
        SceneObject? panel = null;
        // The condition also stores what it finds, so the panel is set once the wait succeeds.
        Assert.True(Host.RunUntil(() => (panel = Host.Find(AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE + "-house-ad")) != null, 5f));
        Check("house ad", panel);
    }

    /// <summary>
    /// Measures the current screen at each window size and then restores the size it had, so the
    /// play-through goes on unchanged. The two frames after a resize let the layout follow before
    /// the boxes are read. When a panel is given, just the texts under it are checked, without the
    /// scarecrow and the floor line that it covers.
    /// </summary>
    private void Check(string screen, SceneObject? within = null)
    {
        int width = Host.ScreenWidth;
        int height = Host.ScreenHeight;
        foreach ((int w, int h) in Sizes)
        {
            Host.ScreenWidth = w;
            Host.ScreenHeight = h;
            Host.StepFrames(2);
            // A minimum of 0 switches the size check off for the other windows, as no drawn height
            // falls below it.
            float minimum = (w, h) == (1280, 720) ? SMALLEST_PIXELS_AT_1280_X_720 : 0f;
            faults.AddRange(TextBoxes.Faults(Host, within == null ? KeepClear() : [], within == null ? FloorY() : null, minimum, within).Select(fault => $"{screen} at {w}x{h}: {fault}"));
        }
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        Host.Step();
    }

    /// <summary>
    /// Turns the scarecrow's collider box into a screen rectangle from its centre minus and plus
    /// half its size. Without a scarecrow, collider or camera the result is empty and no text can
    /// be faulted for covering it.
    /// </summary>
    private ScreenRect[] KeepClear()
    {
        if (Host.FindComponent<Scarecrow>() is not Scarecrow scarecrow || scarecrow.GetComponent<BoxCollider2D>() is not BoxCollider2D box || Host.MainCamera is not Camera camera)
        {
            return [];
        }
        (Vector2 centre, Vector2 size) = box.WorldBox();
        Vector2 low = camera.WorldToScreen(new Vector3(centre - (size / 2f), 0f));
        Vector2 high = camera.WorldToScreen(new Vector3(centre + (size / 2f), 0f));
        return [new ScreenRect(low, high)];
    }

    /// <summary>
    /// Null when the screen has no floor object or no camera, which makes TextBoxes skip the floor
    /// check.
    /// </summary>
    private float? FloorY() =>
        Host.Find(EnemyManager.ENEMY_TARGET_NAME) is SceneObject floor && Host.MainCamera is Camera camera ? camera.WorldToScreen(floor.Transform.Position).Y : null;
}
