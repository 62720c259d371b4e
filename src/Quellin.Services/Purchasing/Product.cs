namespace Quellin.Services;

/// <summary>A product as the store knows it.</summary>
public sealed record Product(string Id, string StoreSpecificId, ProductType Type, bool AvailableToPurchase);
