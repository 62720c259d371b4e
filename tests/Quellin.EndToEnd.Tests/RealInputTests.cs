/*
 * Runs the game inside the test process in a window on a virtual display, and sends it real mouse
 * and key events. Each test steps the game until a condition holds, sends one input, then steps
 * again until its effect shows, so the waits follow the game's state and not fixed delays. The
 * game object gives direct access to scenes and components, which is how the tests read the pause
 * state, the veil and the enemies.
 */
using System.Numerics;
using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>Real X events from xdotool on the game's window: presses and key taps shorter than a frame still count.</summary>
[Collection(nameof(InProcessWindowCollection))]
public sealed class RealInputTests : IClassFixture<XvfbDisplay>
{
    /// <summary>
    /// Counts from zero, so this is the fifth level. The test confirms that its enemies take a
    /// double tap before it clicks.
    /// </summary>
    private const int DoubleTapLevelIndex = 4;

    private readonly XvfbDisplay display;

    public RealInputTests(XvfbDisplay display)
    {
        this.display = display;
    }

    [XdoFact]
    public void A_zero_ms_click_presses_a_button_and_taps_of_enter_and_escape_play_pause_and_resume()
    {
        // With first play left at its default the game opens on the settings; the other test sets
        // it to false and lands on the title.
        using var game = new WindowedGame(display.Name, new UserData { IsAdFree = true, IsIncludeInstructions = false });
        Assert.True(game.WaitFor(SceneType.Settings));
        // A button can exist before it accepts clicks, so the input waits until it is clickable;
        // an earlier click could be ignored and look like a lost one.
        game.StepUntil(() => game.Host.Find(SettingsSceneContent.ConfirmButton)?.GetComponent<UiButton>() is { IsClickable: true });

        game.ClickAt(game.CenterOf(SettingsSceneContent.ConfirmButton));
        Assert.True(game.WaitFor(SceneType.Game), "the click on OK was lost");

        game.StepUntil(() => game.Host.Find(TitleSceneContent.PlayButton)?.GetComponent<UiButton>() is { IsClickable: true });
        game.TapKey("Return");
        Assert.True(game.WaitFor(SceneType.Level), "the tap of Enter on the title was lost");

        Start(game);
        game.TapKey("Escape");
        Assert.True(game.StepUntil(() => game.Main.IsPaused), "the tap of Escape in the level was lost");
        LevelScene level = game.Host.FindComponent<LevelScene>()!;
        Assert.Equal(LevelPhase.Paused, level.Phase);
        // Kept in a variable because the same veil is checked twice: shown while paused, hidden
        // after the resume.
        SceneObject veil = level.Owner.GetComponent<LevelButtonWords>()!.Veil!;
        Assert.True(game.StepUntil(() => veil.ActiveInHierarchy), "no veil over the paused field");

        game.TapKey("Escape");
        Assert.True(game.StepUntil(() => !game.Main.IsPaused), "a second tap of Escape did not resume");
        Assert.Equal(LevelPhase.Playing, level.Phase);
        Assert.True(game.StepUntil(() => !veil.ActiveInHierarchy), "the veil stayed after the resume");
    }

    [XdoFact]
    public void A_double_click_of_two_short_clicks_hits_a_double_tap_enemy()
    {
        using var game = new WindowedGame(display.Name, new UserData
        {
            IsFirstPlay = false, IsAdFree = true, IsIncludeInstructions = false, CurrentLevelIndex = DoubleTapLevelIndex,
        });
        Assert.True(game.WaitFor(SceneType.Game));
        game.StepUntil(() => game.Host.Find(TitleSceneContent.PlayButton)?.GetComponent<UiButton>() is { IsClickable: true });
        game.TapKey("Return");
        Assert.True(game.WaitFor(SceneType.Level));
        Start(game);
        Assert.Equal(InputType.DOUBLE_TAP_1, game.Main.CurrentLevelData.enemies.inputType);
        int hits = 0;
        // Subscribed before the click, so that a hit in the very first step afterwards is counted.
        EventCenter.Instance.OnEnemyHit += () => hits++;

        Vector2 target = default;
        // The lambda writes the target on each step, so after success it holds the position from
        // the step that passed.
        Assert.True(game.StepUntil(() => OnScreen(game, out target)), "no enemy came on screen");
        // Two clicks 120 ms apart at one point; the target is taken just before, since the enemy
        // may move on with further steps.
        game.SendAt(target, "click", "--repeat", "2", "--delay", "120", "1");

        Assert.True(game.StepUntil(() => hits > 0), "the double click did not hit the enemy");
    }

    /// <summary>Presses Enter on the level's start prompt, and waits for the first enemy.</summary>
    private static void Start(WindowedGame game)
    {
        // The level scene and its button may not exist yet, so each link of the chain may be null,
        // which simply counts as not ready.
        Assert.True(game.StepUntil(() => game.Host.FindComponent<LevelScene>()?.ConfirmButton?.GetComponent<UiButton>() is { IsClickable: true }));
        game.TapKey("Return");
        Assert.True(game.StepUntil(() => game.Host.FindComponent<Enemy>() != null), "the level did not start");
    }

    /// <summary>The middle of the first enemy once it is well inside the window.</summary>
    private static bool OnScreen(WindowedGame game, out Vector2 pixel)
    {
        // Set first because an out parameter needs a value on the early return too.
        pixel = default;
        BoxCollider2D? box = game.Host.FindComponent<Enemy>()?.GetComponent<BoxCollider2D>();
        Camera? camera = game.Host.FindComponent<Camera>();
        if (box == null || camera == null)
        {
            return false;
        }
        pixel = camera.WorldToScreen(new Vector3(box.WorldBox().Center, 0f));
        // The margins keep the click off the window's edges: on a 540 by 960 screen, X must lie
        // between 60 and 480 and Y between 300 and 760.
        return pixel.X > 60f && pixel.X < game.Host.ScreenWidth - 60f && pixel.Y < game.Host.ScreenHeight - 200f && pixel.Y > 300f;
    }
}
