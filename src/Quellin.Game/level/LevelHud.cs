using System.Globalization;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// Writes the level scene's head-up texts and its ribbon: the level number, the enemy count and the ribbon's
/// number, each into its text and the text's shadow, at the sizes the numbers' lengths call for.
/// </summary>
/// <param name="levelNumber">The level's number at the top.</param>
/// <param name="enemyCount">The count of enemies still to beat.</param>
/// <param name="ribbon">The ribbon's picture.</param>
/// <param name="ribbonNumber">The level's number on the ribbon.</param>
/// <param name="ribbonLocation">The location words the ribbon's number replaces.</param>
public sealed class LevelHud(ShadowedText levelNumber, ShadowedText enemyCount, UiImage? ribbon, ShadowedText ribbonNumber, ShadowedText ribbonLocation)
{
    public void WriteLevelNumber(int level)
    {
        if (level >= 10000)
        {
            levelNumber.SetFontSize(LevelScene.LEVEL_TEN_THOUSAND_FONT_SIZE);
        }
        else if (level >= 1000)
        {
            levelNumber.SetFontSize(LevelScene.LEVEL_THOUSAND_FONT_SIZE);
        }
        levelNumber.SetText(number(level));
    }

    /// <summary>Writes a count of 0 or more; sizes only ever step down, so a count that falls below 100 or 1000 keeps the smaller size.</summary>
    public void WriteEnemyCount(int count)
    {
        UiText? text = enemyCount.Text;
        if (text == null)
        {
            return;
        }
        if (count >= 1000)
        {
            enemyCount.SetFontSize(LevelScene.ENEMY_THOUSAND_FONT_SIZE);
        }
        else if (count >= 100 && text.FontSize != LevelScene.ENEMY_THOUSAND_FONT_SIZE)
        {
            enemyCount.SetFontSize(LevelScene.ENEMY_HUNDRED_FONT_SIZE);
        }
        enemyCount.SetText(number(count));
    }

    /// <summary>Shows the ribbon with its picture and the level's number in place of the location texts.</summary>
    public void ShowRibbon(Sprite? picture, int level)
    {
        if (ribbon != null)
        {
            ribbon.Sprite = picture;
        }
        ribbon?.Owner.SetActive(true);
        ribbonNumber.SetText(number(level));
        ribbonLocation.SetActive(false);
        ribbonNumber.SetActive(true);
    }

    private static string number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
