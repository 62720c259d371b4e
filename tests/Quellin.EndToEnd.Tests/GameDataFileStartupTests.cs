/*
 * Damages the game data file inside a copy of the program, starts that copy as a separate process
 * and judges it by its exit code and printed text. One test walks a table of edits and checks the
 * error line; the other runs on a display while a MapWatch looks for a window. ReplaceFirst edits
 * the raw text, to break the syntax, and Change edits the parsed tree, to get JSON that is valid
 * but wrong.
 */
using System.Text.Json.Nodes;

namespace Quellin.EndToEnd.Tests;

/// <summary>The real program over a broken game data file: one message, exit code 1, and no window shown.</summary>
public sealed class GameDataFileStartupTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    public static TheoryData<string, Func<string, string>, string> BrokenFiles => new()
    {
        { "a syntax error", static text => ReplaceFirst(text, "\"settingsCount\": 5,", "\"settingsCount\": 5"), "could not be read at line 5, position 3 ($): '\"' is invalid after a value. Expected either ',', '}', or ']'." },
        { "a wrong type", static text => Change(text, root => root["levels"]![2]!["enemies"]!["health"] = "two"), "could not be read at line 82, position 24 ($.levels[2].enemies.health): expected a whole number" },
        { "a missing section", static text => Change(text, root => root.AsObject().Remove("adData")), "($): expected the section \"adData\" in the top-level object" },
        { "one difficulty", static text => Change(text, root => root["difficultyModifiers"] = new JsonArray(root["difficultyModifiers"]![0]!.DeepClone())), "cannot be played: difficultyModifiers holds 1 entry" },
        { "no player health", static text => Change(text, root => root["playerHealth"] = 0), "cannot be played: playerHealth is 0; it must be 1 or more" },
        { "an enemy without a template", static text => Change(text, root => root["levels"]![0]!["enemies"]!["type"] = "virus99"), "cannot be played: levels[0].enemies.type is \"virus99\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_game_data_file_stops_start_up_with_one_message_naming_the_file_and_the_place(
        string what, Func<string, string> breakFile, string expected)
    {
        using var copy = new ProgramCopy();
        File.WriteAllText(copy.GameDataFile, breakFile(File.ReadAllText(copy.GameDataFile)));

        (int exitCode, string output) = DesktopProgram.Run("", ["--data-dir", Path.Combine(copy.Folder, "data")], TimeSpan.FromSeconds(30), copy.Program);

        Assert.True(exitCode == 1, $"{what}: exit code {exitCode}\n{output}");
        // Blank lines are dropped first and exactly one line must remain, so a second message or a
        // stack trace fails here.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith($"[error] The game data file {copy.GameDataFile} ", line, StringComparison.Ordinal);
        Assert.True(line.Contains(expected, StringComparison.Ordinal), line);
    }

    // The file is read while the window opens; the window comes on the screen only once the file can be played.
    [DisplayTheory]
    [InlineData(false, 0, true)]
    [InlineData(true, 1, false)]
    public void The_window_is_shown_only_over_a_game_data_file_that_can_be_played(bool broken, int expectedExitCode, bool expectedShown)
    {
        using var copy = new ProgramCopy();
        if (broken)
        {
            File.WriteAllText(copy.GameDataFile, ReplaceFirst(File.ReadAllText(copy.GameDataFile), "\"settingsCount\": 5,", "\"settingsCount\": 5"));
        }
        // Started before the program, so that a window shown only briefly is not missed.
        using var watch = MapWatch.Start(display.Name);

        (int exitCode, string output) = DesktopProgram.Run(display.Name,
            ["--data-dir", Path.Combine(copy.Folder, "data"), "--screenshot", Path.Combine(copy.Folder, "shot.png"), "--frames", "1"],
            TimeSpan.FromSeconds(60), copy.Program);

        Assert.True(exitCode == expectedExitCode, $"exit code {exitCode}\n{output}");
        Assert.Equal(expectedShown, watch.SawWindowShown());
    }

    /// <summary>
    /// Text that is not found gives index -1 and the slice throws, so a reworded game data file
    /// fails the test instead of running unbroken.
    /// </summary>
    private static string ReplaceFirst(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    private static string Change(string text, Action<JsonNode> change)
    {
        JsonNode root = JsonNode.Parse(text)!;
        // The edit changes the tree in place, below the root; nothing it returns is used.
        change(root);
        return root.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }
}
