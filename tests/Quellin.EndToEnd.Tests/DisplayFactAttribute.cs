using System.Runtime.CompilerServices;

namespace Quellin.EndToEnd.Tests;

/// <summary>A test that opens a real window; skipped, with the reason, where neither a display nor Xvfb exists.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute([CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (XvfbDisplay.SkipReason is string reason)
        {
            Skip = reason;
            WindowTestSkips.Note(file, member);
        }
    }
}
