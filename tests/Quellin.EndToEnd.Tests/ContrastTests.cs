/*
 * Plays the game in a window inside the test process and measures its words in screenshots taken
 * at each stop. The one test opens three games in turn: an ordinary level, the level with the
 * mini-game, and the house ad. At each stop Check adds the words that fall short to the shared
 * list low, and the single assert at the end reports them together, so one faint word does not
 * hide the others. The stops must keep their order, because each click needs the button that the
 * step before it brought up.
 */
using Quellin.Engine;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// The level's words as the window draws them, at 9:16 and 16:9: on the card, paused, won and lost, and through the
/// mini-game from the scarecrow's hint to a won board, and on the house ad, every text stands out from what is behind it by 4.5 to 1 or more.
/// </summary>
[Collection(nameof(InProcessWindowCollection))]
public sealed class ContrastTests : IClassFixture<XvfbDisplay>
{
    private const int SPIKE_LEVEL_INDEX = 2;

    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (1280, 720)];

    private readonly XvfbDisplay display;
    private readonly List<string> low = [];

    public ContrastTests(XvfbDisplay display)
    {
        this.display = display;
    }

    [DisplayFact]
    public void Every_word_of_a_level_and_of_the_mini_game_reads_at_4_5_to_1_or_more()
    {
        using (var game = new WindowedGame(display.Name, new UserData { IsFirstPlay = false, IsAdFree = true, CurrentLevelIndex = SPIKE_LEVEL_INDEX }))
        {
            LevelScene level = Enter(game);
            Check(game, "card");
            Click(game, level.ConfirmButton);
            Assert.True(game.StepUntil(() => game.Host.FindComponent<Enemy>() != null));
            level.OnLevelIconClicked();
            Check(game, "paused");
            Click(game, level.ConfirmButton);
            // The enemies are hit inside the polled condition, so those that come into play later
            // are struck on a later poll. Each is hit with its own gesture, and ToList takes a
            // copy so that the loop does not walk the live collection while hits land.
            Assert.True(game.StepUntil(() =>
            {
                foreach (Enemy enemy in level.GetComponent<EnemyManager>()!.Enemies.Where(static e => e.IsInPlay).ToList())
                {
                    enemy.Hit(enemy.Gesture, 0);
                }
                return level.IsLevelCompleted;
            }));
            Assert.True(game.StepUntil(() => level.ConfirmButton is { ActiveInHierarchy: true }));
            Check(game, "won");
        }
        using (var game = new WindowedGame(display.Name, new UserData
        {
            IsFirstPlay = false, IsAdFree = true, IsIncludeInstructions = false, CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX,
        }))
        {
            LevelScene level = Enter(game);
            Check(game, "mini-game ready");
            Click(game, level.ConfirmButton);
            game.Host.FindComponent<Scarecrow>()!.Kill();
            Assert.True(game.StepUntil(() => level.SmallConfirmButton is { ActiveInHierarchy: true }));
            Check(game, "prompt");
            Click(game, level.SmallConfirmButton);
            Frames(game, 3);
            Check(game, "board");
            BoardWords words = level.TicTacToeGame!.GetComponent<BoardWords>()!;
            // Each pair is a row and a column. Cells (1,1), (0,2) and (2,0) make up one diagonal,
            // so the fourth move completes it; (2,2) is off that line. The list is fixed, so it
            // relies on the opponent's replies leaving these cells free.
            foreach ((int x, int y) in new[] { (1, 1), (2, 2), (0, 2), (2, 0) })
            {
                // The second half of the condition lets the wait end when the board is already
                // decided and the turn text will not come back.
                Assert.True(game.StepUntil(() => words.Status!.Text == BoardWords.YOUR_TURN || level.IsTicTacToeActive && level.ConfirmButton is { ActiveInHierarchy: true }));
                level.TicTacToeGame.GetComponent<TicTacToeUI>()!.Rows[x].Columns[y].Click();
            }
            Assert.True(game.StepUntil(() => level.ConfirmButton is { ActiveInHierarchy: true }));
            Check(game, "board won");
            Click(game, level.ConfirmButton);
            Click(game, level.ConfirmButton);
            EventCenter.Instance.TriggerPlayerHit(1000);
            Assert.True(game.StepUntil(() => level.ConfirmButton is { ActiveInHierarchy: true }));
            Check(game, "lost");
        }
        using (var game = new WindowedGame(display.Name, new UserData { IsFirstPlay = false }))
        {
            Assert.True(game.WaitFor(SceneType.Game));
            Assert.True(game.StepUntil(() => !game.Main.IsChangingScene));
            EventCenter.Instance.TriggerChangeScene(SceneType.Ad, false);
            // Looks the button up afresh on every poll, and gives null while the ad has not been
            // built.
            UiButton? Close() => game.Host.Find(AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE + "-house-ad/card/close")?.GetComponent<UiButton>();
            Assert.True(game.StepUntil(() => Close() is { IsClickable: true }));
            Check(game, "house ad", game.Host.Find(AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE + "-house-ad"));
        }
        Assert.True(low.Count == 0, string.Join(Environment.NewLine, low));
    }

    /// <summary>
    /// Goes from the title to the level and returns once the confirm button is active, which means
    /// the card is showing and can be checked or clicked.
    /// </summary>
    private static LevelScene Enter(WindowedGame game)
    {
        Assert.True(game.WaitFor(SceneType.Game));
        game.StepUntil(() => game.Host.Find(Quellin.Content.TitleSceneContent.PlayButton)?.GetComponent<UiButton>() is { IsClickable: true });
        game.Host.Find(Quellin.Content.TitleSceneContent.PlayButton)!.GetComponent<UiButton>()!.Click();
        Assert.True(game.WaitFor(SceneType.Level));
        LevelScene level = game.Host.FindComponent<LevelScene>()!;
        Assert.True(game.StepUntil(() => level.ConfirmButton is { ActiveInHierarchy: true }));
        return level;
    }

    /// <summary>
    /// Fails with the button's name if it is not on screen, then steps a few frames so the click's
    /// effect is there for the next step.
    /// </summary>
    private static void Click(WindowedGame game, SceneObject? button)
    {
        Assert.True(button is { ActiveInHierarchy: true }, $"'{button?.Name}' is not shown");
        button!.GetComponent<UiButton>()!.Click();
        Frames(game, 3);
    }

    private static void Frames(WindowedGame game, int count)
    {
        // The counter rises at each check: with a count of 3 the checks see 0, 1 and 2 and go on,
        // then see 3 and stop.
        int stepped = 0;
        game.StepUntil(() => stepped++ >= count);
    }

    /// <summary>
    /// Takes a fresh screenshot for each size, since the layout and so the background behind a word
    /// can differ. The screen name goes into both the file name and the failure line.
    /// </summary>
    private void Check(WindowedGame game, string screen, SceneObject? within = null)
    {
        foreach ((int width, int height) in Sizes)
        {
            PngImage shot = game.Screenshot($"{screen}-{width}x{height}", width, height);
            foreach ((string words, double contrast) in TextContrast.Measure(game.Host, shot, within).Where(static m => m.Contrast < TextContrast.LEAST))
            {
                low.Add($"{screen} at {width}x{height}: {words} at {contrast:0.00} to 1");
            }
        }
    }
}
