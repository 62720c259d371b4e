using System.Runtime.CompilerServices;
using System.Text.Json;
using Quellin.Engine;

namespace quellin;

/// <summary>Reads the game data file into its root record, or stops with a message naming the file, the place and what was expected there.</summary>
public static class GameDataFile
{
    // Start-up, the content and the game root all ask for the file: it is read and checked once per store.
    private static readonly ConditionalWeakTable<ResourceStore, Dictionary<string, GameJSON>> Loaded = [];

    /// <summary>Reads the text resource at <paramref name="path"/> (for the game, "data/game") and checks it against the
    /// templates in <paramref name="resources"/>; later calls for the same store and path give the same record.</summary>
    /// <exception cref="GameDataFileException">The resource is missing, does not parse, or cannot drive the game.</exception>
    public static GameJSON Load(ResourceStore resources, string path)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Dictionary<string, GameJSON> known = Loaded.GetOrCreateValue(resources);
        lock (known)
        {
            if (!known.TryGetValue(path, out GameJSON root))
            {
                root = read(resources, path);
                known[path] = root;
            }
            return root;
        }
    }

    private static GameJSON read(ResourceStore resources, string path)
    {
        string? text;
        try
        {
            text = resources.LoadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataFileException($"The game data file '{path}' in {resources.AssetsFolder} cannot be read: {e.Message}", e);
        }
        if (text == null)
        {
            throw new GameDataFileException($"The game data file '{path}' was not found in {resources.AssetsFolder}.");
        }
        string fileName = resources.TextFilePath(path) ?? path;
        GameJSON root = Parse(text, fileName);
        string? fault = GameDataRules.FindMissingTemplate(root, resources);
        if (fault != null)
        {
            throw new GameDataFileException($"The game data file {fileName} cannot be played: {fault}.");
        }
        return root;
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
                + $" ({e.Path}): {GameDataExpectation.Describe(e, text)}", e);
        }
        string? fault = GameDataRules.FindFault(root);
        if (fault != null)
        {
            throw new GameDataFileException($"The game data file {fileName} cannot be played: {fault}.");
        }
        return root;
    }
}
