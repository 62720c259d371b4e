/*
 * Runs the purchasing service with the test class itself as the store listener. Each callback adds
 * a line to events, and OnInitialized also keeps the controller, so a test may use it only after
 * InitializeWith has stepped the host. The tests then compare the whole list, which fixes the
 * order of callbacks as well as their content.
 */
using Quellin.Engine;

namespace Quellin.Services.Tests;

public sealed class PurchasingTests : ServiceHostFixture, IStoreListener
{
    private readonly List<string> events = [];
    private IStoreController? controller;

    [Fact]
    public void Initialisation_reports_the_catalogue_with_the_store_specific_ids_of_the_running_store()
    {
        InitializeWith("remove_ads");

        Assert.Equal(["initialized"], events);
        Product product = controller!.Products.WithId("remove_ads")!;
        Assert.Equal("desktop.remove_ads", product.StoreSpecificId);
        Assert.True(product.AvailableToPurchase);
        // Added without a store-specific id, coins falls back to its own product id.
        Assert.Equal("coins", controller.Products.WithId("coins")!.StoreSpecificId);
        Assert.Null(controller.Products.WithId("other"));
    }

    [Fact]
    public void An_empty_catalogue_fails_to_initialise()
    {
        InAppPurchasing.Initialize(this, CatalogueBuilder.Create(StoreModule.Standard));
        Host.Step();

        Assert.Equal(["init failed NoProductsAvailable"], events);
    }

    [Theory]
    [InlineData("buy", "processed remove_ads")]
    [InlineData("cancel", "failed desktop.remove_ads UserCancelled")]
    public void The_player_confirms_or_cancels_a_purchase_in_the_dialog(string button, string expected)
    {
        InitializeWith("remove_ads");
        controller!.InitiatePurchase(controller.Products.WithId("remove_ads")!);
        // The second request is made while the first is still pending. It must fail at once with
        // ExistingPurchasePending and leave the first one's dialog open for the button below.
        controller.InitiatePurchase(controller.Products.WithId("remove_ads")!);
        Host.Step();

        Host.Find($"purchase-dialog/card/{button}")!.GetComponent<UiButton>()!.Click();
        Host.Step();

        Assert.Equal(["initialized", "failed desktop.remove_ads ExistingPurchasePending", expected], events);
        Assert.Null(Host.Find("purchase-dialog"));
    }

    void IStoreListener.OnInitialized(IStoreController storeController, IExtensionProvider extensions)
    {
        controller = storeController;
        events.Add("initialized");
    }

    void IStoreListener.OnInitializeFailed(InitializationFailureReason reason) => events.Add($"init failed {reason}");

    /// <summary>
    /// Logs the product id, while OnPurchaseFailed logs the store's id; that is why the expected
    /// texts say remove_ads in one case and desktop.remove_ads in the other.
    /// </summary>
    PurchaseProcessingResult IStoreListener.ProcessPurchase(Product product)
    {
        events.Add($"processed {product.Id}");
        return PurchaseProcessingResult.Complete;
    }

    void IStoreListener.OnPurchaseFailed(Product product, PurchaseFailureReason reason) =>
        events.Add($"failed {product.StoreSpecificId} {reason}");

    /// <summary>
    /// Builds a catalogue of two products, only the second with an id for the desktop store, and
    /// runs one frame, since the listener hears the outcome then.
    /// </summary>
    private void InitializeWith(string productId)
    {
        CatalogueBuilder builder = CatalogueBuilder.Create(StoreModule.Standard)
            .AddProduct("coins", ProductType.Consumable)
            .AddProduct(productId, ProductType.NonConsumable, new Dictionary<string, string> { [StoreModule.DesktopStore] = "desktop." + productId });
        InAppPurchasing.Initialize(this, builder);
        Host.Step();
    }
}
