using Quellin.Engine;

namespace quellin;

/// <summary>Asks the player to rate the game: the rate button opens the store page and stays; close returns to the title.</summary>
public class RateScene : VostrelScene
{
    /// <summary>Opens the running platform's store page; the game counts as rated once the page could be opened.</summary>
    public void OnRateButtonClicked()
    {
        Main? main = Singleton<Main>.Instance;
        EngineHost host = Host;
        if (main == null)
        {
            return;
        }
        if (host.App.OpenUrl(main.RateAppLink))
        {
            main.IsGameRated = true;
        }
    }

    public void OnCloseButtonClicked() => GotoScene(SceneType.Game, false);
}
