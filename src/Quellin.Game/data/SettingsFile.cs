using System.Text.Json;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// settings.json in the data folder: read once, held in memory, written whole after a change. A file that cannot be
/// decoded is logged and replaced by defaults at the next save; the settings it held are only comfort, not progress.
/// </summary>
public sealed class SettingsFile
{
    public const string FILE_NAME = "settings.json";

    private SettingsFile(string path, GameSettings settings)
    {
        Path = path;
        Settings = settings;
    }

    public string Path { get; }

    public GameSettings Settings { get; }

    /// <summary>Reads settings.json in <paramref name="dataFolder"/>; a missing or unreadable file gives defaults.</summary>
    public static SettingsFile Load(string dataFolder)
    {
        string path = System.IO.Path.Combine(dataFolder, FILE_NAME);
        return new SettingsFile(path, Read(path));
    }

    /// <summary>Writes the settings through a temporary file, so a failed write leaves the old file whole.
    /// Returns whether the file was written; a failure is logged.</summary>
    public bool Save()
    {
        string temp = Path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, Settings, GameSettingsContext.Default.GameSettings);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved to {Path}: {e.Message}");
            return false;
        }
    }

    private static GameSettings Read(string path)
    {
        if (!File.Exists(path))
        {
            return new GameSettings();
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return JsonSerializer.Deserialize(stream, GameSettingsContext.Default.GameSettings) ?? new GameSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            string where = e is JsonException json ? $" (line {json.LineNumber + 1}, byte {json.BytePositionInLine + 1})" : "";
            Log.Warning($"The settings file {path} could not be read{where}: {e.Message} Default settings are used.");
            return new GameSettings();
        }
    }
}
