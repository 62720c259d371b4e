/*
 * Connects a level scene to the hub's events and disconnects it again, keeping no state of its
 * own. The two lists must mirror each other, since a handler added but not removed stays reachable
 * from the hub and keeps being called.
 */
namespace quellin;

/// <summary>The level scene's handlers on the hub, added and removed as one set.</summary>
public static class LevelHubLinks
{
    /// <summary>
    /// Call it once per scene before the matching Remove: a second call subscribes each handler
    /// again, so one event would run it twice.
    /// </summary>
    public static void Add(EventCenter hub, LevelScene scene)
    {
        hub.OnEnemyAdded += scene.OnEnemyAdded;
        hub.OnEnemyKilled += scene.OnEnemyKilled;
        // Removed enemies run the same handler as killed ones, so a change to OnEnemyKilled
        // affects both events.
        hub.OnEnemyRemoved += scene.OnEnemyKilled;
        hub.OnEnemyDeathCompleted += scene.OnEnemyDeathCompleted;
        hub.OnPlayerHit += scene.OnPlayerHit;
        hub.OnFocusLost += scene.OnFocusLost;
        hub.OnPaused += scene.OnPaused;
        hub.OnTicTacToePrompted += scene.OnTicTacToePrompted;
        hub.OnShowTicTacToe += scene.OnShowTicTacToe;
        hub.OnHideTicTacToe += scene.OnHideTicTacToe;
        hub.OnTicTacToeWon += scene.OnTicTacToeWon;
        hub.OnTicTacToeDraw += scene.OnTicTacTowDraw;
        hub.OnExtraEnemyBeat += scene.OnExtraEnemyBeat;
    }

    /// <summary>
    /// Delegates match by target and method, so this needs the same hub and scene that Add
    /// received; a handler that isn't subscribed is skipped without error.
    /// </summary>
    public static void Remove(EventCenter hub, LevelScene scene)
    {
        hub.OnEnemyAdded -= scene.OnEnemyAdded;
        hub.OnEnemyKilled -= scene.OnEnemyKilled;
        hub.OnEnemyRemoved -= scene.OnEnemyKilled;
        hub.OnEnemyDeathCompleted -= scene.OnEnemyDeathCompleted;
        hub.OnPlayerHit -= scene.OnPlayerHit;
        hub.OnFocusLost -= scene.OnFocusLost;
        hub.OnPaused -= scene.OnPaused;
        hub.OnTicTacToePrompted -= scene.OnTicTacToePrompted;
        hub.OnShowTicTacToe -= scene.OnShowTicTacToe;
        hub.OnHideTicTacToe -= scene.OnHideTicTacToe;
        hub.OnTicTacToeWon -= scene.OnTicTacToeWon;
        hub.OnTicTacToeDraw -= scene.OnTicTacTowDraw;
        hub.OnExtraEnemyBeat -= scene.OnExtraEnemyBeat;
    }
}
