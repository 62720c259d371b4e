using System.Globalization;

namespace Quellin.Balance;

/// <summary>
/// The run of the grid to save as a recording, as --save-run names it: "LEVEL,PASS,DIFFICULTY,PLAYER,RUN", the level
/// and pass numbered from 1 as the reports show them, the difficulty by name or number, and the run by its number in
/// the cell (from 1), or "won" or "lost" for the cell's first run that ended so.
/// </summary>
internal sealed record RunChoice(Cell Cell, int? Run, bool? Won)
{
    public const string Form = "LEVEL,PASS,DIFFICULTY,PLAYER,RUN";

    /// <exception cref="ArgumentException">The text is not of the form above.</exception>
    public static RunChoice Parse(string text)
    {
        string[] parts = text.Split(',');
        if (parts.Length != 5)
        {
            throw new ArgumentException($"--save-run takes {Form}, e.g. 3,1,hard,casual,lost; not '{text}'");
        }
        int level = Number("level", parts[0]) - 1;
        int pass = Number("pass", parts[1]) - 1;
        int difficulty = Difficulty.Parse(parts[2]);
        string player = PlayerProfiles.Named(parts[3]).Name;
        var cell = new Cell(level, pass, difficulty, player);
        return parts[4] switch
        {
            "won" => new RunChoice(cell, null, true),
            "lost" => new RunChoice(cell, null, false),
            string run => new RunChoice(cell, Number("run", run) - 1, null),
        };
    }

    /// <summary>The file name the saved run gets in the output folder.</summary>
    public string FileName(int run) =>
        $"run-level{Cell.Level + 1}-pass{Cell.Pass + 1}-{Difficulty.Name(Cell.Difficulty)}-{Cell.Player}-{run + 1}.qrec";

    private static int Number(string what, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1
            ? n
            : throw new ArgumentException($"--save-run: the {what} is a whole number from 1, not '{text}'");
}
