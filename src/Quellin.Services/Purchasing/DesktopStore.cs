/*
 * Runs a purchase as a dialog and reports its outcome to the listener. InitiatePurchase puts up a
 * panel whose two buttons lead to Finish, which closes it and calls ProcessPurchase or
 * OnPurchaseFailed. The dialog field holds the open panel and so limits the store to one purchase
 * at a time. Failures found in InitiatePurchase are posted to the frame loop, not reported from
 * within the call.
 */
using Quellin.Engine;

namespace Quellin.Services;

/// <summary>The store of the desktop build: a dialog asks the player to confirm or cancel each purchase. Nothing is charged.</summary>
internal sealed class DesktopStore : IStoreController, IExtensionProvider, IAppleExtensions
{
    private const float BuyButtonX = -210f;
    private const float CancelButtonX = 210f;

    private readonly EngineHost host;
    private readonly IStoreListener listener;
    private SceneObject? dialog;

    public DesktopStore(EngineHost host, IStoreListener listener, ProductCollection products)
    {
        this.host = host;
        this.listener = listener;
        Products = products;
    }

    public ProductCollection Products { get; }

    public void InitiatePurchase(Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        // Asking for B while the dialog for A is open fails B with ExistingPurchasePending and
        // leaves A waiting.
        if (dialog.IsAlive())
        {
            Log.Message($"Purchasing: '{product.Id}' refused, another purchase is waiting for the player");
            FrameLoop.Post(host, () => listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending));
            return;
        }
        SceneObject panel = ServicePanel.Create("purchase-dialog", "Confirm purchase", $"Buy '{product.Id}'?\nThis is a test store: nothing is charged.");
        ServicePanel.AddButton(panel, "buy", "Buy", BuyButtonX).Clicked += () => Finish(product, confirmed: true);
        ServicePanel.AddButton(panel, "cancel", "Cancel", CancelButtonX).Clicked += () => Finish(product, confirmed: false);
        if (!ServicePanel.Show(host, panel))
        {
            FrameLoop.Post(host, () => listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable));
            return;
        }
        // Set only after the panel is shown, so a failed Show does not block the next purchase.
        dialog = panel;
        Log.Message($"Purchasing: asking the player to confirm '{product.Id}'");
    }

    public IAppleExtensions GetAppleExtensions() => this;

    public void RestoreTransactions(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Log.Message("Purchasing: the test store keeps no earlier purchases to restore");
        FrameLoop.Post(host, () => completed(true));
    }

    private void Finish(Product product, bool confirmed)
    {
        // A click that arrives once the dialog is gone ends here, so a purchase is not reported
        // twice.
        if (!dialog.IsAlive())
        {
            return;
        }
        // The dialog is cleared before the listener is called, so a callback can start another
        // purchase without having it refused as pending.
        dialog.Destroy();
        dialog = null;
        if (confirmed)
        {
            Log.Message($"Purchasing: '{product.Id}' confirmed by the player");
            PurchaseProcessingResult result = listener.ProcessPurchase(product);
            Log.Message($"Purchasing: '{product.Id}' processed, {result}");
        }
        else
        {
            Log.Message($"Purchasing: '{product.Id}' cancelled by the player");
            listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        }
    }
}
