/*
 * Checks the purchase controller against the host's store: what it logs, what it raises on the hub
 * and whether a purchase dialog appears. The constructor adds the controller and collects log
 * lines and hub events in two lists, without initialising the store. Tests that need a working
 * store call Initialize first, while others call the store callbacks directly. Dispose must detach
 * the log handler, since the log event is static.
 */
using Quellin.Engine;
using Quellin.Services;
using Quellin.Tests.Shared;

namespace quellin.Tests;

public sealed class PurchaseControllerTests : HostFixture
{
    private const string NOT_FOUND = "BuyProduct: FAIL. Not purchasing product, either is not found or is not available for purchase";

    private readonly PurchaseController controller;
    /// <summary>
    /// Log lines in the order written, minus those that OnLine filters out; several tests depend on
    /// the last entry.
    /// </summary>
    private readonly List<string> lines = [];
    /// <summary>
    /// Hub events as "success id" or "failed id", so one comparison covers the outcome, the id and
    /// the count.
    /// </summary>
    private readonly List<string> raised = [];

    public PurchaseControllerTests()
    {
        controller = Add<PurchaseController>();
        TestLog.LineWritten += OnLine;
        Hub.OnPurchaseSuccess += id => raised.Add("success " + id);
        Hub.OnPurchaseFailed += id => raised.Add("failed " + id);
    }

    [Fact]
    public void Buying_or_restoring_before_the_store_is_initialised_fails_and_starts_nothing()
    {
        controller.BuyProduct("remove_ads");
        controller.RestorePurchases();
        // Gives a dialog a frame in which to appear, so that its absence below means something.
        Host.Step();

        Assert.Equal(["BuyProduct FAIL. Not initialized.", "RestorePurchases FAIL. Not initialized."], lines);
        Assert.Null(Host.Find("purchase-dialog"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("")]
    public void Buying_a_product_the_store_does_not_hold_fails(string id)
    {
        Initialize();

        controller.BuyProduct(id);
        Host.Step();

        Assert.Equal(NOT_FOUND, lines[^1]);
        Assert.Null(Host.Find("purchase-dialog"));
    }

    [Theory]
    [InlineData("buy", "remove_ads", "success remove_ads", "Purchasing: 'remove_ads' processed, Complete")]
    [InlineData("buy", "coins", "success coins", "Purchasing: 'coins' processed, Complete")]
    [InlineData("cancel", "remove_ads", "failed remove_ads", "OnPurchaseFailed: FAIL. Product: 'remove_ads', PurchaseFailureReason: UserCancelled")]
    public void A_purchase_reports_its_outcome_on_the_hub(string button, string id, string expectedEvent, string expectedLine)
    {
        Initialize();

        controller.BuyProduct(id);
        Host.Step();
        // The button name completes the path inside the dialog, so "buy" and "cancel" press
        // different controls of the same card. The dialog is there after a single frame.
        Host.Find($"purchase-dialog/card/{button}")!.GetComponent<UiButton>()!.Click();

        // The spelling must match the logged text exactly, so correcting it here alone would break
        // the test.
        Assert.Contains($"Purchasing product asychronously: '{id}'", lines);
        Assert.Equal([expectedEvent], raised);
        Assert.Equal(expectedLine, lines[^1]);
    }

    [Fact]
    public void A_failed_purchase_carries_the_store_specific_id()
    {
        // Calls the callbacks directly, with no store set up. The product's two ids differ on
        // purpose: a failure reports the second, "quellin_subscription", whereas a processed
        // purchase reports the first, "subscription".
        controller.OnPurchaseFailed(new Product("subscription", "quellin_subscription", ProductType.Subscription, true), PurchaseFailureReason.ProductUnavailable);
        controller.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);

        Assert.Equal(["failed quellin_subscription"], raised);
        Assert.Equal(
            ["OnPurchaseFailed: FAIL. Product: 'quellin_subscription', PurchaseFailureReason: ProductUnavailable",
             "OnInitializeFailed InitializationFailureReason:PurchasingUnavailable"],
            lines);
    }

    [Fact]
    public void A_processed_purchase_carries_the_catalogue_id_and_completes()
    {
        PurchaseProcessingResult result = controller.ProcessPurchase(new Product("subscription", "quellin_subscription", ProductType.Subscription, true));

        Assert.Equal(PurchaseProcessingResult.Complete, result);
        Assert.Equal(["success subscription"], raised);
    }

    [Fact]
    public void A_second_init_after_success_does_nothing()
    {
        Initialize();
        // Drops the lines of the successful start, so that anything found below comes from the
        // second Init.
        lines.Clear();

        // Uses a different controller instance, so the finished initialisation has to count across
        // instances and not just for the one that performed it.
        Add<PurchaseController>("other").Init(new ProductData { nonConsumables = ["remove_ads"] });
        Host.Step();

        Assert.Empty(lines);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "RestorePurchases FAIL. Not supported on this platform. Current = Android")]
    [InlineData(RuntimePlatform.Desktop, "RestorePurchases FAIL. Not supported on this platform. Current = Desktop")]
    [InlineData(RuntimePlatform.iOS, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.")]
    [InlineData(RuntimePlatform.macOS, "RestorePurchases continuing: True. If no further messages, no purchases available to restore.")]
    public void Restoring_works_only_on_the_Apple_platforms(RuntimePlatform platform, string expected)
    {
        Host.App.Platform = platform;
        Initialize();

        controller.RestorePurchases();
        Host.Step();

        Assert.Equal(expected, lines[^1]);
    }

    public override void Dispose()
    {
        // Without this the static event would keep the instance alive and feed it lines from later
        // tests.
        TestLog.LineWritten -= OnLine;
        base.Dispose();
    }

    private void Initialize()
    {
        controller.Init(new ProductData { consumables = ["coins"], nonConsumables = ["remove_ads"] });
        // Success is not expected from Init itself; it is checked a frame later, and the assertion
        // stops a test whose store never came up.
        Host.Step();
        Assert.Contains("OnInitialized: PASS", lines);
    }

    private void OnLine(LogLevel level, string text)
    {
        // Skips lines starting with "Purchasing: " unless they contain "processed", which keeps
        // "Purchasing: 'coins' processed, Complete" as a last line. "Purchasing product ..." has
        // no colon after the first word and passes too.
        if (!text.StartsWith("Purchasing: ", StringComparison.Ordinal) || text.Contains("processed", StringComparison.Ordinal))
        {
            lines.Add(text);
        }
    }
}
