/*
 * Plays the mini-game level where its parts overlap: a loss before or during the scarecrow's
 * prompt, a pause under the prompt, and enemies that spawn others when the level is lost or the
 * board is open. The usual path is Confirm, BeatScarecrow and WaitForPromptButtons, then the small
 * confirm button to open the board or the small cancel button to decline, and Play to click
 * through a game. The order matters, because the prompt's buttons come only some time after the
 * scarecrow is beaten. The tests then use the ordinary confirm button and read the world's events
 * and screens to see where it led.
 */
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

/// <summary>The mini-game level and the spawning kinds around the end of a level and under the board.</summary>
public sealed class LevelEndTests
{
    private const string SCARECROW = "scarecrow";
    /// <summary>
    /// The player's cells in order, each as row then column. The cells 02, 11 and 20 make a
    /// diagonal, so the fourth click wins, provided the opponent's replies leave these cells free.
    /// </summary>
    private const string PLAYER_WINS = "11 22 02 20";

    [Fact]
    public void After_a_lost_level_the_scarecrow_is_out_of_play_and_confirm_leads_on()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        // A hit of 100 is far more than the player's health and loses the level at once, here
        // before the scarecrow is beaten.
        EventCenter.Instance.TriggerPlayerHit(100);

        BeatScarecrow(world);
        world.Host.RunFor(2.1f);

