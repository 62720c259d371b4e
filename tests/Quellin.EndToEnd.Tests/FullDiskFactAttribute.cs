namespace Quellin.EndToEnd.Tests;

/// <summary>A window test on a small file system of its own; skipped, with the reason, without root (to mount it) or a display.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (XvfbDisplay.SkipReason is string reason)
        {
            Skip = reason;
        }
        else if (!Environment.IsPrivilegedProcess)
        {
            Skip = "A full disk is made by mounting a small tmpfs, which needs root.";
        }
    }
}
