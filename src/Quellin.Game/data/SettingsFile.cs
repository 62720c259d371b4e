using System.Text.Json;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// settings.json in the data folder: read once, held in memory, written whole after a change. A file that cannot be
/// decoded is moved aside as the user data is, and every setting it held starts again from its default.
/// </summary>
public sealed class SettingsFile
{
    public const string FILE_NAME = "settings.json";

    private const int MAX_FILE_BYTES = 1 << 16;

    private SettingsFile(string path, GameSettings settings)
    {
        Path = path;
        Settings = settings;
    }

    public string Path { get; }

    public GameSettings Settings { get; }

    /// <summary>The host's settings, read from its data folder the first time they are asked for, so the program
    /// (before the window opens) and the game share one reading and a damaged file is reported once.</summary>
    public static SettingsFile Of(EngineHost host) => host.Services.GetOrAdd(() => Load(host.App.DataFolder));

    /// <summary>Reads settings.json in <paramref name="dataFolder"/>; a missing or unreadable file gives defaults.</summary>
    public static SettingsFile Load(string dataFolder)
    {
        string path = System.IO.Path.Combine(dataFolder, FILE_NAME);
        SafeFile.RemoveLeftovers(path);
        return new SettingsFile(path, read(path));
    }

    /// <summary>Writes the settings through a temporary file, so a failed write leaves the old file whole.
    /// Returns whether the file was written; a failure is logged.</summary>
    public bool Save()
    {
        try
        {
            SafeFile.Write(Path, stream => JsonSerializer.Serialize(stream, Settings, GameSettingsContext.Default.GameSettings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be saved to {Path}: {e.Message}");
            return false;
        }
    }

    private static GameSettings read(string path)
    {
        FileRead file = SafeFile.ReadAll(path, MAX_FILE_BYTES);
        if (file.Kind == FileReadKind.Missing)
        {
            return new GameSettings();
        }
        if (file.Kind == FileReadKind.Unreadable)
        {
            Log.Warning($"The settings file {path} could not be read: {file.Problem}. Default settings are used.");
            return new GameSettings();
        }
        if (file.Kind == FileReadKind.TooLarge)
        {
            return fromDamaged(path, file.Problem);
        }
        try
        {
            return JsonSerializer.Deserialize(file.Bytes, GameSettingsContext.Default.GameSettings) ?? new GameSettings();
        }
        catch (JsonException e)
        {
            return fromDamaged(path, $"line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {e.Message}");
        }
    }

    private static GameSettings fromDamaged(string path, string problem)
    {
        string kept;
        try
        {
            kept = "the file was kept as " + DamagedCopy.KeepAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"the file could not be moved aside ({SafeFile.Reason(e)})";
        }
        Log.Warning($"The settings file {path} could not be read ({problem}); default settings are used and {kept}.");
        return new GameSettings();
    }
}
