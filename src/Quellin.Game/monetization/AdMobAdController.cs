using Quellin.Engine;
using Quellin.Services;

namespace quellin;

/// <summary>
/// Shows ads of the mobile ads SDK by making an instance of an ad-object template beside itself, and sends the game on
/// to the level when an ad fails or a video ad closes, so that no failed ad holds the player in the ad scene. Hiding
/// takes down the ad objects it made that are still open, so that none outlives the screen it was shown for.
/// </summary>
public class AdMobAdController : AdController
{
    public const string TEMPLATE_PATH = "monetization/";

    private readonly List<(string Template, SceneObject Ad)> shownAds = [];

    public override void Init(AdData data)
    {
        base.Init(data);
        addListeners();
    }

    public override void ShowAd(PlacementType type)
    {
        string name = templateName(type);
        SceneObject? ad = Host.Resources.Instantiate(TEMPLATE_PATH + name, Transform.Parent);
        shownAds.RemoveAll(static shown => !shown.Ad.IsAlive());
        if (ad != null)
        {
            shownAds.Add((name, ad));
        }
    }

    /// <summary>Takes down, without a close report, every ad object that ShowAd made for this type and that is still there.</summary>
    public override void HideAd(PlacementType type)
    {
        string name = templateName(type);
        hide(template => template == name);
    }

    public override void HideAll() => hide(static _ => true);

    public void OnAdLoaded(PlacementType type)
    {
    }

    public void OnAdLoadFailed(PlacementType type) => eventCenter?.TriggerChangeScene(SceneType.Level, false);

    public void OnAdFailedToShow(PlacementType type) => eventCenter?.TriggerChangeScene(SceneType.Level, false);

    public void OnAdOpening(PlacementType type)
    {
    }

    public void OnAdClosed(PlacementType type)
    {
        if (type == PlacementType.VideoAd)
        {
            eventCenter?.TriggerChangeScene(SceneType.Level, false);
        }
    }

    public void OnAdLeavingApplication(PlacementType type)
    {
    }

    protected override void OnStart() => initAds();

    protected override void OnDestroyed() => removeListeners();

    private static string templateName(PlacementType type) =>
        type == PlacementType.RewardedAd ? AdMobAdPlacement.REWARDED_AD_TEMPLATE : AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE;

    private void hide(Predicate<string> isTemplateHidden)
    {
        foreach ((string template, SceneObject ad) in shownAds)
        {
            if (isTemplateHidden(template) && ad.IsAlive())
            {
                ad.Destroy();
            }
        }
        shownAds.RemoveAll(shown => isTemplateHidden(shown.Template) || !shown.Ad.IsAlive());
    }

    private void initAds() => MobileAds.Initialize(_ => isReady = true);

    private void addListeners()
    {
        if (eventCenter == null)
        {
            return;
        }
        eventCenter.OnAdLoaded += OnAdLoaded;
        eventCenter.OnAdLoadFailed += OnAdLoadFailed;
        eventCenter.OnAdFailedToShow += OnAdFailedToShow;
        eventCenter.OnAdOpening += OnAdOpening;
        eventCenter.OnAdClosed += OnAdClosed;
        eventCenter.OnAdLeavingApplication += OnAdLeavingApplication;
    }

    private void removeListeners()
    {
        if (eventCenter == null)
        {
            return;
        }
        eventCenter.OnAdLoaded -= OnAdLoaded;
        eventCenter.OnAdLoadFailed -= OnAdLoadFailed;
        eventCenter.OnAdFailedToShow -= OnAdFailedToShow;
        eventCenter.OnAdOpening -= OnAdOpening;
        eventCenter.OnAdClosed -= OnAdClosed;
        eventCenter.OnAdLeavingApplication -= OnAdLeavingApplication;
    }
}
