namespace Quellin.Services;

/// <summary>One catalogue entry: the game's id, its kind and, per store name, the id that store knows it by.</summary>
public sealed record ProductDefinition(string Id, ProductType Type, IReadOnlyDictionary<string, string> StoreSpecificIds);
