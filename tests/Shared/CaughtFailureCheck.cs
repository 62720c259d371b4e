using System.Reflection;
using Quellin.Engine;
using Xunit.Sdk;

[assembly: Quellin.Tests.Shared.CaughtFailureCheck]

namespace Quellin.Tests.Shared;

/// <summary>
/// Fails a test during which the engine caught and logged an exception from a hook, a contact, a routine or a click.
/// Hosts that rethrow already fail the test; this holds for what the engine catches whatever the host's options.
/// A test that makes such failures on purpose carries <see cref="ExpectsCaughtFailuresAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class CaughtFailureCheckAttribute : BeforeAfterTestAttribute
{
    private static readonly string[] GuardTexts = ["A hook of ", "The contact hook of ", "A routine of ", "A click handler of "];

    // One list per test: tests run side by side, and each hears only its own lines.
    private static readonly AsyncLocal<Caught?> Current = new();

    public override void Before(MethodInfo methodUnderTest)
    {
        var caught = new Caught();
        Current.Value = caught;
        TestLog.LineWritten += caught.OnLine;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        ArgumentNullException.ThrowIfNull(methodUnderTest);
        Caught? caught = Current.Value;
        if (caught == null)
        {
            return;
        }
        TestLog.LineWritten -= caught.OnLine;
        Current.Value = null;
        IReadOnlyList<string> lines = caught.Lines;
        if (lines.Count > 0 && methodUnderTest.GetCustomAttribute<ExpectsCaughtFailuresAttribute>() == null)
        {
            throw new XunitException("The engine caught a failure during the test:\n" + string.Join('\n', lines));
        }
    }

    private sealed class Caught
    {
        private readonly List<string> lines = [];

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (lines)
                {
                    return [.. lines];
                }
            }
        }

        public void OnLine(LogLevel level, string text)
        {
            if (level == LogLevel.Error && GuardTexts.Any(guard => text.StartsWith(guard, StringComparison.Ordinal)))
            {
                lock (lines)
                {
                    lines.Add(text);
                }
            }
        }
    }
}
