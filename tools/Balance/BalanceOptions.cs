/*
 * Turns the lab's command line into an immutable set of options, and those options into the grid
 * to play and the command lines of its worker processes. Parse checks what can be judged without
 * the game data; Grid runs once the number of levels is known and rejects levels beyond it.
 * WorkerArguments writes a grid back as text that Parse accepts, so a worker can rebuild the same
 * grid. Level numbers count from 1 in options and text but from 0 in a GridPlan, and both
 * directions must keep that shift.
 */
using System.Globalization;

namespace Quellin.Balance;

/// <summary>The command line of the lab; a worker process gets the same options plus its worker number.</summary>
internal sealed record BalanceOptions
{
    /// <summary>
    /// The defaults and ranges told here are plain text, repeated from the properties and from
    /// Parse; change them together.
    /// </summary>
    public const string Usage = """
        Plays every level of the game data with simulated players and writes balance.csv, balance.png and balance.md.
          --runs N            runs of each level, pass, difficulty and player (default 100)
          --out DIR           where the three files go (default docs/balance)
          --seed N            seed of the whole grid (default 1)
          --processes N       worker processes (default: the cores, at most 8)
          --levels LIST       level numbers, e.g. 1-5,9 (default: all)
          --passes N          passes through the levels (default 2)
          --difficulties LIST 0 easy, 1 normal, 2 hard (default 0,1,2)
          --players LIST      casual,skilled,first-time (default all three; first-time plays the first pass only)
          --game-data FILE    play this game data file instead of the shipped one
          --save-run LEVEL,PASS,DIFFICULTY,PLAYER,RUN
                              instead of the grid, play one of its runs (RUN from 1 in its cell, or won or lost
                              for the cell's first such run) through the game's screens and save it in --out as a
                              recording the game plays back (--playback FILE)
        """;

    public int Runs { get; init; } = 100;

    public string Out { get; init; } = Path.Combine("docs", "balance");

    public int Seed { get; init; } = 1;

    /// <summary>
    /// The cap of 8 holds for the default only; --processes accepts up to 64.
    /// </summary>
    public int Processes { get; init; } = Math.Min(Environment.ProcessorCount, 8);

    /// <summary>Level numbers from 1; null for every level of the data.</summary>
    public IReadOnlyList<int>? Levels { get; init; }

    public int Passes { get; init; } = 2;

    public IReadOnlyList<int> Difficulties { get; init; } = [0, 1, 2];

    public IReadOnlyList<string> Players { get; init; } = [.. PlayerProfiles.All.Select(static p => p.Name)];

    public string? GameData { get; init; }

    /// <summary>The one run to save as a recording instead of playing the grid, or null.</summary>
    public RunChoice? SaveRun { get; init; }

    /// <summary>Set in a worker process: its number among <see cref="Processes"/>.</summary>
    public int? Worker { get; init; }

    /// <summary>
    /// Parse reads on after setting this, so a bad option later on the line still throws.
    /// </summary>
    public bool Help { get; init; }

