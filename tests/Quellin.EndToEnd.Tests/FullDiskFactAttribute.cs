using System.Runtime.CompilerServices;

namespace Quellin.EndToEnd.Tests;

/// <summary>A window test on a small file system of its own; skipped, with the reason, without root (to mount it) or a display.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute([CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        if (XvfbDisplay.SkipReason is string reason)
        {
            Skip = reason;
            WindowTestSkips.Note(file, member);
        }
        else if (!Environment.IsPrivilegedProcess)
        {
            Skip = "A full disk is made by mounting a small tmpfs, which needs root.";
        }
    }
}
