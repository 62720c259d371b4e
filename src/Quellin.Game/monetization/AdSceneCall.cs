namespace quellin;

/// <summary>The ad call a newly loaded scene gets: a banner on the title after its first showing, the video on the ad scene, no banner elsewhere.</summary>
public static class AdSceneCall
{
    public static void Make(AdController controller, SceneType scene, bool isFirstGameSceneChange)
    {
        if (!controller.IsReady)
        {
            return;
        }
        controller.HideAll();
        switch (scene)
        {
            case SceneType.Game:
                if (!isFirstGameSceneChange)
                {
                    controller.ShowAd(PlacementType.BannerAd);
                }
                break;
            case SceneType.Ad:
                controller.ShowAd(PlacementType.VideoAd);
                break;
            default:
                controller.HideAd(PlacementType.BannerAd);
                break;
        }
    }
}
