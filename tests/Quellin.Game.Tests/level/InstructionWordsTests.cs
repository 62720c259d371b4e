/*
 * Loads a level with instructions switched on and checks the words on its panel, for three level
 * indexes.
 */
using Quellin.Engine;

namespace quellin.Tests;

public sealed class InstructionWordsTests
{
    [Theory]
    [InlineData(29, "Tap it {0} times")]
    [InlineData(1, "Tap, then double tap {0} times")]
    [InlineData(12, "Tap, then double tap {0} times")]
    public void The_panel_words_come_from_the_level_s_own_record_and_kind(int index, string words)
    {
        using var world = new LevelWorld(changeUser: user =>
        {
            user.IsIncludeInstructions = true;
            user.CurrentLevelIndex = index;
        });

        UiText shown = world.Host.Find(LevelScene.INSTRUCTION_HOLDER_PATH)!.Transform.Children.Single().Find("words")!.Owner.GetComponent<UiText>()!;
        // The placeholder takes the enemy health of the current level's record, so the expected
        // number follows the game data.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, words, LevelWorld.Main.CurrentLevelData.enemies.health), shown.Text);
    }
}
