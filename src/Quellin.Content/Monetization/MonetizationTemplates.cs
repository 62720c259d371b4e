using Quellin.Engine;
using Quellin.Services;
using quellin;

namespace Quellin.Content;

/// <summary>The ad-object templates the mobile ads controller makes instances of: an interstitial and a rewarded ad.</summary>
public static class MonetizationTemplates
{
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Resources.RegisterTemplate(AdMobAdController.TEMPLATE_PATH + AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE,
            static () => Build(AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE, PlacementType.VideoAd, new InterstitialAdObject()));
        host.Resources.RegisterTemplate(AdMobAdController.TEMPLATE_PATH + AdMobAdPlacement.REWARDED_AD_TEMPLATE,
            static () => BuildRewarded());
    }

    private static SceneObject BuildRewarded()
    {
        var adObject = new RewardedAdObject();
        SceneObject template = Build(AdMobAdPlacement.REWARDED_AD_TEMPLATE, PlacementType.RewardedAd, adObject);
        adObject.UserEarnedReward += template.GetComponent<AdMobAdPlacement>()!.OnUserEarnedReward;
        return template;
    }

    // The ad object loads by itself, since nothing in the game asks it to; its callbacks go to the placement.
    private static SceneObject Build(string name, PlacementType type, AdObject adObject)
    {
        var template = new SceneObject(name);
        AdMobAdPlacement placement = template.AddComponent(new AdMobAdPlacement { Type = type });
        adObject.AdName = name;
        adObject.LoadsAutomatically = true;
        adObject.Loaded += placement.OnAdLoaded;
        adObject.FailedToLoad += placement.OnAdFailedToLoad;
        adObject.FailedToShow += placement.OnAdFailedToShow;
        adObject.Opening += placement.OnAdOpening;
        adObject.Closed += placement.OnAdClosed;
        template.AddComponent(adObject);
        return template;
    }
}
