/*
 * Holds the ad settings given to Init and answers questions about them. Init picks the game id for
 * the running platform, and only a match makes the controller ready. The ad callbacks then mark
 * placements as ready or record the start of a video, which is passed on to the hub. Lookups scan
 * the settings' arrays in order and answer with a None type when nothing matches, so Init has to
 * run before them.
 */
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The ad controller used on iOS: keeps the game id of the running platform and the placements of an ad service
/// with video and banner placements, tracks which are ready and reports the start of a video. No ad service is
/// connected, so showing and hiding only name the placement in the log.
/// </summary>
public class EngineAdController : AdController
{
    private AdData data;
    private GameId gameId;
    /// <summary>
    /// Stays true until a video placement starts; it tells a lastVideoAd of 0 that means "none yet"
    /// from a real time.
    /// </summary>
    private bool isFirstVideo = true;
    private float lastVideoAd;

    public GameId GameId => gameId;

    public bool IsFirstVideo => isFirstVideo;

    /// <summary>Seconds since start at which a video placement last started.</summary>
    public float LastVideoAd => lastVideoAd;

    public bool IsVideoAdAvailable => getIsPlacementReady(PlacementType.VideoAd);

    public override void Init(AdData data)
    {
        base.Init(data);
        this.data = data;
        gameId = getGameIdByType(platformType(), data);
        // None is the lookup's "not found". The controller then stays unready, and
        // AdSceneCall.Make returns before it shows or hides anything.
        if (gameId.type != GamePlatformType.None)
        {
            isReady = true;
        }
    }

    public override void ShowAd(PlacementType type) =>
        Log.Message($"EngineAdController: no ad service connected to show {describe(getPlacementByType(type, data))}");

    public override void HideAd(PlacementType type) =>
        Log.Message($"EngineAdController: no ad service connected to hide {describe(getPlacementByType(type, data))}");

    public override void HideAll()
    {
        if (isReady)
        {
            HideAd(PlacementType.BannerAd);
            HideAd(PlacementType.VideoAd);
        }
    }

    /// <summary>The ad service has an ad ready for the placement of this id.</summary>
    public void OnAdsReady(string adPlacement) => setPlacementIsReady(adPlacement, true);

    public void OnAdsDidError(string message) => Log.Warning(message);

    public void OnAdsDidStart(string adPlacement)
    {
        // The start of any other placement, or of an unknown id, changes no state and is not
        // reported.
        if (!getIsVideoPlacement(adPlacement, data))
        {
            return;
        }
        lastVideoAd = Host.Time.SinceStart;
        isFirstVideo = false;
        // Raised last, so a listener that reads LastVideoAd or IsFirstVideo sees the values of
        // this start.
        eventCenter?.TriggerVideoAdStarted();
    }

    /// <summary>
    /// The first entry of the type wins. With only iOS and Android listed, Desktop gets an empty id
    /// and type None instead of null.
    /// </summary>
    public static GameId getGameIdByType(GamePlatformType type, AdData data)
    {
        foreach (GameId candidate in data.gameIds)
        {
            if (candidate.type == type)
            {
                return candidate;
            }
        }
        return new GameId { id = "", type = GamePlatformType.None };
    }

    public static PlacementType getPlacementTypeById(string id, AdData data)
    {
        foreach (AdPlacement placement in data.placements)
        {
            if (placement.id == id)
            {
                return placement.type;
            }
        }
        return PlacementType.None;
    }

    public static AdPlacement getPlacementByType(PlacementType type, AdData data)
    {
        foreach (AdPlacement placement in data.placements)
        {
            if (placement.type == type)
            {
                return placement;
            }
        }
        return new AdPlacement { id = "", type = PlacementType.None, isReady = false };
    }

    /// <summary>
    /// Tests id and type on the same entry, so an id listed first as a banner and again as a video
    /// still counts as video, while getPlacementTypeById would answer BannerAd.
    /// </summary>
    public static bool getIsVideoPlacement(string placementId, AdData data) =>
        data.placements.Any(placement => placement.id == placementId && placement.type == PlacementType.VideoAd);

    private static string describe(AdPlacement placement) =>
        placement.type == PlacementType.None ? "a placement the game data does not list" : $"placement '{placement.id}' ({placement.type})";

    private GamePlatformType platformType() => Host.App.Platform switch
    {
        RuntimePlatform.Android => GamePlatformType.Android,
        RuntimePlatform.iOS => GamePlatformType.iOS,
        _ => GamePlatformType.Desktop,
    };

    /// <summary>
    /// The first placement of the type decides; a type that is not listed counts as not ready.
    /// </summary>
    private bool getIsPlacementReady(PlacementType type)
    {
        foreach (AdPlacement placement in data.placements)
        {
            if (placement.type == type)
            {
                return placement.isReady;
            }
        }
        return false;
    }

    /// <summary>
    /// The parameter hides the inherited isReady field, so marking a placement leaves the
    /// controller's own readiness alone.
    /// </summary>
    private void setPlacementIsReady(string id, bool isReady)
    {
        AdPlacement[] placements = data.placements;
        for (int i = 0; i < placements.Length; i++)
        {
            if (placements[i].id == id)
            {
                // Written through the index so that the array's own element changes; the loop goes
                // on, so every entry with this id is marked.
                placements[i].isReady = isReady;
            }
        }
    }
}
