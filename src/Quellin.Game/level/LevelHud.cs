using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Writes the level scene's head-up texts and its ribbon: the level number, the enemy count and the ribbon's
/// number, each into its text and the text's shadow, at the sizes the numbers' lengths call for.
/// </summary>
public sealed class LevelHud(LevelScene scene)
{
    public void WriteLevelNumber(int level)
    {
        if (level >= 10000)
        {
            setFontSize(scene.LevelNumberText, scene.LevelNumberShadowText, LevelScene.LEVEL_TEN_THOUSAND_FONT_SIZE);
        }
        else if (level >= 1000)
        {
            setFontSize(scene.LevelNumberText, scene.LevelNumberShadowText, LevelScene.LEVEL_THOUSAND_FONT_SIZE);
        }
        setText(scene.LevelNumberText, scene.LevelNumberShadowText, number(level));
    }

    /// <summary>Writes a count of 0 or more; sizes only ever step down, so a count that falls below 100 or 1000 keeps the smaller size.</summary>
    public void WriteEnemyCount(int count)
    {
        UiText? text = scene.EnemyCountText;
        if (text == null)
        {
            return;
        }
        if (count >= 1000)
        {
            setFontSize(text, scene.EnemyCountShadowText, LevelScene.ENEMY_THOUSAND_FONT_SIZE);
        }
        else if (count >= 100 && text.FontSize != LevelScene.ENEMY_THOUSAND_FONT_SIZE)
        {
            setFontSize(text, scene.EnemyCountShadowText, LevelScene.ENEMY_HUNDRED_FONT_SIZE);
        }
        setText(text, scene.EnemyCountShadowText, number(count));
    }

    /// <summary>Shows the ribbon with its picture and the level's number in place of the location texts.</summary>
    public void ShowRibbon(Sprite? picture, int level)
    {
        if (scene.Ribbon != null)
        {
            scene.Ribbon.Sprite = picture;
        }
        scene.Ribbon?.Owner.SetActive(true);
        setText(scene.RibbonText, scene.RibbonTextShadow, number(level));
        scene.RibbonLocationText?.Owner.SetActive(false);
        scene.RibbonLocationTextShadow?.Owner.SetActive(false);
        scene.RibbonText?.Owner.SetActive(true);
        scene.RibbonTextShadow?.Owner.SetActive(true);
    }

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void setText(UiText? text, UiText? shadow, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
        if (shadow != null)
        {
            shadow.Text = value;
        }
    }

    private static void setFontSize(UiText? text, UiText? shadow, int size)
    {
        if (text != null)
        {
            text.FontSize = size;
        }
        if (shadow != null)
        {
            shadow.FontSize = size;
        }
    }
}
