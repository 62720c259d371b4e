using System.Text.Json.Serialization;

namespace quellin;

/// <summary>Compiled reader and writer of progress.json.</summary>
[JsonSourceGenerationOptions(WriteIndented = false, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ProgressRecord))]
internal sealed partial class ProgressContext : JsonSerializerContext
{
}
