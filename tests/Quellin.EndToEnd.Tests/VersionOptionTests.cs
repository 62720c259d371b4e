namespace Quellin.EndToEnd.Tests;

/// <summary>The real program's --version: the release's number and the commit, printed before anything else starts.</summary>
public sealed class VersionOptionTests
{
    [Fact]
    public void Version_prints_the_release_number_and_the_commit_and_ends()
    {
        (int exitCode, string output) = DesktopProgram.Run("", ["--version"], TimeSpan.FromSeconds(30));

        Assert.Equal(0, exitCode);
        Assert.Matches("^Quellin [0-9]+\\.[0-9]+\\.[0-9]+\ncommit [0-9a-f]{40}\n$", output);
    }
}