        Assert.DoesNotContain("prompted", world.Events);
        LevelWorld.Click(world.Level.ConfirmButton);
        world.Host.RunFor(0.5f);
        Assert.Equal(LevelWorld.Main.PostLevelScene, world.Screens[^1]);
    }

    [Fact]
    public void A_level_that_ends_during_the_prompt_leaves_confirm_after_a_decline_and_its_board_gives_nothing()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        BeatScarecrow(world);
        WaitForPromptButtons(world);
        // The loss comes after the prompt's buttons are shown, so prompt and ended level are on
        // screen together.
        EventCenter.Instance.TriggerPlayerHit(100);
        int health = world.Level.PlayerHealth;

        LevelWorld.Click(world.Level.SmallConfirmButton);
        // The board can still be played to a win and says so, but neither health nor IsWonMiniGame
        // may change once the level is lost.
        Play(world, PLAYER_WINS);
        Assert.Equal(health, world.Level.PlayerHealth);
        Assert.False(LevelWorld.Main.IsWonMiniGame);
        Assert.Equal("You won!", world.Level.TicTacToeGame!.GetComponent<BoardWords>()!.Status!.Text);
        // This first click only leaves the board. The button has to stay, because a second click
        // on it is what leads to the post-level scene.
        LevelWorld.Click(world.Level.ConfirmButton);

        Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton));
        LevelWorld.Click(world.Level.ConfirmButton);
        world.Host.RunFor(0.5f);
        // The end is told once, and a win on the board must not add a "won" to it.
        Assert.Equal(["lost"], world.Events.Where(e => e is "won" or "lost"));
        Assert.Equal(LevelWorld.Main.PostLevelScene, world.Screens[^1]);
    }

    [Fact]
    public void Declining_the_prompt_after_the_end_leaves_the_confirm_button()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        BeatScarecrow(world);
        WaitForPromptButtons(world);
        EventCenter.Instance.TriggerPlayerHit(100);

        LevelWorld.Click(world.Level.SmallCancelButton);

        Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton));
    }

    [Fact]
    public void A_pause_under_the_prompt_is_ignored_and_confirm_after_the_board_goes_back_to_play_and_the_win_stars_go()
    {
        using var world = MiniGameLevel();
        world.Confirm();
        BeatScarecrow(world);
        // Tries to pause while the prompt is coming. Neither pause button may appear, and the
        // prompt's own buttons must still arrive.
        LevelWorld.Click(world.Host.Find("Canvas/level-icon"));
        Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton));
        Assert.False(LevelWorld.IsShown(world.Level.CancelButton));
        WaitForPromptButtons(world);
        LevelWorld.Click(world.Level.SmallConfirmButton);
        Play(world, PLAYER_WINS);

        LevelWorld.Click(world.Level.ConfirmButton);
        Transform effects = world.Host.Find(LevelScene.EFFECTS_HOLDER_PATH)!.Transform;
        // Gives the removal of the win's effects a frame to take place before their holder is
        // read.
        world.Host.Step();
        Assert.Empty(effects.Children);
        LevelWorld.Click(world.Level.ConfirmButton);
        world.Host.RunFor(0.5f);

        // The first entry is the screen the world began with; nothing after it means that the
        // level was never left.
        Assert.Empty(world.Screens.Skip(1));
        Assert.False(world.Level.IsLevelCompleted);
        Assert.False(LevelWorld.Main.IsPaused);
        Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton));
    }

    [Fact]
    public void A_mother_swelling_when_the_level_is_lost_releases_no_children()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, type: "virus06", count: 1, speed: 0f));
        var added = new List<string>();
        // Listens from before Confirm, so the empty list below also requires that the mother
        // herself is not announced through OnEnemyAdded.
        EventCenter.Instance.OnEnemyAdded += (enemy, _) => added.Add(enemy.Name);
        world.Confirm();
        world.Host.Step();
        // This hit starts the swelling, and no frame runs before the loss, so the level ends while
        // the change is under way.
        world.Alive.Single().Hit(TAP_1);

        EventCenter.Instance.TriggerPlayerHit(100);
        world.Host.RunFor(2f);

        Assert.Empty(added);
        Assert.Equal("0", world.Level.EnemyCountText!.Text);
    }

    [Fact]
    public void A_bomber_under_the_board_drops_nothing_until_the_board_closes()
    {
        using var world = MiniGameLevel(LevelWorld.LevelRecord(LevelScene.TIC_TAC_TOE_LEVEL_INDEX, type: "virus07", count: 1, speed: 0f));
        world.Confirm();
        BeatScarecrow(world);
        WaitForPromptButtons(world);
        LevelWorld.Click(world.Level.SmallConfirmButton);
        int before = world.Manager.Enemies.Count;

        // Far longer than the 1.5 s in which a drop must come once play resumes, so an unchanged
        // count here means the bomber is held, not merely slow.
        world.Host.RunFor(5f);
        Assert.Equal(before, world.Manager.Enemies.Count);

        // Cancel leaves the unfinished board and confirm then returns to play.
        LevelWorld.Click(world.Level.CancelButton);
        LevelWorld.Click(world.Level.ConfirmButton);
        world.Host.RunFor(1.5f);
        Assert.True(world.Manager.Enemies.Count > before);
    }

    private static LevelWorld MiniGameLevel(Action<System.Text.Json.Nodes.JsonNode>? changeGameData = null) =>
        new(changeGameData, user => user.CurrentLevelIndex = LevelScene.TIC_TAC_TOE_LEVEL_INDEX);

    /// <summary>
    /// Calls OnHit directly, without pointer or frames between, so the third hit lands at the same
    /// clock time as the first.
    /// </summary>
    private static void BeatScarecrow(LevelWorld world)
    {
        Scarecrow scarecrow = world.Host.Find(SCARECROW)!.GetComponent<Scarecrow>()!;
        for (int i = 0; i < 3; i++)
        {
            scarecrow.OnHit(TAP_1, scarecrow.Owner);
        }
    }

    private static void WaitForPromptButtons(LevelWorld world) =>
        Assert.True(world.Host.RunUntil(() => LevelWorld.IsShown(world.Level.SmallConfirmButton), 3f), "the prompt's buttons never came");

    private static void Play(LevelWorld world, string clicks)
    {
        TicTacToeUI board = world.Level.TicTacToeGame!.GetComponent<TicTacToeUI>()!;
        foreach (string cell in clicks.Split(' '))
        {
            // Subtracting '0' turns a digit into an index: "02" is row 0, column 2. The run after
            // each tap gives the opponent its turn before the next click.
            world.Host.Tap(board.Rows[cell[0] - '0'].Columns[cell[1] - '0'].Owner);
            world.Host.RunFor(BoardScene.OPPONENT_TURN_SECONDS);
        }
    }
}
