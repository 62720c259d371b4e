namespace Quellin.Balance;

/// <summary>The names of the game's difficulties, by their number.</summary>
internal static class Difficulty
{
    private static readonly string[] Names = ["easy", "normal", "hard"];

    /// <exception cref="ArgumentException">Neither a difficulty's name nor its number.</exception>
    public static int Parse(string text)
    {
        int named = Array.IndexOf(Names, text);
        return named >= 0 ? named
            : int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n < Names.Length ? n
            : throw new ArgumentException($"the difficulty is easy, normal, hard or 0 to 2, not '{text}'");
    }

    public static string Name(int difficulty) => difficulty >= 0 && difficulty < Names.Length ? Names[difficulty] : difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
