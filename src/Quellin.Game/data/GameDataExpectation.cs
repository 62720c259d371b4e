/*
 * Turns a JsonException from parsing the game data text into the closing words of the error
 * message that GameDataFile.Parse throws. Describe tests the cases in order: a syntax error,
 * missing top-level sections, then a value of the wrong kind. For the last, it follows the
 * exception's path through the serializer's type metadata to the field's type and puts that type
 * into plain words. A path that leads to no known field falls back to the reader's own message.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace quellin;

/// <summary>Says, for a failed read of the game data file, what the file should have held where the reader stopped.</summary>
internal static class GameDataExpectation
{
    /// <summary>
    /// These two phrases are matched against the serializer's message text, so they must stay word
    /// for word as it writes them; without a match, Describe goes on to name only the expected
    /// type.
    /// </summary>
    private const string MISSING_MARK = "missing required properties";
    private const string NULL_MARK = "doesn't allow setting null values";

    public static string Describe(JsonException e, string text)
    {
        ArgumentNullException.ThrowIfNull(e);
        // A syntax error: the reader's own words say what it expected.
        if (e.InnerException is JsonException)
        {
            return withoutTail(e.Message);
        }
        if (e.Message.Contains(MISSING_MARK, StringComparison.Ordinal))
        {
            return $"expected the section{missingSections(text)} in the top-level object";
        }
        Type? field = fieldTypeAt(e.Path);
        if (field == null)
        {
            return withoutTail(e.Message);
        }
        return e.Message.Contains(NULL_MARK, StringComparison.Ordinal)
            ? $"expected {kindOf(field)}, not null"
            : $"expected {kindOf(field)}";
    }

    // The reader appends its own "Path: ... | LineNumber: ..." tail, which the message already gives one-based.
    private static string withoutTail(string message)
    {
        int tail = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return tail > 0 ? message[..tail] : message;
    }

    /// <summary>
    /// Parses the text again to compare its root with the properties of GameJSON. The result
    /// completes the word "section": one name gives ' "levels"', several give 's "levels",
    /// "links"'.
    /// </summary>
    private static string missingSections(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        string[] missing = GameJsonContext.Default.GameJSON.Properties
            .Select(p => p.Name)
            .Where(name => !document.RootElement.TryGetProperty(name, out _))
            .Select(name => $"\"{name}\"")
            .ToArray();
        return missing.Length == 1 ? " " + missing[0] : "s " + string.Join(", ", missing);
    }

    /// <summary>The type of the field a reader path such as "$.levels[2].enemies.count" leads to, or null.</summary>
    private static Type? fieldTypeAt(string? path)
    {
        if (path == null || !path.StartsWith('$'))
        {
            return null;
        }
        Type type = typeof(GameJSON);
        foreach (string step in path[1..].Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            int index = step.IndexOf('[', StringComparison.Ordinal);
            string name = index < 0 ? step : step[..index];
            JsonPropertyInfo? field = GameJsonContext.Default.GetTypeInfo(type)?.Properties.FirstOrDefault(p => p.Name == name);
            if (field == null)
            {
                return null;
            }
            type = field.PropertyType;
            // An index in the path means one entry, so "$.levels[2].enemies.count" goes from the
            // array to its element type, then to enemies and count, ending at int. Without an
            // index the array type stays, and kindOf describes a list.
            if (index >= 0 && type.IsArray)
            {
                type = type.GetElementType()!;
            }
        }
        return type;
    }

    /// <summary>
    /// Calls itself for array elements, so an int array reads "a list, each entry a whole number".
    /// </summary>
    private static string kindOf(Type type)
    {
        if (type.IsEnum)
        {
            return $"a whole number (a {type.Name} value)";
        }
        if (type.IsArray)
        {
            return $"a list, each entry {kindOf(type.GetElementType()!)}";
        }
        if (type == typeof(int))
        {
            return "a whole number";
        }
        if (type == typeof(float))
        {
            return "a number";
        }
        if (type == typeof(bool))
        {
            return "true or false";
        }
        return type == typeof(string) ? "a text in double quotes" : $"an object ({type.Name})";
    }
}
