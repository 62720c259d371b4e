/*
 * Climbs from the folder of the running test binaries through its parents and returns the first
 * one that holds Quellin.slnx.
 */
namespace Quellin.Tests.Shared;

/// <summary>The checkout the tests were built from.</summary>
public static class RepositoryFolder
{
    public static string Root
    {
        get
        {
            for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Quellin.slnx")))
                {
                    return dir.FullName;
                }
            }
            // Parent is null above the file system root, which ends the loop.
            throw new InvalidOperationException("The tests do not run from inside the repository.");
        }
    }
}
