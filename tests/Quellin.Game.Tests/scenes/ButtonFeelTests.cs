/*
 * Drives real menu buttons with the pointer of a headless host and reads back how they look. A
 * test launches the game through MenuFixture, moves or taps, steps enough frames for the animation
 * to run, and then compares the sprite name and animated scale that Look returns.
 */
using System.Numerics;
using Quellin.Content;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>How a key answers the pointer on the real title screen: its picture and its size, hovered, pressed and let go.</summary>
public sealed class ButtonFeelTests : MenuFixture
{
    private const string GREEN = "images/ui/button-green";

    [Fact]
    public void A_key_grows_and_brightens_under_the_pointer_sinks_in_while_pressed_and_settles_back_when_left()
    {
        Launch(ReturningUser());
        Assert.True(RunUntilShown(SceneType.Game));
        SceneObject play = Host.Find(TitleSceneContent.PlayButton)!;
        Vector2 over = Host.CenterOf(play);

        Host.MoveTo(over);
        Host.StepFrames(20);
        (string? Sprite, float Scale) hovered = Look(play);
        Host.PressAt(over);
        Host.StepFrames(20);
        (string? Sprite, float Scale) pressed = Look(play);
        // The pointer leaves the key before the release, so the press does not end as a click on
        // play; the final check that the title is still current depends on this order.
        Host.MoveTo(new Vector2(10f, 10f));
        Host.Release();
        Host.StepFrames(30);

        Assert.Equal(GREEN + "-hover", hovered.Sprite);
        Assert.True(hovered.Scale > 1.02f, $"hovered at {hovered.Scale}");
        Assert.Equal(GREEN + "-pressed", pressed.Sprite);
        Assert.True(pressed.Scale < 0.97f, $"pressed at {pressed.Scale}");
        // Rounding to three decimals lets a tiny remainder of the animation count as settled at 1.
        Assert.Equal((GREEN, 1f), (Look(play).Sprite, MathF.Round(Look(play).Scale, 3)));
        Assert.Equal(SceneType.Game, Main.CurrentScene);
    }

    [Fact]
    public void An_icon_the_game_switches_keeps_its_new_picture_under_the_pointer()
    {
        Launch(ReturningUser());
        GoTo(SceneType.Settings);

        Host.Tap(SettingsSceneContent.MusicButton);
        // These frames give a hover picture time to replace the off icon, which is the failure
        // looked for here.
        Host.StepFrames(10);

        Assert.Equal(SettingsScene.MUSIC_ICON + SettingsScene.OFF_SUFFIX, Look(Host.Find(SettingsSceneContent.MusicButton)!).Sprite);
    }

    private static (string? Sprite, float Scale) Look(SceneObject button) =>
        (button.GetComponent<UiImage>()!.Sprite?.Name, button.GetComponent<UiRect>()!.AnimatedScale.X);
}
