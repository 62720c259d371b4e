using System.Text.Json;
using Quellin.Engine;

namespace quellin;

/// <summary>Reads the game data file into its root record, or stops with a message naming the file and the place.</summary>
public static class GameDataFile
{
    /// <summary>Reads the text resource at <paramref name="path"/> (for the game, "data/game").</summary>
    /// <exception cref="GameDataFileException">The resource is missing, does not parse, or cannot drive the game.</exception>
    public static GameJSON Load(ResourceStore resources, string path)
    {
        ArgumentNullException.ThrowIfNull(resources);
        string? text = resources.LoadText(path);
        if (text == null)
        {
            throw new GameDataFileException($"The game data file '{path}' was not found in {resources.AssetsFolder}.");
        }
        return Parse(text, resources.TextFilePath(path) ?? path);
    }

    /// <summary>Parses game data text; <paramref name="fileName"/> is only used in the message of a failure.</summary>
    /// <exception cref="GameDataFileException">The text does not parse or cannot drive the game.</exception>
    public static GameJSON Parse(string text, string fileName)
    {
        GameJSON root;
        try
        {
            root = JsonSerializer.Deserialize(text, GameJsonContext.Default.GameJSON);
        }
        catch (JsonException e)
        {
            throw new GameDataFileException(
                $"The game data file {fileName} could not be read at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}"
                + $" ({e.Path}): {reasonOf(e)}", e);
        }
        string? fault = findFault(root);
        if (fault != null)
        {
            throw new GameDataFileException($"The game data file {fileName} cannot be played: {fault}.");
        }
        return root;
    }

    // Only what would otherwise crash the game later (an empty list indexed, a division by zero).
    private static string? findFault(GameJSON root)
    {
        if (root.settingsCount < 1)
        {
            return "settingsCount must be 1 or more";
        }
        if (root.levels == null || root.levels.Length < root.settingsCount)
        {
            return "levels must hold at least settingsCount entries";
        }
        if (root.difficultyModifiers == null || root.difficultyModifiers.Length == 0)
        {
            return "difficultyModifiers must not be empty";
        }
        return null;
    }

    // The reader appends its own "Path: ... | LineNumber: ..." tail, which the message already gives one-based.
    private static string reasonOf(JsonException e)
    {
        string message = e.Message;
        int tail = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return tail > 0 ? message[..tail] : message;
    }
}
