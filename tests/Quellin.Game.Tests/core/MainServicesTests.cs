/*
 * Drives the main scene in a headless host to check ads, purchases and launch links. A test calls
 * Start, sets flags on Main or raises events on Hub, moves between scenes with GoTo, and then
 * reads the evidence from Lines, Inits, the scene objects and the user record on disk. On iOS the
 * ad calls show up as log lines beginning "EngineAdController:", while on Desktop and Android the
 * ad is looked for as an object in the scene. The tests of the interval offset call
 * AdStart.Settings directly and need no host.
 */
using System.Text.Json.Nodes;
using Quellin.Engine;
using Quellin.Services;

namespace quellin.Tests;

public sealed class MainServicesTests : MainFixture
{
    private const string INTERSTITIAL = AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE;

    [Theory]
    [InlineData(RuntimePlatform.Desktop, true, false)]
    [InlineData(RuntimePlatform.Android, true, false)]
    [InlineData(RuntimePlatform.iOS, false, true)]
    public void The_ad_scene_shows_a_video_through_the_platform_controller(
        RuntimePlatform platform, bool showsInterstitial, bool asksEngineController)
    {
        Start(platform);
        // With this flag set, the request for Level below ends in the Ad scene. GoTo still
        // returns, because it waits for one more entry in Inits and not for a particular screen.
        Main.IsAdAtNextPlay = true;
        GoTo(SceneType.Game);

        GoTo(SceneType.Level);
        Host.RunFor(0.2f);

        Assert.Equal(SceneType.Ad, Main.CurrentScene);
        Assert.Equal(showsInterstitial, Host.Find(INTERSTITIAL) != null);
        Assert.Equal(asksEngineController, Lines.Contains("EngineAdController: no ad service connected to show placement 'test-video' (VideoAd)"));
    }

