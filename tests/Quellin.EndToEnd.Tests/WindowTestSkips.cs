using System.Collections.Concurrent;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// Counts the window tests skipped for want of Xvfb or xdotool, in a file beside the tests, so that the build can
/// say at the end of the run how many were skipped and which command runs them.
/// </summary>
internal static class WindowTestSkips
{
    public const string FileName = "skipped-window-tests.txt";

    private static readonly ConcurrentDictionary<string, bool> Skipped = new();

    /// <summary>Notes the test method <paramref name="member"/> of <paramref name="file"/> as skipped; the same method counts once.</summary>
    public static void Note(string file, string member)
    {
        if (!Skipped.TryAdd(file + ":" + member, true))
        {
            return;
        }
        lock (Skipped)
        {
            File.WriteAllText(Path.Combine(AppContext.BaseDirectory, FileName), Skipped.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
