namespace Quellin.Engine;

/// <summary>What a run starts from, kept at the head of its recording.</summary>
public sealed record RunHeader
{
    public required string ProgramVersion { get; init; }

    /// <summary>SHA-256 of the game data file, in lower-case hex.</summary>
    public required string GameDataHash { get; init; }

    public int Seed { get; init; }

    public int ScreenWidth { get; init; }

    public int ScreenHeight { get; init; }

    public bool IsFullscreen { get; init; }

    /// <summary>The program's own launch choices (ad failures, a deep link, ...), by name.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Launch { get; init; } = [];

    /// <summary>The data folder's files the run started from.</summary>
    public IReadOnlyList<RecordedFile> Files { get; init; } = [];

    public string? LaunchValue(string name)
    {
        foreach (KeyValuePair<string, string> pair in Launch)
        {
            if (pair.Key == name)
            {
                return pair.Value;
            }
        }
        return null;
    }
}
