using Quellin.Engine;

namespace Quellin.Tests.Shared;

/// <summary>
/// The engine's log as one test hears it: only the lines written in the test's own flow of execution (its thread and
/// the tasks it starts), so that tests running side by side do not hear each other's lines.
/// </summary>
public static class TestLog
{
    private static readonly AsyncLocal<Listeners?> Current = new();

    static TestLog()
    {
        Log.LineWritten += static (level, text) => Current.Value?.Raise(level, text);
    }

    /// <summary>Raised for each later line of this flow, with its level and its text.</summary>
    public static event Action<LogLevel, string>? LineWritten
    {
        add => (Current.Value ??= new Listeners()).Add(value);
        remove => Current.Value?.Remove(value);
    }

    private sealed class Listeners
    {
        private readonly object gate = new();
        private Action<LogLevel, string>? listeners;

        public void Add(Action<LogLevel, string>? listener)
        {
            lock (gate)
            {
                listeners += listener;
            }
        }

        public void Remove(Action<LogLevel, string>? listener)
        {
            lock (gate)
            {
                listeners -= listener;
            }
        }

        public void Raise(LogLevel level, string text)
        {
            Action<LogLevel, string>? now;
            lock (gate)
            {
                now = listeners;
            }
            now?.Invoke(level, text);
        }
    }
}
