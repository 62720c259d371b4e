/*
 * Gathers products in call order for InAppPurchasing.Initialize, which takes the store name from
 * Module and the entries from Products. Create is the way in, and AddProduct returns the builder
 * itself so that calls can be chained.
 */
namespace Quellin.Services;

/// <summary>Collects the products the game sells before the store is initialised.</summary>
public sealed class CatalogueBuilder
{
    /// <summary>
    /// Shared empty map: a product without an id for the store is then known there by its own id.
    /// </summary>
    private static readonly Dictionary<string, string> NoStoreIds = [];

    private readonly List<ProductDefinition> products = [];

    private CatalogueBuilder(StoreModule module)
    {
        Module = module;
    }

    public StoreModule Module { get; }

    public IReadOnlyList<ProductDefinition> Products => products;

    public static CatalogueBuilder Create(StoreModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        return new CatalogueBuilder(module);
    }

    public CatalogueBuilder AddProduct(string id, ProductType type) => AddProduct(id, type, NoStoreIds);

    public CatalogueBuilder AddProduct(string id, ProductType type, IReadOnlyDictionary<string, string> storeSpecificIds)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(storeSpecificIds);
        products.Add(new ProductDefinition(id, type, storeSpecificIds));
        return this;
    }
}
