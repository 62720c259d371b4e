using System.Reflection;

namespace Quellin.Engine;

/// <summary>The release's number and the commit the program was built from, as the build stamped them.</summary>
public static class BuildInfo
{
    private const int ShortCommit = 12;

    private static readonly (string Version, string? Commit) Stamp =
        Parse(typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The release's number, such as "1.0.0".</summary>
    public static string Version => Stamp.Version;

    /// <summary>The full hash of the commit, or null for a build made without the repository.</summary>
    public static string? Commit => Stamp.Commit;

    /// <summary>"1.0.0 (commit 1a3578dcbe93)", or "1.0.0 (unknown commit)".</summary>
    public static string Describe() => Describe(Stamp);

    /// <summary>Splits a stamp such as "1.0.0+1a3578dc..." into the number and the commit.</summary>
    public static (string Version, string? Commit) Parse(string? stamp)
    {
        if (string.IsNullOrWhiteSpace(stamp))
        {
            return ("unknown version", null);
        }
        int plus = stamp.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0)
        {
            return (stamp, null);
        }
        string commit = stamp[(plus + 1)..];
        return (stamp[..plus], commit.Length > 0 && commit.All(char.IsAsciiHexDigit) ? commit : null);
    }

    public static string Describe((string Version, string? Commit) stamp) =>
        stamp.Commit == null ? $"{stamp.Version} (unknown commit)" : $"{stamp.Version} (commit {stamp.Commit[..Math.Min(ShortCommit, stamp.Commit.Length)]})";
}
