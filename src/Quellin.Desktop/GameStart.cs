using Quellin.Content;
using Quellin.Engine;
using Quellin.Services;

namespace Quellin.Desktop;

/// <summary>Loads the game's main scene with the launch choices that change play; a run and its playback share it.</summary>
internal static class GameStart
{
    /// <summary>
    /// Null once the game has started; otherwise the program's exit code: 1 when the application root could not start
    /// (it has logged why), 2 when the level asked for cannot be played (said on stderr).
    /// </summary>
    public static int? Load(EngineHost host, DesktopOptions options, out quellin.Main? main)
    {
        MobileAds.Of(host).FailureMode = options.AdFailure;
        DeepLinks.Of(host).LaunchLink = options.DeepLink;
        if (!host.Scenes.IsRegistered(GameContent.MainSceneName))
        {
            Log.Warning($"No scene '{GameContent.MainSceneName}' is registered; starting with an empty one.");
            host.Scenes.Register(GameContent.MainSceneName, _ => { });
        }
        host.Scenes.LoadMain(GameContent.MainSceneName);
        main = host.FindComponent<quellin.Main>();
        if (main?.StartupError != null)
        {
            return 1;
        }
        if (options.AdNext && main != null)
        {
            main.IsAdAtNextPlay = true;
        }
        if (options.StartLevel != null && main?.PlayAfterSplash(LevelOption.Parse(options.StartLevel, out _) ?? 0) is string refusal)
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }
        return null;
    }
}
