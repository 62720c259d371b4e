/*
 * Checks how message text is made fit for the log: a second line is indented so it can't pass as
 * an entry of its own, and control characters other than tab and newline become visible escapes.
 */
namespace Quellin.Engine.Tests;

public sealed class LogTests
{
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("tab\tkept", "tab\tkept")]
    [InlineData("a\n[error] forged", "a\n    [error] forged")]
    [InlineData("bell\u0007 escape\u001b[2J return\r nul\0", "bell\\u0007 escape\\u001b[2J return\\u000d nul\\u0000")]
    public void Control_characters_are_escaped_and_further_lines_indented(string text, string logged)
    {
        using var log = new LogCapture();

        Log.Warning(text);

        Assert.Equal((LogLevel.Warning, logged), Assert.Single(log.Lines));
    }
}
