/*
 * Splits a link's query parameters into two dictionaries by the "$" prefix and writes both out as
 * JSON. The constructor runs ToDictionary twice over the same list, once for each kind, so a pair
 * lands in one dictionary or the other. ToJson nests them as the objects controlParams and params.
 */
using System.Text;
using System.Text.Json;

namespace Quellin.Services;

/// <summary>The query parameters of a deep link. Those whose names start with "$" are its control parameters.</summary>
public sealed class LinkProperties
{
    public const string ControlPrefix = "$";

    public LinkProperties(IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ControlParameters = ToDictionary(parameters, isControl: true);
        Parameters = ToDictionary(parameters, isControl: false);
    }

    public IReadOnlyDictionary<string, string> ControlParameters { get; }

    /// <summary>The parameters that are not control parameters.</summary>
    public IReadOnlyDictionary<string, string> Parameters { get; }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, because disposing flushes its buffered
        // JSON.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            WriteObject(writer, "controlParams", ControlParameters);
            WriteObject(writer, "params", Parameters);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static Dictionary<string, string> ToDictionary(IReadOnlyList<KeyValuePair<string, string>> parameters, bool isControl)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string name, string value) in parameters)
        {
            // Keeps a pair when its prefix test matches the wanted kind: "$a" is a control
            // parameter and keeps its "$" in the key, "a" is not.
            if (name.StartsWith(ControlPrefix, StringComparison.Ordinal) == isControl)
            {
                // A repeated name overwrites the earlier value, so a=1&a=2 leaves 2.
                result[name] = value;
            }
        }
        return result;
    }

    private static void WriteObject(Utf8JsonWriter writer, string name, IReadOnlyDictionary<string, string> values)
    {
        writer.WriteStartObject(name);
        foreach ((string key, string value) in values)
        {
            writer.WriteString(key, value);
        }
        writer.WriteEndObject();
    }
}
