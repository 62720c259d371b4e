/*
 * Breaks a folder in one of three ways and restores it, so that tests can see how saving copes.
 * Apply and Repair must be called on the same instance with the same folder, because the instance
 * remembers whether the immutable flag was needed. After the missing and file kinds, Repair brings
 * back an empty folder, not its former contents.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace quellin.Tests;

/// <summary>Puts a data folder into a state in which no file can be saved in it, and back (Unix file modes).</summary>
[UnsupportedOSPlatform("windows")]
public sealed class FolderFault
{
    public const string READ_ONLY = "read-only";
    public const string MISSING = "missing";
    public const string A_FILE = "a file";

    private bool isImmutable;

    private FolderFault(string kind)
    {
        Kind = kind;
    }

    public string Kind { get; }

    /// <summary>
    /// Theory rows carry plain strings; a test turns its string into an instance with Of.
    /// </summary>
    public static TheoryData<string> Kinds => new() { READ_ONLY, MISSING, A_FILE };

    public static FolderFault Of(string kind) => new(kind);

    public void Apply(string folder)
    {
        switch (Kind)
        {
            case READ_ONLY:
                Lock(folder);
                break;
            case MISSING:
                Directory.Delete(folder, recursive: true);
                break;
            default:
                // The folder has to go first, since a file cannot be written to a path that is
                // still a directory.
                Directory.Delete(folder, recursive: true);
                File.WriteAllText(folder, "not a folder");
                break;
        }
    }

    public void Repair(string folder)
    {
        switch (Kind)
        {
            case READ_ONLY:
                Unlock(folder);
                break;
            case MISSING:
                Directory.CreateDirectory(folder);
                break;
            default:
                File.Delete(folder);
                Directory.CreateDirectory(folder);
                break;
        }
    }

    /// <summary>Makes the folder read-only even for root, for whom permission bits alone do not stop a write.</summary>
    private void Lock(string folder)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Tries a real write instead of asking who the user is. If permission bits suffice, the
        // immutable flag is left alone.
        if (!CanWrite(folder))
        {
            return;
        }
        Chattr("+i", folder);
        isImmutable = true;
        // The exit code of chattr is not read, so this second probe is what reveals that it had no
        // effect.
        Assert.False(CanWrite(folder), $"{folder} could not be made read-only (neither its permissions nor chattr +i stop a write here).");
    }

    private void Unlock(string folder)
    {
        // The flag must come off before the mode is restored, because an immutable folder refuses
        // permission changes as well.
        if (isImmutable)
        {
            Chattr("-i", folder);
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Writes and removes an empty file, leaving the folder as it was. Both a denied access and any
    /// other I/O error count as not writable.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void Chattr(string change, string folder)
    {
        var start = new ProcessStartInfo("chattr") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add(change);
        start.ArgumentList.Add(folder);
        using Process process = Process.Start(start)!;
        process.WaitForExit();
    }
}
