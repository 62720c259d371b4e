/*
 * Gathers test log lines in memory so that a test can check them after the code under test has
 * run.
 */
using Quellin.Tests.Shared;

namespace Quellin.Engine.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = [];

    public LogCapture()
    {
        TestLog.LineWritten += OnLine;
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => lines;

    public IEnumerable<string> Warnings => lines.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Text);

    /// <summary>
    /// The event is static, so a capture left subscribed would go on collecting other tests' lines.
    /// </summary>
    public void Dispose() => TestLog.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string text) => lines.Add((level, text));
}
