using System.Runtime.CompilerServices;

namespace Quellin.EndToEnd.Tests;

/// <summary>A table of cases that open a real window; skipped, with the reason, where neither a display nor Xvfb exists.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute([CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (XvfbDisplay.SkipReason is string reason)
        {
            Skip = reason;
            WindowTestSkips.Note(file, member);
        }
    }
}
