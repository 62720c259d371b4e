using Quellin.Autoplay;
using Quellin.Engine;
using Quellin.Engine.Raylib;

namespace Quellin.Desktop;

/// <summary>
/// The built-in player at the window's pointer and, when a goal is given, the end of the program once the player has
/// reached it and the last screenshots are saved.
/// </summary>
internal sealed class AttractMode
{
    /// <summary>Game seconds the window stays after the goal, so that the screen reached is seen and pictured.</summary>
    private const double LingerSeconds = 1.5;

    private readonly EngineHost host;
    private readonly RaylibApp app;
    private readonly AutoPlayer player;
    private readonly AutoplayGoal? goal;
    private readonly SceneShots? shots;
    private double reachedAt = double.NaN;

    public AttractMode(EngineHost host, RaylibApp app, AutoplayGoal? goal, SceneShots? shots)
    {
        this.host = host;
        this.app = app;
        this.goal = goal;
        this.shots = shots;
        player = new AutoPlayer(host);
        host.Backend = new AutoplayBackend(app.Backend, player);
        Log.Message(goal == null ? "Autoplay: the built-in player has the pointer." : $"Autoplay: the built-in player has the pointer until {goal}.");
    }

    public bool IsGoalReached => !double.IsNaN(reachedAt);

    /// <summary>Call after every frame.</summary>
    public void OnFrame()
    {
        if (goal == null)
        {
            return;
        }
        if (!IsGoalReached && goal.IsReached(player))
        {
            reachedAt = host.Time.Clock;
            player.IsResting = true;
            Log.Message($"Autoplay: reached {goal} after {player.LevelsWon} levels won and {player.LevelsLost} lost.");
        }
        if (IsGoalReached && host.Time.Clock - reachedAt >= LingerSeconds && (shots?.IsIdle ?? true))
        {
            app.Stop();
        }
    }
}
