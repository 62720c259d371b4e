using Quellin.Engine;

namespace Quellin.Content;

/// <summary>The menu screens: splash, title, settings, rate, ad and the level map.</summary>
public static class MenuContent
{
    public static void Register(EngineHost host)
    {
        SplashSceneContent.Register(host);
        TitleSceneContent.Register(host);
        SettingsSceneContent.Register(host);
        RateSceneContent.Register(host);
        AdSceneContent.Register(host);
        MapSceneContent.Register(host);
    }
}
