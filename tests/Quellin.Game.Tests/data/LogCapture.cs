/*
 * Listens to the test log from construction until disposal and keeps warnings in the order they
 * arrive; without Dispose the event would hold on to the instance and go on filling its list.
 */
using Quellin.Engine;
using Quellin.Tests.Shared;

namespace quellin.Tests;

/// <summary>Collects the warnings logged while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> warnings = [];

    public LogCapture()
    {
        TestLog.LineWritten += OnLine;
    }

    public IReadOnlyList<string> Warnings => warnings;

    public void Dispose() => TestLog.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string text)
    {
        if (level == LogLevel.Warning)
        {
            warnings.Add(text);
        }
    }
}
