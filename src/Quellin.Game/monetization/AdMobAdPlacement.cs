/*
 * Links one SDK ad object to the hub. On start it subscribes to load requests and looks the object
 * up by template name; a request for its own type then loads the ad, the loaded callback shows it,
 * and the later callbacks go out with that type attached. On iOS the start ends early, so the
 * fields stay null and the null-conditional calls do nothing.
 */
using Quellin.Engine;
using Quellin.Services;

namespace quellin;

/// <summary>
/// On each ad-object template: finds the SDK's ad object of the template, shows it once it has loaded and relays its
/// callbacks to the hub. Inert on iOS, where the engine ad controller serves instead.
/// </summary>
public class AdMobAdPlacement : Component
{
    public const string INTERSTITIAL_AD_TEMPLATE = "vostrel-interstitial";
    public const string REWARDED_AD_TEMPLATE = "vostrel-coins";

    public PlacementType Type;

    private AdObject? adObject;
    private MobileAds? mobileAds;
    private EventCenter? eventCenter;

    public void OnLoadAd(PlacementType type)
    {
        // The hub sends each request to all subscribers, so a placement answers only for its own
        // type.
        if (type == Type)
        {
            adObject?.LoadAd();
        }
    }

    public void OnAdLoaded()
    {
        // Listeners hear of the load before the ad is asked to show.
        eventCenter?.TriggerAdLoaded(Type);
        if (Type == PlacementType.RewardedAd)
        {
            (adObject as RewardedAdObject)?.ShowIfLoaded();
        }
        else
        {
            (adObject as InterstitialAdObject)?.ShowIfLoaded();
        }
    }

    public void OnAdFailedToLoad() => eventCenter?.TriggerAdLoadFailed(Type);

    public void OnAdFailedToShow() => eventCenter?.TriggerAdFailedToShow(Type);

    public void OnAdOpening() => eventCenter?.TriggerAdOpening(Type);

    public void OnUserEarnedReward() => eventCenter?.TriggerUserEarnedReward(Type);

    public void OnAdClosed()
    {
        // The ad object goes first, because listeners may change the scene on this event:
        // AdMobAdController asks for the level when a VideoAd closes.
        adObject?.Owner.Destroy();
        eventCenter?.TriggerAdClosed(Type);
    }

    public void OnAdLeavingApplication() => eventCenter?.TriggerAdLeavingApplication(Type);

    protected override void OnStart()
    {
        EngineHost host = Host;
        if (host.App.Platform == RuntimePlatform.iOS)
        {
            return;
        }
        eventCenter = EventCenter.Instance;
        eventCenter.OnLoadAd += OnLoadAd;
        initAds();
    }

    protected override void OnDestroyed()
    {
        // Null here means that nothing was subscribed, as on iOS.
        if (eventCenter != null)
        {
            eventCenter.OnLoadAd -= OnLoadAd;
        }
    }

    private void initAds()
    {
        // Must be set before the lookup below, which reads it and gives null without it.
        mobileAds = MobileAds.Of(Host);
        adObject = getAdObject(Type == PlacementType.VideoAd ? INTERSTITIAL_AD_TEMPLATE : REWARDED_AD_TEMPLATE);
    }

    private AdObject? getAdObject(string name) => mobileAds?.GetAdObject(name);
}
