using Quellin.Content;
using Quellin.Engine;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// What the built-in player does on the menu screens: on the settings it picks its difficulty and confirms, on the
/// title it plays, or first goes to the settings when the game is at another difficulty than the one asked for, and
/// it closes the ad and the rating request. It never opens a link or buys anything.
/// </summary>
internal sealed class MenuPlanner
{
    /// <summary>The difficulty a first-time player picks.</summary>
    public const int ChosenDifficulty = 0;

    private readonly ButtonPresser presser;

    public MenuPlanner(ButtonPresser presser)
    {
        this.presser = presser;
    }

    /// <summary>The difficulty asked for, or null to keep the game's and pick <see cref="ChosenDifficulty"/> when asked.</summary>
    public int? Difficulty { get; set; }

    public IEnumerable<PointerFrame>? Next(ScreenWatch screens)
    {
        if (screens.Scene is not Scene scene)
        {
            return null;
        }
        return screens.Screen switch
        {
            SceneType.Settings => Settings(scene),
            SceneType.Game => Title(scene),
            SceneType.Ad => presser.Press(scene, AdSceneContent.CloseButton),
            SceneType.Rate => presser.Press(scene, RateSceneContent.CloseButton),
            SceneType.Map => presser.Press(scene, MapSceneContent.BackButton),
            _ => null,
        };
    }

    private IEnumerable<PointerFrame>? Title(Scene scene)
    {
        bool isOtherDifficulty = Difficulty is int wanted && scene.Host.FindComponent<Main>() is { } main && main.Difficulty != wanted;
        return presser.Press(scene, isOtherDifficulty ? TitleSceneContent.SettingsButton : TitleSceneContent.PlayButton);
    }

    private IEnumerable<PointerFrame>? Settings(Scene scene)
    {
        int wanted = Difficulty ?? ChosenDifficulty;
        if (scene.Host.FindComponent<Main>() is { } main && main.Difficulty != wanted)
        {
            return presser.Press(scene, SettingsSceneContent.DifficultyButton(wanted));
        }
        return presser.Press(scene, SettingsSceneContent.ConfirmButton);
    }
}
