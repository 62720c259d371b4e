namespace quellin;

/// <summary>progress.json: the best stars of every level won, one list per pass, in the level list's order (0 for none).</summary>
public sealed class ProgressRecord
{
    public List<List<int>> Stars { get; set; } = [];
}
