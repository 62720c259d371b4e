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

    private readonly List<string> caught = [];

    public override void Before(MethodInfo methodUnderTest)
    {
        caught.Clear();
        Log.LineWritten += OnLine;
    }

    public override void After(MethodInfo methodUnderTest)
    {
        ArgumentNullException.ThrowIfNull(methodUnderTest);
        Log.LineWritten -= OnLine;
        if (caught.Count > 0 && methodUnderTest.GetCustomAttribute<ExpectsCaughtFailuresAttribute>() == null)
        {
            throw new XunitException("The engine caught a failure during the test:\n" + string.Join('\n', caught));
        }
    }

    private void OnLine(LogLevel level, string text)
    {
        if (level == LogLevel.Error && GuardTexts.Any(guard => text.StartsWith(guard, StringComparison.Ordinal)))
        {
            caught.Add(text);
        }
    }
}
