using System.Globalization;
using quellin;

namespace Quellin.Autoplay;

/// <summary>
/// When an attract-mode run has done its job: "level=N" once level N is on screen, "wins=N" once the player has
/// won N levels and is back on the title screen.
/// </summary>
public sealed class AutoplayGoal
{
    private const string Level = "level=";
    private const string Wins = "wins=";

    private readonly bool isLevel;
    private readonly int count;

    private AutoplayGoal(bool isLevel, int count)
    {
        this.isLevel = isLevel;
        this.count = count;
    }

    public const string Forms = "level=N or wins=N";

    /// <summary>The goal the text names, or null when it names none.</summary>
    public static AutoplayGoal? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        bool level = text.StartsWith(Level, StringComparison.Ordinal);
        if (!level && !text.StartsWith(Wins, StringComparison.Ordinal))
        {
            return null;
        }
        string number = text[(level ? Level : Wins).Length..];
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= 1
            ? new AutoplayGoal(level, value)
            : null;
    }

    public bool IsReached(AutoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (isLevel)
        {
            return player.Screens.Screen == SceneType.Level
                && player.Screens.Controller<LevelScene>() is { IsInitialised: true } level
                && level.Host.FindComponent<Main>()?.CurrentLevel == count;
        }
        return player.LevelsWon >= count && player.Screens.Screen is SceneType.Game or SceneType.Map;
    }

    public override string ToString() => (isLevel ? Level : Wins) + count.ToString(CultureInfo.InvariantCulture);
}
