/*
 * Drives a whole level through LevelWorld, with the real main and level scenes on a headless host,
 * and checks how play starts, is won, lost, paused and left. Changes to the level data or the user
 * record go in through the LevelWorld constructor, because both are written to disk before the
 * level loads. Tests of play then call Confirm, act through KillAll, the EventCenter hub or button
 * clicks, and let simulated time pass with RunFor or RunUntil. Results are read from the recorded
 * Events list and from the texts and visibility of the level's objects.
 */
using Quellin.Engine;
using static quellin.InputType;

namespace quellin.Tests;

public sealed class LevelSceneTests
{
    [Fact]
    public void The_level_is_won_one_second_after_the_last_enemy_is_killed_not_at_the_kill()
    {
        // With an interval of 0 both enemies are in the field after one step, so KillAll reaches
        // both; speed 0 is written as STILL_SPEED, so neither wanders off meanwhile.
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: 2, creationInterval: 0, speed: 0f));
        world.Confirm();
        world.Host.Step();
        Assert.Equal(2, world.Level.TotalEnemyCount);

        world.KillAll();
        // The clock stops at 0.98 s here and at about 1.03 s after the next run, which brackets
        // the one-second delay with a little room for frame length.
        world.Host.RunFor(0.98f);
        Assert.Equal(0, world.Level.TotalEnemyCount);
        Assert.DoesNotContain("won", world.Events);

        world.Host.RunFor(0.05f);
        Assert.Contains("won", world.Events);
        Assert.True(world.Level.IsLevelCompleted);
    }

    [Fact]
    public void A_hit_of_100_at_health_2_takes_health_to_0_and_loses_the_level_once()
    {
        using var world = new LevelWorld(data => data["playerHealth"] = 2);
        world.Confirm();

        EventCenter.Instance.TriggerPlayerHit(100);
        // This hit lands after the loss: the hub still reports it, but health must stay at 0 and
        // no second loss may follow.
        EventCenter.Instance.TriggerPlayerHit(1);

        Assert.Equal(0, world.Level.PlayerHealth);
        Assert.Equal("0", world.Level.playerHealthUI!.PlayerHealthText!.Text);
        // The filter keeps only outcomes and player hits, so the equality proves both that the
        // loss came once and that it came between the two hits.
        Assert.Equal(["player hit 100", "lost", "player hit 1"], world.Events.Where(e => e is "lost" or "won" || e.StartsWith("player", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A row that expects a loss must also set loseHealth, since the enemies hold still and nothing
    /// else here would end the level.
    /// </summary>
    [Theory]
    [InlineData(false, true, "stars02")]
    [InlineData(true, true, null)]
    [InlineData(true, false, "skulls03")]
    public void A_clean_win_shows_stars_a_win_with_health_lost_nothing_and_a_loss_skulls(bool loseHealth, bool isWin, string? expectedEffect)
    {
        using var world = new LevelWorld(data =>
        {
            data["playerHealth"] = 3;
            // LevelRecord returns an action, so it is invoked at once on the same data to join its
            // changes to the health set above.
            LevelWorld.LevelRecord(0, count: 1, speed: 0f)(data);
        });
        world.Confirm();
        world.Host.Step();
        if (loseHealth)
        {
            // From a health of 3, a hit of 1 leaves 2, so the level can still be won but not
            // cleanly; a hit of 3 takes it to 0 and loses.
            EventCenter.Instance.TriggerPlayerHit(isWin ? 1 : 3);
        }
        if (isWin)
        {
            world.KillAll();
        }

        world.RunUntil(isWin ? "won" : "lost");
        world.Host.Step();

        Transform effects = world.Host.Find(LevelScene.EFFECTS_HOLDER_PATH)!.Transform;
        Assert.Equal(expectedEffect == null ? [] : [expectedEffect], effects.Children.Select(child => child.Owner.Name));
        Assert.Equal(isWin, LevelWorld.IsShown(world.Level.Ribbon?.Owner));
        // Counted from the outcome, 1.9 s and the step above end before the button comes, and the
        // further 0.15 s passes the two-second mark.
        world.Host.RunFor(1.9f);
        Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton));
        world.Host.RunFor(0.15f);
        Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton));
    }

    /// <summary>
    /// Both rows use the same setting and enemy type, so the expected image alone tells which of
    /// the two the ribbon's name was built from.
    /// </summary>
    [Theory]
    [InlineData(4, "meadow", "Boss beaten!")]
    [InlineData(3, "virus01", "Level 4 won")]
    public void The_ribbon_of_a_boss_level_is_named_after_its_setting_and_any_other_after_its_enemy_and_the_win_is_said_in_words(int index, string expectedImage, string words)
    {
        using var world = new LevelWorld(
            data =>
            {
                data["levels"]![index]!["setting"] = "meadow";
                LevelWorld.LevelRecord(index, type: "virus01", count: 1, speed: 0f)(data);
            },
            user => user.CurrentLevelIndex = index);
        // Without a window LevelWorld copies no images, so sprites for both candidates are
        // registered before the win looks one up. A wrong choice then shows as the wrong name and
        // not as a missing sprite.
        foreach (string name in new[] { "meadow", "virus01" })
        {
            world.Host.Resources.RegisterSprite(LevelScene.RIBBON_PATH + name, Sprite.Whole(LevelScene.RIBBON_PATH + name, new Texture(name, 8, 8)));
        }
        world.Confirm();
        world.Host.Step();

        world.KillAll();
        world.RunUntil("won");

        Assert.Equal(LevelScene.RIBBON_PATH + expectedImage, world.Level.Ribbon!.Sprite?.Name);
        // The ribbon counts levels from one, so index 4 reads 5 and index 3 reads 4.
        Assert.Equal((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), world.Level.RibbonText!.Text);
        Assert.True(LevelWorld.IsShown(world.Level.RibbonText.Owner));
        Assert.False(LevelWorld.IsShown(world.Level.RibbonLocationText!.Owner));
        Assert.Equal(world.Level.RibbonText.Text, world.Level.RibbonTextShadow!.Text);
        Assert.True(LevelWorld.IsShown(world.Level.RibbonTextShadow.Owner));
        Assert.False(LevelWorld.IsShown(world.Level.RibbonLocationTextShadow!.Owner));
        world.Host.Step();
        LevelButtonWords outcome = world.Level.Owner.GetComponent<LevelButtonWords>()!;
        Assert.True(LevelWorld.IsShown(outcome.WinText));
        Assert.All(outcome.WinWords, text => Assert.Equal(words, text.Text));
        Assert.False(LevelWorld.IsShown(outcome.LossText));
    }

    [Theory]
    [InlineData("before", false)]
    [InlineData("during", true)]
    [InlineData("after", false)]
    public void Losing_focus_pauses_only_a_level_in_play(string when, bool expectPause)
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: 1, speed: 0f));
        if (when != "before")
        {
            world.Confirm();
            world.Host.Step();
        }
        if (when == "after")
        {
            world.KillAll();
            world.RunUntil("won");
        }
        // Clearing must wait until the win has been seen, because RunUntil searches this same
        // list; from here on it holds only what losing focus causes.
        world.Events.Clear();

        world.Host.SetFocus(false);
        world.Host.Step();

        Assert.Equal(expectPause, world.Events.Contains("paused"));
        Assert.Equal(expectPause, LevelWorld.Main.IsPaused);
        if (expectPause)
        {
            Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton) && LevelWorld.IsShown(world.Level.CancelButton));
            // While the level is paused the confirm button resumes it, so the click that elsewhere
            // starts play must here end the pause and hide the button again.
            LevelWorld.Click(world.Level.ConfirmButton);
            Assert.False(LevelWorld.Main.IsPaused);
            Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton));
        }
    }

    [Fact]
    public void Confirm_after_a_level_that_ended_during_a_pause_leaves_the_level()
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: 1, speed: 0f));
        world.Confirm();
        world.Host.Step();
        world.KillAll();
        // The win follows the last kill by about a second, so this pause falls between the two,
        // and the win must still arrive while the level is paused.
        world.Level.OnLevelIconClicked();
        world.RunUntil("won");
        world.Host.RunFor(2.1f);

        LevelWorld.Click(world.Level.ConfirmButton);
        // Screens already holds the splash from start-up, so a count of 2 means that the next
        // screen has been initialised.
        world.Host.RunUntil(() => world.Screens.Count == 2, 1f);

        Assert.Equal([SceneType.Splash, LevelWorld.Main.PostLevelScene], world.Screens);
    }

    [Theory]
    [InlineData(8, 33, 88f)]
    [InlineData(9, 33, 76f)]
    [InlineData(9, 333, 64f)]
    public void The_level_number_gets_smaller_from_level_1000_and_again_from_10000(int index, int iteration, float expectedSize)
    {
        using var world = new LevelWorld(changeUser: user =>
        {
            user.CurrentLevelIndex = index;
            user.Iteration = iteration;
        });

        // An iteration is 30 levels and the shown number starts at one: 8 + 990 + 1 = 999, 9 + 990
        // + 1 = 1000 and 9 + 9990 + 1 = 10000. The first two rows sit on either side of the first
        // size change, the third on the second.
        int level = index + (iteration * 30) + 1;
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Level.LevelNumberText!.Text);
        Assert.Equal(world.Level.LevelNumberText.Text, world.Level.LevelNumberShadowText!.Text);
        Assert.Equal(expectedSize, world.Level.LevelNumberText.FontSize);
        Assert.Equal(expectedSize, world.Level.LevelNumberShadowText!.FontSize);
    }

    [Theory]
    [InlineData(99, 80f)]
    [InlineData(100, 64f)]
    [InlineData(1000, 56f)]
    public void The_enemy_count_gets_smaller_from_100_and_from_1000_and_stays_so(int count, float expectedSize)
    {
        using var world = new LevelWorld(LevelWorld.LevelRecord(0, count: count, speed: 0f));
        Assert.Equal(expectedSize, world.Level.EnemyCountText!.FontSize);

        world.Confirm();
        world.Host.Step();
        // One tap has to kill here, which relies on the health and gesture of level 0 in the data
        // file. It takes 100 to 99 and 1000 to 999, where a size worked out afresh from the count
        // would grow back.
        world.Manager.Enemies[0].Hit(TAP_1);

        Assert.Equal((count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), world.Level.EnemyCountText.Text);
        Assert.Equal(world.Level.EnemyCountText.Text, world.Level.EnemyCountShadowText!.Text);
        Assert.Equal(expectedSize, world.Level.EnemyCountShadowText!.FontSize);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(LevelScene.TIC_TAC_TOE_LEVEL_INDEX, false)]
    public void Instructions_show_the_level_enemy_and_the_buttons_come_half_a_second_later_except_at_the_mini_game_level(int index, bool expectInstructions)
    {
        using var world = new LevelWorld(changeUser: user =>
        {
            user.IsIncludeInstructions = true;
            user.CurrentLevelIndex = index;
            // A won mini game leaves the scarecrow inert, so the missing instructions at that
            // level are shown to depend on the index and not on a game still to be played.
            user.IsWonMiniGame = true;
        });

        SceneObject holder = world.Level.LevelInstructionsHolder!;
        Assert.Equal(expectInstructions, LevelWorld.IsShown(holder));
        Assert.Equal(!expectInstructions, LevelWorld.IsShown(world.Level.ConfirmButton));
        if (expectInstructions)
        {
            Assert.Equal("instructions-" + LevelWorld.Main.CurrentLevelData.enemies.type, Assert.Single(holder.Transform.Children).Owner.Name);
            // The checks at 0.45 s and 0.55 s bracket the half second after which the buttons
            // appear.
            world.Host.RunFor(0.45f);
            Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton));
            world.Host.RunFor(0.1f);
            Assert.True(LevelWorld.IsShown(world.Level.ConfirmButton) && LevelWorld.IsShown(world.Level.CancelButton));
            world.Confirm();
            Assert.False(LevelWorld.IsShown(holder));
            Assert.False(LevelWorld.IsShown(world.Level.ConfirmButton) || LevelWorld.IsShown(world.Level.CancelButton));
        }
    }

    /// <summary>
    /// No level record is changed here, so the rows rely on the data file having these armoured
    /// kinds at these indices; moving one to another level breaks its row.
    /// </summary>
    [Theory]
    [InlineData(2, "Wait for the spikes to fold,\nthen press and hold it")]
    [InlineData(5, "Wait for the shield to drop,\nthen swipe it up or down")]
    [InlineData(7, "Wait for the blades to stop,\nthen swipe across it")]
    [InlineData(9, "Wait for the shell to open,\nthen tap it")]
    public void The_card_of_an_armoured_kind_shows_its_open_and_its_armed_look_and_says_what_to_wait_for(int index, string hint)
    {
        using var world = new LevelWorld(changeUser: user =>
        {
            user.IsIncludeInstructions = true;
            user.CurrentLevelIndex = index;
        });

        Transform card = Assert.Single(world.Level.LevelInstructionsHolder!.Transform.Children);
        Assert.Equal(hint, card.Find("hint")!.Owner.GetComponent<UiText>()!.Text);
        foreach (string look in new[] { "open-look", "armed-look" })
        {
            Assert.NotEmpty(card.Find(look)!.Children);
        }
        // The expected words follow the order of the names: Go belongs to the open look and Wait
        // to the armed one.
        Assert.Equal(["Go", "Wait"], new[] { "open-look-word", "armed-look-word" }.Select(word => card.Find(word)!.Owner.GetComponent<UiText>()!.Text));
    }

    [Fact]
    public void Cancel_leads_back_to_the_title_before_the_start()
    {
        using var world = new LevelWorld();

        LevelWorld.Click(world.Level.CancelButton);
        world.Host.RunUntil(() => world.Screens.Count == 2, 1f);

        Assert.Equal([SceneType.Splash, SceneType.Game], world.Screens);
    }
}
