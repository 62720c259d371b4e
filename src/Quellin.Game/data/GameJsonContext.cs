using System.Text.Json.Serialization;

namespace quellin;

/// <summary>Compiled reader of the game data file: keys are the field names exactly, enumerations their numbers.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(GameJSON))]
internal sealed partial class GameJsonContext : JsonSerializerContext
{
}
