using System.Text;
using System.Text.Json;

namespace Quellin.Services;

/// <summary>What a deep link points at: its host and path, as in "open" for quellin://open?….</summary>
public sealed class LinkContent
{
    public LinkContent(string canonicalIdentifier)
    {
        CanonicalIdentifier = canonicalIdentifier;
    }

    public string CanonicalIdentifier { get; }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteString("canonicalIdentifier", CanonicalIdentifier);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
