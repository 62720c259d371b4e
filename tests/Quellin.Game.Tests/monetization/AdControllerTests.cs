/*
 * Exercises two ad controllers and the ad placement template on a headless host, checking what
 * they send through the hub, what they leave in the scene and when they count as ready. The
 * constructor registers the ad templates and records scene requests in a list shared with the test
 * body. A test sets the platform and hub listeners first, then calls Init, raises an event or
 * shows an ad, steps the host where frames matter, and compares the result.
 */
using Quellin.Content;
using Quellin.Engine;
using Quellin.Tests.Shared;

namespace quellin.Tests;

public sealed class AdControllerTests : HostFixture
{
    /// <summary>
    /// Scene names requested through the hub, in order. xUnit builds a new instance for each theory
    /// row, so the list starts empty for every case.
    /// </summary>
    private readonly List<string> requests = [];

    public AdControllerTests()
    {
        MonetizationTemplates.Register(Host);
        Hub.OnChangeScene += (type, _) => requests.Add(type.ToString());
    }

    /// <summary>
    /// The outcome depends on the event and the type together: a closed video asks for the level
    /// while a closed rewarded ad or banner does not, yet a failed load asks for it even for those
    /// two.
    /// </summary>
    [Theory]
    [InlineData("closed", PlacementType.VideoAd, true)]
    [InlineData("closed", PlacementType.RewardedAd, false)]
    [InlineData("closed", PlacementType.BannerAd, false)]
    [InlineData("load failed", PlacementType.BannerAd, true)]
    [InlineData("load failed", PlacementType.RewardedAd, true)]
    [InlineData("failed to show", PlacementType.VideoAd, true)]
    [InlineData("loaded", PlacementType.VideoAd, false)]
    [InlineData("opening", PlacementType.VideoAd, false)]
    [InlineData("leaving", PlacementType.VideoAd, false)]
    public void The_mobile_ads_controller_sends_the_game_to_the_level_when_an_ad_fails_or_a_video_closes(
        string adEvent, PlacementType type, bool requestsLevel)
    {
        Add<AdMobAdController>().Init(new AdData());

        // The discard arm serves "leaving", and would also catch a misspelt event name, so a new
        // row needs an arm of its own here.
        Action<PlacementType> raise = adEvent switch
        {
            "closed" => Hub.TriggerAdClosed,
            "load failed" => Hub.TriggerAdLoadFailed,
            "failed to show" => Hub.TriggerAdFailedToShow,
            "loaded" => Hub.TriggerAdLoaded,
            "opening" => Hub.TriggerAdOpening,
            _ => Hub.TriggerAdLeavingApplication,
        };
        raise(type);

        // Comparing the whole list also catches a duplicate: two requests for "Level" would fail
        // as surely as none.
        Assert.Equal(requestsLevel ? ["Level"] : [], requests);
    }

