using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;

namespace Quellin.LevelShots;

/// <summary>
/// The real game started at the fourth level: play begins at once, a few enemies fall at different heights, one
/// is hurt, and the player has lost a health.
/// </summary>
internal static class LevelInPlay
{
    public const int Frames = 560;

    private const int LevelIndex = 3;

    public static void Set(EngineHost host, RaylibApp app)
    {
        GameContent.Register(host);
        DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, new UserData { CurrentLevelIndex = LevelIndex, IsIncludeInstructions = false, IsFirstPlay = false });
        host.Scenes.LoadMain(GameContent.MainSceneName);
        bool started = false;
        bool struck = false;
        double startedAt = 0;
        app.FrameDone += frame =>
        {
            // Main takes one change at a time: ask for the level once the splash's change to the title is done.
            if (host.Find("LevelScene") == null)
            {
                if (Main.Instance is { IsChangingScene: false })
                {
                    EventCenter.Of(host).TriggerChangeScene(SceneType.Level, false);
                }
                return;
            }
            // The start buttons appear once the level has been set up.
            UiButton? confirm = host.Find("LevelScene")?.GetComponent<LevelScene>()?.ConfirmButton?.GetComponent<UiButton>();
            if (!started && confirm is { IsClickable: true })
            {
                started = true;
                startedAt = host.Time.Clock;
                confirm.Click();
            }
            if (started && !struck && host.Time.Clock - startedAt > 6.2)
            {
                struck = true;
                Strike(host);
            }
        };
    }

    // The first virus is hurt and the second beaten (this level's viruses take two taps); the player has been hit once.
    private static void Strike(EngineHost host)
    {
        Transform holder = host.Find("LevelScene/" + EnemyManager.ENEMY_HOLDER_PATH)!.Transform;
        Enemy[] viruses = [.. holder.Children.Select(child => child.Owner.GetComponent<Enemy>()).OfType<Virus>()];
        Enemy first = viruses[0];
        Enemy second = viruses[1];
        first.Hit(InputType.TAP_1);
        second.Hit(InputType.TAP_1);
        second.Hit(InputType.TAP_1);
        EventCenter.Of(host).TriggerPlayerHit(1);
    }
}
