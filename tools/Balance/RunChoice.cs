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
        try
        {
            return Parse(text.Split(','));
        }
        catch (ArgumentException e)
        {
            throw new ArgumentException($"--save-run takes {Form}, e.g. 3,1,hard,casual,lost: {e.Message}", e);
        }
    }

    /// <summary>The file name the saved run gets in the output folder.</summary>
    public string FileName(int run) =>
        $"run-level{Cell.Level + 1}-pass{Cell.Pass + 1}-{Difficulty.Name(Cell.Difficulty)}-{Cell.Player}-{run + 1}.qrec";

    private static RunChoice Parse(string[] parts)
    {
        if (parts.Length != 5)
        {
            throw new ArgumentException($"'{string.Join(',', parts)}' has {parts.Length} parts, not 5");
        }
        var cell = new Cell(Number("level", parts[0]) - 1, Number("pass", parts[1]) - 1, Difficulty.Parse(parts[2]), PlayerProfiles.Named(parts[3]).Name);
        return parts[4] switch
        {
            "won" => new RunChoice(cell, null, true),
            "lost" => new RunChoice(cell, null, false),
            string run => new RunChoice(cell, Number("run", run) - 1, null),
        };
    }

    private static int Number(string what, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1
            ? n
            : throw new ArgumentException($"the {what} is a whole number from 1, not '{text}'");
}
