/*
 * Checks how BuildInfo splits a version stamp at the plus sign and words the result, then that the
 * built assembly carries a matching version and a full commit.
 */
namespace Quellin.Engine.Tests;

public sealed class BuildInfoTests
{
    private const string Commit = "1a3578dcbe93b17a3d704ce209dddf569a94e0c2";

    /// <summary>
    /// A suffix that is empty or not a commit gives null, not an error. Descriptions show at most
    /// the first 12 digits, so abc12 stays whole.
    /// </summary>
    public static TheoryData<string?, string, string?, string> Stamps => new()
    {
        { "1.0.0+" + Commit, "1.0.0", Commit, "1.0.0 (commit 1a3578dcbe93)" },
        { "1.2.3", "1.2.3", null, "1.2.3 (unknown commit)" },
        { "1.2.3+", "1.2.3", null, "1.2.3 (unknown commit)" },
        { "1.2.3+not a commit", "1.2.3", null, "1.2.3 (unknown commit)" },
        { "2.0.0+abc12", "2.0.0", "abc12", "2.0.0 (commit abc12)" },
        { null, "unknown version", null, "unknown version (unknown commit)" },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void The_stamp_gives_the_version_and_the_commit(string? stamp, string version, string? commit, string described)
    {
        (string Version, string? Commit) parsed = BuildInfo.Parse(stamp);

        Assert.Equal((version, commit), parsed);
        Assert.Equal(described, BuildInfo.Describe(parsed));
    }

    [Fact]
    public void This_build_carries_the_version_of_the_whole_program()
    {
        Assert.Equal(typeof(BuildInfo).Assembly.GetName().Version!.ToString(3), BuildInfo.Version);
        // A missing commit becomes an empty string, which fails the pattern, so a build without
        // one fails here.
        Assert.Matches("^[0-9a-f]{40}$", BuildInfo.Commit ?? "");
    }
}
