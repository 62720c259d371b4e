/*
 * Follows ads from loading to closing by collecting their events, in order, in one list per test.
 * Add creates an ad with its handlers attached, and the tests move the host's clock to let it
 * load, show and close. MobileAds.Instance follows the current host, which the test with two hosts
 * relies on.
 */
using Quellin.Engine;

namespace Quellin.Services.Tests;

public sealed class MobileAdsTests : ServiceHostFixture
{
    private readonly List<string> events = [];

    [Fact]
    public void Initialisation_completes_on_the_next_frame()
    {
        MobileAds.Initialize(_ => events.Add("ready"));
        Assert.Empty(events);

        Host.Step();

        Assert.Equal(["ready"], events);
    }

    [Fact]
    public void An_ad_object_loads_by_itself_and_its_house_ad_closes_only_after_the_delay()
    {
        RewardedAdObject ad = Add<RewardedAdObject>("vostrel-coins");
        ad.UserEarnedReward += () => events.Add("reward");
        Assert.Same(ad, MobileAds.Instance.GetAdObject("vostrel-coins"));

        // Gives the ad time to load by itself, since ShowIfLoaded would otherwise have nothing to
        // show.
        Host.RunFor(0.6f);
        ad.ShowIfLoaded();
        UiButton close = Host.Find("vostrel-coins-house-ad/card/close")!.GetComponent<UiButton>()!;
        // This click comes before the delay is over, so the ad must stay open; the same button
        // works after 3 more seconds.
        close.Click();
        Assert.True(ad.IsShowing);

        Host.RunFor(3f);
        close.Click();
        Host.Step();

        Assert.Equal(["loaded", "opening", "reward", "closed"], events);
        Assert.False(ad.IsShowing);
        Assert.Null(Host.Find("vostrel-coins-house-ad"));
    }

    [Theory]
    [InlineData(AdFailureMode.Load, "failed to load")]
    [InlineData(AdFailureMode.Show, "loaded|failed to show")]
    public void The_failure_mode_makes_every_load_or_show_fail(AdFailureMode mode, string expected)
    {
        // Set before the ad is added, because loading starts without a call from the test.
        MobileAds.Instance.FailureMode = mode;
        InterstitialAdObject ad = Add<InterstitialAdObject>("vostrel-interstitial");

        Host.RunFor(0.6f);
        ad.ShowIfLoaded();

        Assert.Equal(expected, string.Join('|', events));
        Assert.False(ad.IsShowing);
    }

    [Fact]
    public void Each_host_has_its_own_ad_service_with_its_own_ads_and_failure_mode()
    {
        RewardedAdObject ad = Add<RewardedAdObject>("vostrel-coins");

        // Once this host exists, Instance means its service, so the first host's service is
        // reached through Of(Host).
        using var other = new HeadlessHost();
        MobileAds.Instance.FailureMode = AdFailureMode.Load;

        Assert.NotSame(MobileAds.Of(Host), MobileAds.Instance);
        Assert.Null(MobileAds.Instance.GetAdObject("vostrel-coins"));
        Assert.Same(ad, MobileAds.Of(Host).GetAdObject("vostrel-coins"));
        Assert.Equal(AdFailureMode.None, MobileAds.Of(Host).FailureMode);
    }

    public override void Dispose()
    {
        MobileAds.Instance.FailureMode = AdFailureMode.None;
        base.Dispose();
    }

    /// <summary>
    /// Handlers are attached before the component joins its object, so an event raised from then on
    /// is not missed. The reward event is left to the caller, as it belongs to rewarded ads only.
    /// </summary>
    private T Add<T>(string name) where T : AdObject, new()
    {
        SceneObject holder = Scene.CreateObject("ad");
        var ad = new T { AdName = name };
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += () => events.Add("failed to load");
        ad.FailedToShow += () => events.Add("failed to show");
        ad.Opening += () => events.Add("opening");
        ad.Closed += () => events.Add("closed");
        return holder.AddComponent(ad);
    }
}
