using System.Runtime.CompilerServices;

namespace Quellin.EndToEnd.Tests;

/// <summary>A test that sends real X events with xdotool; skipped, with the reason, where xdotool or a display is missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class XdoFactAttribute : FactAttribute
{
    public XdoFactAttribute([CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (XdoTool.SkipReason is string reason)
        {
            Skip = reason;
            WindowTestSkips.Note(file, member);
        }
    }
}
