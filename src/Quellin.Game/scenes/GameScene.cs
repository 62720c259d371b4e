using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The title screen: the current level's background glides to the player's place in it, a line says which level Play
/// starts and at which difficulty; Play and Settings lead on.
/// </summary>
public class GameScene : VostrelScene
{
    public ParallaxController? BackgroundController;

    /// <summary>The title graphic, hidden until the screen has been initialised.</summary>
    public SceneObject? Title;

    /// <summary>
    /// The keys and the title, hidden until the background stands behind them; from then on a press is taken, since
    /// the change that brought the screen is over.
    /// </summary>
    public SceneObject? Widgets;

    /// <summary>Says which level Play starts, and at which difficulty.</summary>
    public UiText? NextLevelText;

    public override void Init()
    {
        base.Init();
        initLevelBg();
        showNextLevel();
        Title?.SetActive(true);
        Widgets?.SetActive(true);
    }

    public void OnPlayClicked() => GotoScene(SceneType.Level, false);

    public void OnSettingsClicked() => GotoScene(SceneType.Settings, false);

    public void OnLevelsClicked() => GotoScene(SceneType.Map, false);

    private void showNextLevel()
    {
        if (Singleton<Main>.Instance is not Main main || NextLevelText == null)
        {
            return;
        }
        string difficulty = SettingsScene.DIFFICULTY_NAMES[main.Difficulty];
        NextLevelText.Text = string.Create(CultureInfo.InvariantCulture, $"Level {main.Position.Number} ({difficulty})");
    }

    private void initLevelBg()
    {
        Main? main = Singleton<Main>.Instance;
        if (main == null || BackgroundController == null)
        {
            return;
        }
        LevelPosition position = main.Position;
        BackgroundController.Init(position.Setting, position.SettingPosition, main.SettingsCount, true);
    }
}
