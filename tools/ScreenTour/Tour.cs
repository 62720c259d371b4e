using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.ScreenTour;

/// <summary>The walk through the screens: wait for a screen, let it settle, save it portrait and wide, press on.</summary>
internal sealed class Tour(EngineHost host, RaylibApp app, string output)
{
    private const int WideWidth = 1280;
    private const int WideHeight = 720;
    private const int SettleFrames = 8;
    private const int MaxWaitFrames = 600;

    private int portraitWidth;
    private int portraitHeight;

    public bool Run()
    {
        Directory.CreateDirectory(output);
        portraitWidth = host.ScreenWidth;
        portraitHeight = host.ScreenHeight;
        return Shoot(SceneType.Splash, "splash", afterFrames: 20)
            && Shoot(SceneType.Settings, "settings", afterFrames: 30)
            && Press(SettingsSceneContent.CONFIRM_BUTTON)
            && Shoot(SceneType.Game, "title", afterFrames: 150)
            && Press(TitleSceneContent.PLAY_BUTTON)
            && Shoot(SceneType.Ad, "ad", afterFrames: 200)
            && Press(AdSceneContent.CLOSE_BUTTON)
            && Shoot(SceneType.Level, "level", afterFrames: 60)
            && Request(SceneType.Rate)
            && Shoot(SceneType.Rate, "rate", afterFrames: 30);
    }

    private bool Shoot(SceneType screen, string name, int afterFrames)
    {
        if (!WaitFor(screen))
        {
            Log.Error($"The {screen} screen did not appear.");
            return false;
        }
        Frames(afterFrames);
        bool portrait = Save(name + "-portrait.png");
        RaylibBackend.ResizeWindow(WideWidth, WideHeight);
        Frames(SettleFrames);
        bool wide = Save(name + "-wide.png");
        RaylibBackend.ResizeWindow(portraitWidth, portraitHeight);
        Frames(SettleFrames);
        return portrait && wide;
    }

    private bool WaitFor(SceneType screen)
    {
        for (int i = 0; i < MaxWaitFrames; i++)
        {
            if (host.Find(screen + quellin.Main.SCENE_SUFFIX) != null && host.Scenes.Loaded.Count == 2)
            {
                return true;
            }
            app.Step();
        }
        return false;
    }

    private bool Press(string button)
    {
        UiButton? control = host.Find(button)?.GetComponent<UiButton>();
        if (control is not { IsClickable: true })
        {
            Log.Error($"The button '{button}' is not there to press.");
            return false;
        }
        control.Click();
        return true;
    }

    private static bool Request(SceneType screen)
    {
        EventCenter.Instance.TriggerChangeScene(screen, false);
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
