using Quellin.Engine;

namespace Quellin.Content;

/// <summary>The menu screens: splash, title, settings, rate and ad.</summary>
public static class MenuContent
{
    public static void Register(EngineHost host)
    {
        SplashSceneContent.Register(host);
        TitleSceneContent.Register(host);
        SettingsSceneContent.Register(host);
        RateSceneContent.Register(host);
        AdSceneContent.Register(host);
    }
}
