namespace Quellin.Bench;

/// <summary>Where the benchmarks find the repository they were built from.</summary>
internal static class BenchPaths
{
    /// <summary>The nearest folder above the running benchmark that holds the solution file.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Quellin.slnx")))
                {
                    return folder.FullName;
                }
            }
            throw new InvalidOperationException($"No Quellin.slnx above {AppContext.BaseDirectory}.");
        }
    }
}