    [Theory]
    [InlineData(PlacementType.BannerAd, AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE)]
    [InlineData(PlacementType.VideoAd, AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE)]
    [InlineData(PlacementType.RewardedAd, AdMobAdPlacement.REWARDED_AD_TEMPLATE)]
    public void Only_a_rewarded_request_makes_the_rewarded_template(PlacementType type, string template)
    {
        AdMobAdController controller = Add<AdMobAdController>();
        controller.Init(new AdData());

        controller.ShowAd(type);

        Assert.NotNull(Host.Find(template));
        // Counts the roots right after ShowAd, with no frame run in between, so the template is
        // still the one root with this prefix; the house ad counted in the next test appears as a
        // root of its own.
        Assert.Single(Scene.Roots, root => root.Name.StartsWith("vostrel-", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second argument lists the roots that must survive. Each open ad owns two, its template
    /// and the same name with "-house-ad". Hiding the banner type removes the video's pair because
    /// both types use the interstitial template, and the null row goes through HideAll and leaves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(PlacementType.BannerAd, new[] { AdMobAdPlacement.REWARDED_AD_TEMPLATE, AdMobAdPlacement.REWARDED_AD_TEMPLATE + "-house-ad" })]
    [InlineData(PlacementType.VideoAd, new[] { AdMobAdPlacement.REWARDED_AD_TEMPLATE, AdMobAdPlacement.REWARDED_AD_TEMPLATE + "-house-ad" })]
    [InlineData(PlacementType.RewardedAd, new[] { AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE, AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE + "-house-ad" })]
    [InlineData(null, new string[0])]
    public void Hiding_takes_down_the_open_ads_of_the_type_or_all_of_them_without_reporting_a_close(PlacementType? hidden, string[] left)
    {
        AdMobAdController controller = Add<AdMobAdController>();
        controller.Init(new AdData());
        var closed = new List<PlacementType>();
        Hub.OnAdClosed += closed.Add;
        controller.ShowAd(PlacementType.VideoAd);
        controller.ShowAd(PlacementType.RewardedAd);
        // Lets both house ads come up before anything is hidden; the expected names include them,
        // so hiding earlier would test a different state.
        Host.RunFor(1f);

        if (hidden is PlacementType type)
        {
            controller.HideAd(type);
        }
        else
        {
            controller.HideAll();
        }
        // The roots are read one frame after hiding, so removal does not have to be immediate to
        // pass.
        Host.Step();

        // Both sides are sorted, which makes the order in which the roots were created irrelevant.
        Assert.Equal(left.Order(), Scene.Roots.Select(static root => root.Name).Where(static name => name.StartsWith("vostrel-", StringComparison.Ordinal)).Order());
        Assert.Empty(closed);
        Assert.Empty(requests);
    }

    [Fact]
    public void The_mobile_ads_controller_is_ready_once_the_sdk_has_initialised()
    {
        AdMobAdController controller = Add<AdMobAdController>();
        controller.Init(new AdData());
        Host.Step();
        // Pins the delay as well as the result: one frame after Init is too early, and the second
        // frame brings readiness.
        Assert.False(controller.IsReady);

        Host.Step();

        Assert.True(controller.IsReady);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.iOS, false)]
    public void A_placement_shows_its_loaded_ad_except_on_iOS_where_it_stays_inert(RuntimePlatform platform, bool shows)
    {
        // Set before the template is instantiated, so the placement sees this platform from its
        // first moment.
        Host.App.Platform = platform;
        var loaded = new List<PlacementType>();
        Hub.OnAdLoaded += loaded.Add;

        Host.Resources.Instantiate(AdMobAdController.TEMPLATE_PATH + AdMobAdPlacement.REWARDED_AD_TEMPLATE);
        Host.RunFor(1f);

        // On iOS the placement must neither announce a load nor create a house ad, even after a
        // full second of frames.
        Assert.Equal(shows ? [PlacementType.RewardedAd] : [], loaded);
        Assert.Equal(shows, Host.Find("vostrel-coins-house-ad") != null);
    }

    /// <summary>
    /// The data holds "ios-1", "android" and "ios-2" in that order, so iOS must settle on "ios-1"
    /// and ignore the later match. No entry matches Desktop, which leaves the controller not ready.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.iOS, "ios-1", true)]
    [InlineData(RuntimePlatform.Android, "android", true)]
    [InlineData(RuntimePlatform.Desktop, "", false)]
    public void The_engine_controller_takes_the_first_game_id_of_the_platform(RuntimePlatform platform, string expectedId, bool isReady)
    {
        Host.App.Platform = platform;
        EngineAdController controller = Add<EngineAdController>();

        controller.Init(TwoIosIds());

        Assert.Equal(expectedId, controller.GameId.id);
        Assert.Equal(isReady, controller.IsReady);
    }

    [Fact]
    public void Readiness_marks_every_placement_of_the_id_and_the_video_check_reads_the_first_video_placement()
    {
        AdData data = TwoIosIds();
        // "twin" is shared by a video and a banner placement, while the first video placement has
        // an id of its own. This separates marking by id from looking up by type.
        data.placements =
        [
            new AdPlacement { id = "video", type = PlacementType.VideoAd },
            new AdPlacement { id = "twin", type = PlacementType.VideoAd },
            new AdPlacement { id = "twin", type = PlacementType.BannerAd },
        ];
        Host.App.Platform = RuntimePlatform.iOS;
        EngineAdController controller = Add<EngineAdController>();
        controller.Init(data);

        controller.OnAdsReady("twin");

        // OnAdsReady("twin") marks the second and third entries. The video check still says no,
        // because it looks at "video", the first entry of that type, and turns true when that id
        // is reported.
        Assert.Equal([false, true, true], data.placements.Select(static placement => placement.isReady));
        Assert.False(controller.IsVideoAdAvailable);
        controller.OnAdsReady("video");
        Assert.True(controller.IsVideoAdAvailable);
    }

    [Theory]
    [InlineData("video", 1)]
    [InlineData("banner", 0)]
    [InlineData("unknown", 0)]
    public void Only_the_start_of_a_video_placement_is_reported(string placementId, int reported)
    {
        AdData data = TwoIosIds();
        data.placements =
        [
            new AdPlacement { id = "banner", type = PlacementType.BannerAd },
            new AdPlacement { id = "video", type = PlacementType.VideoAd },
        ];
        EngineAdController controller = Add<EngineAdController>();
        controller.Init(data);
        int started = 0;
        Hub.OnVideoAdStarted += () => started++;
        // Moves the clock off zero, so that a recorded start time can be told apart from the 0f
        // expected when nothing was recorded.
        Host.RunFor(0.5f);

        controller.OnAdsDidStart(placementId);

        Assert.Equal(reported, started);
        // A banner or an unknown id must leave the state alone: the first-video flag stays set and
        // the last time stays 0. A video start clears the flag and stores the current time.
        Assert.Equal(reported == 0, controller.IsFirstVideo);
        Assert.Equal(reported == 0 ? 0f : Host.Time.SinceStart, controller.LastVideoAd);
    }

    [Fact]
    public void Hiding_everything_on_a_controller_that_is_not_ready_does_nothing()
    {
        var lines = new List<string>();
        // A named local function rather than a lambda, so that the same handler can be removed
        // again below.
        void OnLine(LogLevel level, string text) => lines.Add(text);
        TestLog.LineWritten += OnLine;
        // The log event is static and outlives the test, so the handler is removed even when an
        // assertion throws; otherwise it would go on collecting lines from later tests.
        try
        {
            EngineAdController controller = Add<EngineAdController>();
            controller.Init(new AdData());

            controller.HideAll();

            Assert.False(controller.IsReady);
            Assert.Empty(lines);
        }
        finally
        {
            TestLog.LineWritten -= OnLine;
        }
    }

    /// <summary>
    /// The Android entry sits between the two iOS ones, so a lookup by position or by last match
    /// would give a different id from a lookup by first match.
    /// </summary>
    private static AdData TwoIosIds() => new()
    {
        gameIds =
        [
            new GameId { id = "ios-1", type = GamePlatformType.iOS },
            new GameId { id = "android", type = GamePlatformType.Android },
            new GameId { id = "ios-2", type = GamePlatformType.iOS },
        ],
    };
}
