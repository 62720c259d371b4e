using System.Globalization;

namespace Quellin.EndToEnd.Tests;

/// <summary>How many rounds a test that has a long form runs: its fast count, or the one named in an environment variable.</summary>
internal static class LongRun
{
    public static int Count(string variable, int fast)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count > 0 ? count : fast;
    }
}
