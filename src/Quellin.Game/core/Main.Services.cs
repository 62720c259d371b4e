using Quellin.Engine;
using Quellin.Services;

namespace quellin;

/// <summary>
/// The root's dealings with the outside services: the ad and purchase controllers, the ad call after each scene
/// load, the ad-removal purchase and the deep-link start.
/// </summary>
public partial class Main
{
    /// <summary>A copy of the ad settings as the game data file gives them.</summary>
    public AdData AdData => data.AdData;

    public bool IsFirstGameSceneChange
    {
        get => isFirstGameSceneChange;
        set => isFirstGameSceneChange = value;
    }

    public void OnVideoAdStarted()
    {
        long now = NowFileTime;
        keep(user => user.TimeLastAdStarted = now);
    }

    public void OnPurchaseSuccess(string id)
    {
        if (id != REMOVE_ADS_PRODUCT)
        {
            return;
        }
        keep(static user => user.IsAdFree = true);
        eventCenter!.TriggerRemoveAds();
    }

    /// <summary>Buys the ad removal, the first non-consumable product of the game data file.</summary>
    public void PurchaseAdFree()
    {
        if (data.IsAdFree)
        {
            Log.Warning("Ad free purchase already completed");
            return;
        }
        string[] nonConsumables = data.Products.nonConsumables ?? [];
        if (nonConsumables.Length == 0)
        {
            Log.Warning("PurchaseAdFree FAIL. The game data lists no non-consumable product to buy.");
            return;
        }
        purchaseController?.BuyProduct(nonConsumables[0]);
    }

    private bool isIos => host.App.Platform == RuntimePlatform.iOS;

    private AdController? adController => isIos ? engineAdController : adMobAdController;

    private void initAds() => adController?.Init(AdStart.Settings(data.AdData, data.User.TimeLastAdStarted, host.App.WallClock.GetUtcNow().UtcDateTime));

    private void initPurchases() => purchaseController?.Init(data.Products);

    private void initBranch() => DeepLinks.Start(onBranchInitialized);

    private void onBranchInitialized(LinkContent? content, LinkProperties? properties, string? error)
    {
        if (error != null)
        {
            Log.Message("Branch Init Error: " + error);
            return;
        }
        if (properties == null || properties.ControlParameters.Count == 0)
        {
            Log.Message("Branch Init controlParams Count = 0");
            return;
        }
        Log.Message("Branch deep link params = " + content?.ToJson() + ", link props = " + properties.ToJson());
    }

    private void processAdScene()
    {
        AdController? controller = adController;
        if (controller != null)
        {
            handleAdScene(controller);
        }
    }

    private void handleAdScene(AdController controller) => AdSceneCall.Make(controller, currentScene, isFirstGameSceneChange);
}
