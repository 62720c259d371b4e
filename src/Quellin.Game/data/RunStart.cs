using Quellin.Engine;

namespace quellin;

/// <summary>What a recording of the game keeps of a run's start: the files of the data folder it starts from, the game
/// data file's hash, the version, the seed and the screen. The program and the tools that record a run share it.</summary>
public static class RunStart
{
    internal const int MOST_FILE_BYTES = 16 << 20;

    /// <summary>The data folder's files a run starts from; a playback writes only these.</summary>
    public static readonly IReadOnlyList<string> FILE_NAMES =
    [
        "user-data", "user-data" + UserDataStore.PREVIOUS_SUFFIX, SettingsFile.FILE_NAME,
        ProgressStore.FILE_NAME, ProgressStore.FILE_NAME + ProgressStore.PREVIOUS_SUFFIX,
    ];

    /// <summary>The header of a recording of a run about to start on <paramref name="host"/>.</summary>
    public static RunHeader Header(EngineHost host, IReadOnlyList<KeyValuePair<string, string>> launch)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new RunHeader
        {
            ProgramVersion = BuildInfo.Version,
            GameDataHash = GameDataHash(host),
            Seed = host.Chance.Seed,
            ScreenWidth = host.ScreenWidth,
            ScreenHeight = host.ScreenHeight,
            IsFullscreen = host.App.IsFullscreen,
            Launch = launch,
            Files = Files(host.App.DataFolder),
        };
    }

    /// <summary>SHA-256 of the game data file the host reads, in lower-case hex.</summary>
    public static string GameDataHash(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        string? file = host.Resources.TextFilePath(Main.JSON_PATH);
        return file == null ? "none" : Sha256.HexOf(File.ReadAllBytes(file));
    }

    /// <summary>Each file as it is now in <paramref name="dataFolder"/>; one that is missing or cannot be read is absent.</summary>
    public static List<RecordedFile> Files(string dataFolder)
    {
        var files = new List<RecordedFile>(FILE_NAMES.Count);
        foreach (string name in FILE_NAMES)
        {
            FileRead read = SafeFile.ReadAll(Path.Combine(dataFolder, name), MOST_FILE_BYTES);
            files.Add(new RecordedFile(name, read.Kind == FileReadKind.Read ? read.Bytes : null));
        }
        return files;
    }

    /// <summary>Writes the recorded files into a fresh folder; only the names above are written.</summary>
    public static void Write(IReadOnlyList<RecordedFile> files, string folder)
    {
        ArgumentNullException.ThrowIfNull(files);
        foreach (RecordedFile file in files)
        {
            if (file.Bytes != null && FILE_NAMES.Contains(file.Name))
            {
                File.WriteAllBytes(Path.Combine(folder, file.Name), file.Bytes);
            }
        }
    }
}
