/*
 * Connects the game to the store in two stages. Init builds the catalogue and starts the package,
 * which answers through OnInitialized with the two handles that buying and restoring need; until
 * both are there, those requests only log a warning. The outcome of a purchase comes back later
 * through ProcessPurchase or OnPurchaseFailed, which pass it to the hub. The handles live in the
 * host's services, not in this component, so its instances under one host share them.
 */
using Quellin.Engine;
using Quellin.Services;

namespace quellin;

/// <summary>
/// Registers the game's products with the purchase package, buys one on request, restores earlier purchases on
/// Apple's platforms, and reports each purchase's outcome on the hub.
/// </summary>
public class PurchaseController : Component, IStoreListener
{
    public const string productIDConsumable = "consumable";
    public const string productIDNonConsumable = "nonconsumable";
    public const string productIDSubscription = "subscription";

    /// <summary>
    /// The names the two stores use for the product that the game itself calls
    /// productIDSubscription.
    /// </summary>
    private const string productNameAppleSubscription = "com.vostrel.quellin.subscription";
    private const string productNameGooglePlaySubscription = "quellin_subscription";

    // One store per host, as the store is one: a second Init after a successful one does nothing.
    private IStoreController? storeController
    {
        get => connection.Controller;
        set => connection.Controller = value;
    }

    private IExtensionProvider? storeExtensionProvider
    {
        get => connection.Extensions;
        set => connection.Extensions = value;
    }

    /// <summary>
    /// The first read creates the holder and later reads get the same one, so a new instance of
    /// this component finds a store that is already connected.
    /// </summary>
    private StoreConnection connection => Host.Services.GetOrAdd(static () => new StoreConnection());

    public void Init(ProductData products)
    {
        // After a failed start the handles are still null, so Init can be called again to retry.
        if (isInitialized())
        {
            return;
        }
        CatalogueBuilder builder = CatalogueBuilder.Create(StoreModule.Standard);
        // A list missing from the product data counts as empty.
        addProducts(builder, ProductType.Consumable, products.consumables ?? []);
        addProducts(builder, ProductType.NonConsumable, products.nonConsumables ?? []);
        // Registered whatever the product data holds, under one id for the game and one name per
        // store.
        builder.AddProduct(productIDSubscription, ProductType.Subscription, new Dictionary<string, string>
        {
            [StoreModule.AppleAppStore] = productNameAppleSubscription,
            [StoreModule.GooglePlay] = productNameGooglePlaySubscription,
        });
        InAppPurchasing.Initialize(this, builder);
    }

    public void BuyProduct(string productId)
    {
        if (!isInitialized())
        {
            Log.Warning("BuyProduct FAIL. Not initialized.");
            return;
        }
        Product? product = storeController!.Products.WithId(productId);
        // A refusal here or above is only logged; no failure event reaches the hub, so a caller
        // must not wait for one.
        if (product == null || !product.AvailableToPurchase)
        {
            Log.Warning("BuyProduct: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Message($"Purchasing product asychronously: '{product.Id}'");
        // Only starts the purchase; the result arrives through the listener methods below.
        storeController.InitiatePurchase(product);
    }

    public void RestorePurchases()
    {
        if (!isInitialized())
        {
            Log.Warning("RestorePurchases FAIL. Not initialized.");
            return;
        }
        RuntimePlatform platform = Host.App.Platform;
        if (platform is not (RuntimePlatform.iOS or RuntimePlatform.macOS))
        {
            Log.Warning("RestorePurchases FAIL. Not supported on this platform. Current = " + platform);
            return;
        }
        Log.Message("RestorePurchases started ...");
        // The callback only logs its result and raises no hub event.
        storeExtensionProvider!.GetAppleExtensions().RestoreTransactions(static result =>
            Log.Message("RestorePurchases continuing: " + (result ? "True" : "False") + ". If no further messages, no purchases available to restore."));
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        Log.Message("OnInitialized: PASS");
        storeController = controller;
        storeExtensionProvider = extensions;
    }

    public void OnInitializeFailed(InitializationFailureReason reason) =>
        Log.Warning("OnInitializeFailed InitializationFailureReason:" + reason);

    /// <summary>
    /// Answers Complete for any product that is not null, after raising the hub event, which is the
    /// only notice this class gives of the purchase.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        EventCenter.Instance.TriggerPurchaseSuccess(product.Id);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        // Carries the store's own id, whereas success carries the game's: a subscription on Google
        // Play fails as "quellin_subscription" but succeeds as "subscription".
        EventCenter.Instance.TriggerPurchaseFailed(product.StoreSpecificId);
        Log.Warning($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {reason}");
    }

    /// <summary>
    /// Both handles are checked because BuyProduct uses the first and RestorePurchases the second;
    /// this check is what allows their null-forgiving access.
    /// </summary>
    private bool isInitialized() => storeController != null && storeExtensionProvider != null;

    private static void addProducts(CatalogueBuilder builder, ProductType type, string[] products)
    {
        foreach (string product in products)
        {
            builder.AddProduct(product, type);
        }
    }

    private sealed class StoreConnection
    {
        public IStoreController? Controller { get; set; }

        public IExtensionProvider? Extensions { get; set; }
    }
}
