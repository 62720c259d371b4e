using System.Text.Json.Serialization;

namespace quellin;

/// <summary>Compiled reader and writer of settings.json.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsContext : JsonSerializerContext
{
}
