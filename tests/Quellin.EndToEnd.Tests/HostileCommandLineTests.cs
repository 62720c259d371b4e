/*
 * Runs the program as a separate process with bad arguments and checks its exit code, its output
 * and what it leaves on disk. Run starts it inside the test's temporary folder, and the tests pass
 * the output on to AssertSafe, which holds the rules for a printed line. Exit code 2 is expected
 * for refused options, 1 for a data folder that cannot be used, and 0 for a folder name that is
 * odd but valid.
 */
namespace Quellin.EndToEnd.Tests;

/// <summary>The real program given hostile options: refused with a bounded, escaped message, and nothing run.</summary>
public sealed class HostileCommandLineTests : IDisposable
{
    /// <summary>
    /// Counted in characters for one printed line, so the option of 100,000 characters cannot be
    /// echoed whole.
    /// </summary>
    private const int LONGEST_LINE = 400;

    /// <summary>
    /// xUnit builds the class anew for each case, so a case starts with its own folder and stray
    /// files show up in it.
    /// </summary>
    private readonly TempFolder folder = new();

    public static TheoryData<string, string[]> Refused => new()
    {
        { "a very long option", ["--" + new string('x', 100_000)] },
        { "control characters", ["--help\u001b[2J\n[error] forged line\r"] },
        { "another scheme", ["javascript:alert(1)"] },
        { "a file link", ["file:///etc/passwd"] },
        { "a web link", ["https://example.com/?$level=3"] },
        { "shell text", ["$(touch pwned)", "`touch pwned`", "; touch pwned"] },
        { "a number that is too big", ["--screenshot", "shot.png", "--frames", new string('9', 5000)] },
        { "a burst without a data folder", ["--settings-burst", "5"] },
        { "a burst of a negative length", ["--settings-burst", "-5", "--data-dir", "data"] },
        { "headless with no recording", ["--headless"] },
        { "a playback over a data folder", ["--playback", "run.qrec", "--data-dir", "data"] },
        { "a playback with the built-in player", ["--playback", "run.qrec", "--autoplay"] },
        { "a headless playback's screenshot", ["--playback", "run.qrec", "--headless", "--screenshot", "shot.png", "--frames", "10"] },
    };

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_hostile_option_is_refused_with_a_safe_message_and_nothing_is_run(string what, string[] args)
    {
        (int exitCode, string output) = Run(args);

        Assert.True(exitCode == 2, $"{what}: exit code {exitCode}\n{output[..Math.Min(output.Length, 2000)]}");
        AssertSafe(what, output);
        // The program's working directory is this folder, so a shot.png, a data folder or a pwned
        // file made through a relative path would be found here.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("a file", "is a file, not a folder")]
    [InlineData("a file on the way", "cannot be made: {0} is a file, not a folder")]
    [InlineData("a path of 5,000 characters", "cannot be made: its path is too long")]
    public void A_data_folder_that_cannot_be_one_is_refused_with_a_short_message_that_says_why(string what, string reason)
    {
        string file = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(file, "mine");
        // The second case asks for a folder below an ordinary file, a-file/data; the last uses a
        // single name of 5,000 characters, longer than common file systems accept.
        string data = what switch
        {
            "a file" => file,
            "a file on the way" => Path.Combine(file, "data"),
            _ => Path.Combine(folder.Path, new string('d', 5000)),
        };

        (int exitCode, string output) = Run(["--data-dir", data]);

        Assert.True(exitCode == 1, $"{what}: exit code {exitCode}\n{output[..Math.Min(output.Length, 2000)]}");
        string line = Assert.Single(output.Split('\n'));
        // Only the first 100 characters of the path are compared, because the message has to stay
        // short even for the longest path.
        Assert.StartsWith($"Quellin could not start: the data folder {data[..Math.Min(data.Length, 100)]}", line, StringComparison.Ordinal);
        // Only the second reason holds {0}, filled with the path of the blocking file; the others
        // pass through Format unchanged.
        Assert.EndsWith(string.Format(System.Globalization.CultureInfo.InvariantCulture, reason, file) + ".", line, StringComparison.Ordinal);
        AssertSafe(what, output);
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [Fact]
    public void A_data_folder_with_control_characters_in_its_name_is_used_and_logged_escaped()
    {
        string data = Path.Combine(folder.Path, "data\n[error] forged\u001b[2J");

        (int exitCode, string output) = Run(["--settings-burst", "1", "--data-dir", data, "--verbose"]);

        Assert.True(exitCode == 0, output);
        // The folder on disk keeps the raw newline and escape character; only the printed form
        // differs.
        Assert.True(File.Exists(Path.Combine(data, "user-data")));
        Assert.Contains("dataUrl = " + folder.Path + "/data", output, StringComparison.Ordinal);
        Assert.Contains("    [error] forged\\u001b[2J/user-data", output, StringComparison.Ordinal);
        AssertSafe("control characters in the data folder", output);
    }

    private static void AssertSafe(string what, string output)
    {
        foreach (string line in output.Split('\n'))
        {
            Assert.True(line.Length <= LONGEST_LINE, $"{what}: a line of {line.Length} characters");
            Assert.False(line.StartsWith("[error] forged", StringComparison.Ordinal), $"{what}: a forged line was printed");
            // The split has used up the newlines, so this catches the other control characters,
            // such as a carriage return or an escape.
            Assert.False(line.Any(char.IsControl), $"{what}: a control character was printed in: {line}");
        }
    }

    private (int ExitCode, string Output) Run(string[] args)
    {
        (int exitCode, string output) = DesktopProgram.Run("", args, TimeSpan.FromSeconds(30), workingDirectory: folder.Path);
        // Trailing newlines go, so that splitting the output leaves no empty last entry for
        // Assert.Single to count.
        return (exitCode, output.TrimEnd('\n'));
    }
}
