/*
 * Plays the real level through its start, pause and resume by keys alone, checking Main.IsPaused
 * and the confirm button along the way.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class LevelKeysTests : MenuFixture
{
    [Fact]
    public void Enter_starts_the_level_Escape_pauses_it_as_the_level_icon_does_and_Enter_resumes_it()
    {
        Launch(new UserData { IsFirstPlay = false, IsIncludeInstructions = false }, realLevel: true);
        Assert.True(RunUntilShown(SceneType.Game));
        GoTo(SceneType.Settings);
        GoTo(SceneType.Level);
        SceneObject confirm = Controller<LevelScene>(SceneType.Level).ConfirmButton!;
        // Escape must do nothing while the level still waits to be started.
        Host.PressKey(Key.Escape);
        Assert.False(Main.IsPaused);

        Host.PressKey(Key.Enter);
        Assert.False(confirm.ActiveSelf);
        Host.PressKey(Key.Escape);
        Assert.True(Main.IsPaused);
        // The confirm button comes back during a pause, and Enter resumes the level and hides it
        // again.
        Assert.True(confirm.ActiveSelf);
        Host.PressKey(Key.Enter);

        Assert.False(Main.IsPaused);
        Assert.False(confirm.ActiveSelf);
        Assert.Equal(SceneType.Level, Main.CurrentScene);
    }
}
