using System.Globalization;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using Quellin.Services;
using quellin;

namespace Quellin.ScreenTour;

/// <summary>
/// The walk through the screens: wait for a screen, let it settle, save it at each window size, press on. The title,
/// a level in play, paused and won, and the mini-game's board are saved from 9:16 portrait to a wide 12:5 window, the
/// level map at 540x960, 1280x720 and 2400x1000; the others portrait and 16:9.
/// </summary>
internal sealed partial class Tour(EngineHost host, RaylibApp app, string output)
{
    private const int SettleFrames = 8;
    private const int MaxWaitFrames = 900;

    private static readonly (int Width, int Height)[] AllSizes = [(360, 640), (540, 960), (1280, 720), (2400, 1000)];
    private static readonly (int Width, int Height)[] TwoSizes = [(540, 960), (1280, 720)];
    private static readonly (int Width, int Height)[] MapSizes = [(540, 960), (1280, 720), (2400, 1000)];

    /// <summary>The map is pictured for a player at level 6 of the second pass, with stars won on the way.</summary>
    private const int MapLevelIndex = 5;
    private const int MapPass = 1;
    private static readonly int[] MapStars = [3, 2, 3, 1, 2];

    private int startWidth;
    private int startHeight;

    public bool Run()
    {
        Directory.CreateDirectory(output);
        startWidth = host.ScreenWidth;
        startHeight = host.ScreenHeight;
        // The ad screen is asked for straight from the title, so the tour does not depend on when the game brings an ad.
        return Shoot(SceneType.Splash, "splash", afterFrames: 20, TwoSizes)
            && Shoot(SceneType.Settings, "settings", afterFrames: 30, AllSizes)
            && Press(SettingsSceneContent.ConfirmButton)
            && Shoot(SceneType.Game, "title", afterFrames: 150, AllSizes)
            && Request(SceneType.Ad)
            && Shoot(SceneType.Ad, "ad", afterFrames: 200, TwoSizes)
            && CloseAd()
            && StartLevel()
            && Shoot(SceneType.Level, "level", afterFrames: 90, AllSizes)
            && ShootLevelStates()
            && Request(SceneType.Rate)
            && Shoot(SceneType.Rate, "rate", afterFrames: 30, TwoSizes)
            && ShootArmourCard()
            && ShootMiniGame()
            && SeedProgress()
            && Request(SceneType.Map)
            && Shoot(SceneType.Map, "map", afterFrames: 30, MapSizes);
    }

    private bool Shoot(SceneType screen, string name, int afterFrames, (int Width, int Height)[] sizes)
    {
        if (!WaitFor(screen))
        {
            Log.Error($"The {screen} screen did not appear.");
            return false;
        }
        Frames(afterFrames);
        bool saved = true;
        foreach ((int width, int height) in sizes)
        {
            RaylibBackend.ResizeWindow(width, height);
            Frames(SettleFrames);
            saved &= Save($"{name}-{width.ToString(CultureInfo.InvariantCulture)}x{height.ToString(CultureInfo.InvariantCulture)}.png");
        }
        RaylibBackend.ResizeWindow(startWidth, startHeight);
        Frames(SettleFrames);
        return saved;
    }

    private bool WaitFor(SceneType screen) => StepUntil(() => host.Find(screen + quellin.Main.SCENE_SUFFIX) != null && host.Scenes.Loaded.Count == 2);

    private bool StepUntil(Func<bool> done)
    {
        for (int i = 0; i < MaxWaitFrames; i++)
        {
            if (done())
            {
                return true;
            }
            app.Step();
        }
        return false;
    }

    private bool Press(string button) => Press(host.Find(button)?.GetComponent<UiButton>(), button);

    private bool Press(UiButton? control, string what)
    {
        if (control is not { IsClickable: true })
        {
            Log.Error($"The button '{what}' is not there to press.");
            return false;
        }
        control.Click();
        return true;
    }

    /// <summary>Closes the house ad with its own button once it can be pressed; the game then goes on to the level.</summary>
    private bool CloseAd()
    {
        UiButton? HouseAdClose() => host.Find(AdMobAdPlacement.INTERSTITIAL_AD_TEMPLATE + "-house-ad/card/close")?.GetComponent<UiButton>();
        if (MobileAds.Of(host).IsAnyAdShowing)
        {
            StepUntil(() => HouseAdClose() is { IsClickable: true });
            return Press(HouseAdClose(), "house ad close");
        }
        StepUntil(() => host.Find(AdSceneContent.CloseButton)?.GetComponent<UiButton>() is { IsClickable: true });
        return Press(AdSceneContent.CloseButton);
    }

    /// <summary>Presses the level's start key and waits for the first enemy.</summary>
    private bool StartLevel()
    {
        UiButton? Start() => host.FindComponent<LevelScene>()?.ConfirmButton?.GetComponent<UiButton>();
        if (!WaitFor(SceneType.Level) || !StepUntil(() => Start() is { IsClickable: true })
            || !Shoot(SceneType.Level, "card", afterFrames: 10, AllSizes) || !Press(Start(), "level start"))
        {
            return false;
        }
        return StepUntil(() => host.FindComponent<Enemy>() != null);
    }

    /// <summary>Moves the player on to level 6 of the second pass, with stars for the levels before it on both passes.</summary>
    private static bool SeedProgress()
    {
        if (Main.Instance is not { Progress: ProgressStore progress } main)
        {
            return false;
        }
        main.Data.User.CurrentLevelIndex = MapLevelIndex;
        main.Data.User.Iteration = MapPass;
        for (int index = 0; index < main.Data.LevelCount; index++)
        {
            progress.Record(main.Data.PositionAt(index, 0), MapStars[index % MapStars.Length]);
        }
        for (int index = 0; index < MapLevelIndex; index++)
        {
            progress.Record(main.Data.PositionAt(index, MapPass), MapStars[index]);
        }
        return true;
    }

    /// <summary>Asks for a screen once the change before it is over, since the game takes one change at a time.</summary>
    private bool Request(SceneType screen)
    {
        if (!StepUntil(() => Main.Instance is { IsChangingScene: false }))
        {
            return false;
        }
        EventCenter.Of(host).TriggerChangeScene(screen, false);
        return true;
    }

    private bool Save(string file)
    {
        string path = Path.Combine(output, file);
        app.Backend.RequestScreenshot(path);
        app.Step();
        Log.Message($"{file}: {host.ScreenWidth} x {host.ScreenHeight}");
        return app.Backend.ScreenshotSaved;
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            app.Step();
        }
    }
}
