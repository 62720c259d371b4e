using Quellin.Engine;

namespace quellin.Tests;

/// <summary>The words the level shows on its buttons and over its panels, through a level that is paused and lost.</summary>
public sealed class LevelWordsTests
{
    [Fact]
    public void The_buttons_say_what_they_do_in_each_state_and_a_loss_says_so()
    {
        using var world = new LevelWorld();
        world.Host.Step();
        Assert.Equal(("Play", "Quit", false, false), Shown(world));

        world.Confirm();
        world.Host.Step();
        world.Level.OnLevelIconClicked();
        world.Host.Step();
        Assert.Equal(("Resume", "Quit", true, false), Shown(world));

        world.Confirm();
        EventCenter.Instance.TriggerPlayerHit(1000);
        world.RunUntil("lost");
        world.Host.RunFor(2.1f);
        Assert.Equal(("Continue", "", false, true), Shown(world));
    }

    private static (string Confirm, string Cancel, bool Paused, bool Lost) Shown(LevelWorld world) => (
        Words(world, "confirm"),
        Words(world, "cancel"),
        LevelWorld.IsShown(world.Host.Find("paused-title")),
        LevelWorld.IsShown(world.Host.Find("loss-words")));

    // The words of a button, on their plate under it, or nothing while the button is hidden.
    private static string Words(LevelWorld world, string button)
    {
        SceneObject? words = world.Host.Find($"Canvas/{button}/{button}-words/{button}-words-plate/{button}-words-inner/{button}-words");
        return words is { ActiveInHierarchy: true } ? words.GetComponent<UiText>()!.Text : "";
    }
}
