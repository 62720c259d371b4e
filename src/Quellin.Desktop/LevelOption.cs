using System.Globalization;

namespace Quellin.Desktop;

/// <summary>--level N: the level to start straight after the splash, numbered as the game shows it.</summary>
internal static class LevelOption
{
    public const string Name = "--level";

    /// <summary>The level number, or null with the one line that refuses it.</summary>
    public static int? Parse(string text, out string? refusal)
    {
        bool isNumber = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number);
        refusal = isNumber && number >= 1 ? null : $"{Name} needs a whole number of 1 or more, not '{Quellin.Engine.AppEnvironment.Describe(text)}'.";
        return refusal == null ? number : null;
    }
}