    /// <exception cref="ArgumentException">An option is unknown, lacks its value or has a value out of range.</exception>
    public static BalanceOptions Parse(IReadOnlyList<string> args)
    {
        // Each option replaces the record with a changed copy, so when an option is repeated the
        // last one wins.
        var options = new BalanceOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { Help = true };
                continue;
            }
            // Takes the next argument as the value whatever it looks like: "--runs --seed" fails
            // because "--seed" is not a number. The value is fetched before the name is checked,
            // so an unknown option at the end of the line is reported as lacking a value.
            string value = i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value");
            options = name switch
            {
                "--runs" => options with { Runs = Number(name, value, 1, 100_000) },
                "--out" => options with { Out = value },
                "--seed" => options with { Seed = Number(name, value, 0, int.MaxValue) },
                "--processes" => options with { Processes = Number(name, value, 1, 64) },
                "--levels" => options with { Levels = NumberList(name, value, 1, 10_000) },
                "--passes" => options with { Passes = Number(name, value, 1, 10) },
                "--difficulties" => options with { Difficulties = NumberList(name, value, 0, 2) },
                "--players" => options with { Players = [.. value.Split(',').Select(static p => PlayerProfiles.Named(p).Name)] },
                "--game-data" => options with { GameData = value },
                "--save-run" => options with { SaveRun = RunChoice.Parse(value) },
                "--worker" => options with { Worker = Number(name, value, 0, 63) },
                _ => throw new ArgumentException($"unknown option {name}"),
            };
        }
        // Checked after the loop because the two options may come in either order. Without
        // --worker the comparison with null is false and the options pass; with 8 processes,
        // workers 0 to 7 are accepted.
        return options.Worker >= options.Processes ? throw new ArgumentException("--worker must be below --processes") : options;
    }

    /// <summary>The grid these options ask for over data of the given number of levels.</summary>
    public GridPlan Grid(int levelCount)
    {
        IReadOnlyList<int> levels = Levels == null ? [.. Enumerable.Range(0, levelCount)] : [.. Levels.Select(static n => n - 1)];
        // Parse admits no level below 1, so indexes start at 0 and -1 can stand for "none beyond".
        // With 12 levels, "5,13" becomes 4 and 12, and 12 is reported as level 13.
        int beyond = levels.FirstOrDefault(l => l >= levelCount, -1);
        return beyond >= 0
            ? throw new ArgumentException($"there is no level {beyond + 1}; the game data has {levelCount}")
            : new GridPlan(levels, [.. Enumerable.Range(0, Passes)], Difficulties, Players, Runs, Seed);
    }

    /// <summary>The command line of worker <paramref name="worker"/> for the same grid.</summary>
    public IReadOnlyList<string> WorkerArguments(GridPlan grid, int worker)
    {
        // Levels go out as an explicit list, shifted back to count from 1, even when all were
        // asked for by default. Passes and Processes come from these options, not from the grid,
        // so pass a grid made by this same instance. The output folder and a run to save are not
        // handed on.
        var args = new List<string>
        {
            "--worker", Text(worker), "--processes", Text(Processes), "--runs", Text(grid.Runs), "--seed", Text(grid.Seed),
            "--levels", string.Join(',', grid.Levels.Select(static l => Text(l + 1))), "--passes", Text(Passes),
            "--difficulties", string.Join(',', grid.Difficulties.Select(Text)), "--players", string.Join(',', grid.Players),
        };
        if (GameData != null)
        {
            // Made absolute so that the worker finds the same file even if its current directory
            // differs.
            args.AddRange(["--game-data", Path.GetFullPath(GameData)]);
        }
        return args;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// NumberStyles.None allows digits only, so signs, spaces and separators are refused, and so is
    /// a number too big for an int.
    /// </summary>
    private static int Number(string name, string value, int low, int high) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= low && n <= high
            ? n
            : throw new ArgumentException($"{name} takes a whole number from {low} to {high}, not '{value}'");

    // "1-5,9": single numbers and ranges, in the order given.
    private static List<int> NumberList(string name, string value, int low, int high)
    {
        var numbers = new List<int>();
        foreach (string part in value.Split(','))
        {
            string[] ends = part.Split('-');
            int first = Number(name, ends[0], low, high);
            // The range's start is the lower limit for its end, so "5-3" throws while "4-4" gives
            // just 4. More than two ends, as in "1-2-3", throw too.
            int last = ends.Length == 2 ? Number(name, ends[1], first, high) : ends.Length == 1 ? first : throw new ArgumentException($"{name}: '{part}' is not a number or a range");
            // For "1-5" this adds five numbers from 1. Overlaps are kept: "1-2,2" gives 1, 2, 2.
            numbers.AddRange(Enumerable.Range(first, last - first + 1));
        }
        return numbers;
    }
}
