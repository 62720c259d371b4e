using Quellin.Engine;

namespace Quellin.Services;

/// <summary>Stand-in for an in-app purchase package. It reaches no store: the player confirms each purchase in a dialog.</summary>
public static class InAppPurchasing
{
    /// <summary>Initialises the store with a catalogue; the listener hears of the outcome on the next frame of the host running on this thread.</summary>
    public static void Initialize(IStoreListener listener, CatalogueBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(builder);
        string storeName = builder.Module.StoreName;
        Log.Message($"Purchasing: initialising the {storeName} stand-in with {builder.Products.Count} products");
        var products = builder.Products
            .Select(definition => new Product(definition.Id, StoreSpecificId(definition, storeName), definition.Type, AvailableToPurchase: true))
            .ToList();
        EngineHost? host = EngineHost.Running;
        FrameLoop.Post(host, () =>
        {
            if (products.Count == 0)
            {
                Log.Message("Purchasing: initialisation failed, the catalogue is empty");
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
                return;
            }
            var store = new DesktopStore(host!, listener, new ProductCollection(products));
            Log.Message("Purchasing: initialised");
            listener.OnInitialized(store, store);
        });
    }

    private static string StoreSpecificId(ProductDefinition definition, string storeName) =>
        definition.StoreSpecificIds.TryGetValue(storeName, out string? id) ? id : definition.Id;
}