    [Fact]
    public void The_title_scene_gets_no_banner_and_other_scenes_only_a_hide()
    {
        Start(RuntimePlatform.iOS);
        GoTo(SceneType.Game);
        GoTo(SceneType.Settings);

        List<string> adCalls = Lines.Where(static line => line.StartsWith("EngineAdController:", StringComparison.Ordinal)).ToList();
        Assert.DoesNotContain(adCalls, static line => line.Contains("to show", StringComparison.Ordinal));
        // Indexing the last entry also makes the test fail when no ad call was logged, so the
        // absence of a "to show" line cannot pass merely because the controller was silent.
        Assert.EndsWith("to hide placement 'test-banner' (BannerAd)", adCalls[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_later_visit_to_the_title_hides_every_ad_and_then_shows_the_banner()
    {
        Start(RuntimePlatform.iOS);
        GoTo(SceneType.Game);
        // Makes the next visit to Game count as a later one, which is the case that brings the
        // banner.
        Main.IsFirstGameSceneChange = false;
        GoTo(SceneType.Settings);
        // Drops the lines of start-up and of the earlier visits, so the exact, ordered comparison
        // below sees only the calls of the last change.
        Lines.Clear();

        GoTo(SceneType.Game);

        Assert.Equal(
            ["to hide placement 'test-banner' (BannerAd)", "to hide placement 'test-video' (VideoAd)", "to show placement 'test-banner' (BannerAd)"],
            Lines.Where(static line => line.StartsWith("EngineAdController:", StringComparison.Ordinal))
                .Select(static line => line["EngineAdController: no ad service connected ".Length..]));
    }

    [Fact]
    public void A_controller_that_is_not_ready_gets_no_ad_calls_and_every_scene_still_starts()
    {
        // The list of game ids is emptied in the data file before the host starts, which leaves
        // the controller not ready. The full Inits list then shows that no scene change hangs on
        // the ads.
        Start(RuntimePlatform.iOS, changeGameData: data => data["adData"]!["gameIds"] = new JsonArray());
        GoTo(SceneType.Game);
        GoTo(SceneType.Settings);
        GoTo(SceneType.Game);
        GoTo(SceneType.Level);

        Assert.Equal(["Splash", "Game", "Settings", "Game", "Level"], Inits);
        Assert.DoesNotContain(Lines, static line => line.StartsWith("EngineAdController:", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_the_house_ad_of_the_ad_scene_starts_the_level()
    {
        Start();
        Main.IsAdAtNextPlay = true;
        GoTo(SceneType.Game);
        GoTo(SceneType.Level);
        Assert.True(Host.RunUntil(() => Host.Find($"{INTERSTITIAL}-house-ad") != null, 2f));

        Host.RunFor(3f);
        Host.Find($"{INTERSTITIAL}-house-ad/card/close")!.GetComponent<UiButton>()!.Click();

        // Both conditions are needed: CurrentScene tells which scene Main is in, and the last
        // Inits entry tells that the level screen has really been initialised.
        Assert.True(Host.RunUntil(() => Main.CurrentScene == SceneType.Level && Inits[^1] == "Level", 1f));
        Assert.Null(Host.Find(INTERSTITIAL));
    }

    [Theory]
    [InlineData(AdFailureMode.Load)]
    [InlineData(AdFailureMode.Show)]
    public void A_failed_ad_leads_on_to_the_level(AdFailureMode mode)
    {
        // The failure mode is set in beforeLoad, after the host exists but before the main scene
        // loads, so it is in force for everything start-up does with ads.
        Start(beforeLoad: () => MobileAds.Instance.FailureMode = mode);
        Main.IsAdAtNextPlay = true;
        GoTo(SceneType.Game);
        GoTo(SceneType.Level);

        // GoTo has already returned on the Ad screen's initialisation, so the move on to Level has
        // to be awaited separately.
        Assert.True(Host.RunUntil(() => Inits[^1] == "Level", 2f));
        Assert.Equal(["Splash", "Game", "Ad", "Level"], Inits);
    }

    /// <summary>
    /// The offset is the number of seconds since the last video, at most videoAdInterval: 30 gives
    /// 30, and 500 is cut to 120. A start time equal to now or in the future (0, -10) keeps the
    /// file's own 60. A null row passes file time 0, which lies so far back that it gives the full
    /// 120.
    /// </summary>
    [Theory]
    [InlineData(1L, 1)]
    [InlineData(30L, 30)]
    [InlineData(119L, 119)]
    [InlineData(500L, 120)]
    [InlineData(null, 120)]
    [InlineData(0L, 60)]
    [InlineData(-10L, 60)]
    public void The_run_starts_with_the_interval_offset_cut_to_the_time_since_the_last_video(long? secondsAgo, int expectedOffset)
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        long lastAdStarted = secondsAgo is long seconds ? now.AddSeconds(-seconds).ToFileTimeUtc() : 0L;
        var fileData = new AdData { videoAdInterval = 120, adIntervalOffset = 60 };

        AdData adData = AdStart.Settings(fileData, lastAdStarted, now);

        Assert.Equal(expectedOffset, adData.adIntervalOffset);
        Assert.Equal(120, adData.videoAdInterval);
    }

    [Fact]
    public void A_damaged_last_ad_time_counts_as_never()
    {
        var fileData = new AdData { videoAdInterval = 120, adIntervalOffset = 60 };

        // Both extremes lie outside the range that DateTime can convert from a file time. They
        // must give the full interval, as a stored 0 does, and must not throw.
        Assert.Equal(120, AdStart.Settings(fileData, long.MinValue, DateTime.UtcNow).adIntervalOffset);
        Assert.Equal(120, AdStart.Settings(fileData, long.MaxValue, DateTime.UtcNow).adIntervalOffset);
    }

    [Theory]
    [InlineData("remove_ads", true)]
    [InlineData("coins", false)]
    public void Only_the_remove_ads_purchase_makes_the_user_ad_free(string id, bool removesAds)
    {
        Start();
        int removed = 0;
        Hub.OnRemoveAds += () => removed++;

        Hub.TriggerPurchaseSuccess(id);

        Assert.Equal(removesAds, Main.Data.IsAdFree);
        Assert.Equal(removesAds ? 1 : 0, removed);
        Assert.Equal(removesAds, File.Exists(UserDataFile));
    }

    [Fact]
    public void Buying_the_ad_removal_through_the_store_dialog_makes_the_user_ad_free_once()
    {
        Start();
        Main.PurchaseAdFree();
        Host.Step();
        Host.Find("purchase-dialog/card/buy")!.GetComponent<UiButton>()!.Click();

        Assert.True(Main.Data.IsAdFree);
        // The second attempt must stop at the log line: after another step there is still no
        // dialog to buy from.
        Main.PurchaseAdFree();
        Host.Step();

        Assert.Contains("Ad free purchase already completed", Lines);
        Assert.Null(Host.Find("purchase-dialog"));
    }

    [Fact]
    public void A_video_start_is_saved_as_the_last_ad_time()
    {
        Start();
        // Taken before the event so that the saved time can be bracketed between two clock
        // readings, since the exact value is not known in advance.
        long before = Main.NowFileTime;

        Hub.TriggerVideoAdStarted();

        Assert.InRange(Main.Data.User.TimeLastAdStarted, before, Main.NowFileTime);
        Assert.True(File.Exists(UserDataFile));
    }

    /// <summary>
    /// Query keys beginning with $ go to controlParams and the others to params, so
    /// "$level=3&amp;ref=test" splits into one of each. A link without a $ key logs the same zero
    /// count as no link at all, and a link of another scheme logs an error line.
    /// </summary>
    [Theory]
    [InlineData("quellin://open?$level=3&ref=test",
        """Branch deep link params = {"canonicalIdentifier":"open"}, link props = {"controlParams":{"$level":"3"},"params":{"ref":"test"}}""")]
    [InlineData("quellin://open?ref=test", "Branch Init controlParams Count = 0")]
    [InlineData(null, "Branch Init controlParams Count = 0")]
    [InlineData("https://example.com", "Branch Init Error: not a quellin:// link")]
    public void The_deep_link_started_at_launch_logs_its_line(string? link, string expected)
    {
        Start(beforeLoad: () => DeepLinks.Of(Host).LaunchLink = link);
        Host.Step();

        Assert.Contains(expected, Lines);
    }
}
