using Quellin.Engine;

namespace quellin;

/// <summary>Asks the player to rate the game: the rate button opens the store page and stays; close returns to the title.</summary>
public class RateScene : VostrelScene
{
    /// <summary>
    /// Opens the running platform's store page and counts the game as rated, whether the page opened or not: a machine
    /// that cannot open it would otherwise ask again every third level.
    /// </summary>
    public void OnRateButtonClicked()
    {
        Main? main = Singleton<Main>.Instance;
        if (main == null)
        {
            return;
        }
        Host.App.OpenUrl(main.RateAppLink);
        main.IsGameRated = true;
    }

    public void OnCloseButtonClicked() => GotoScene(SceneType.Game, false);
}
