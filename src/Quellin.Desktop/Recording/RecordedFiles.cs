using Quellin.Engine;

namespace Quellin.Desktop;

/// <summary>The data folder's files a run starts from, which its recording carries and its playback starts from.</summary>
internal static class RecordedFiles
{
    public static readonly string[] Names = ["user-data", "user-data.previous", "settings.json", "progress.json"];

    /// <summary>Each file as it is now in <paramref name="dataFolder"/>; one that is missing or cannot be read is absent.</summary>
    public static List<RecordedFile> Read(string dataFolder)
    {
        var files = new List<RecordedFile>(Names.Length);
        foreach (string name in Names)
        {
            FileRead read = SafeFile.ReadAll(Path.Combine(dataFolder, name), 16 << 20);
            files.Add(new RecordedFile(name, read.Kind == FileReadKind.Read ? read.Bytes : null));
        }
        return files;
    }

    /// <summary>Writes the recorded files into a fresh folder; only the names above are written.</summary>
    public static void Write(IReadOnlyList<RecordedFile> files, string folder)
    {
        foreach (RecordedFile file in files)
        {
            if (file.Bytes != null && Array.IndexOf(Names, file.Name) >= 0)
            {
                File.WriteAllBytes(Path.Combine(folder, file.Name), file.Bytes);
            }
        }
    }
}
