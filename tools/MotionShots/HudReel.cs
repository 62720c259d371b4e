using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;
using SkiaSharp;

namespace Quellin.MotionShots;

/// <summary>The head-up health in the real level: a hit that leaves one health, the low-health pulse after it, then a bonus "+1" rising.</summary>
internal sealed class HudReel : Reel
{
    private const int HitAt = 60;
    private const int BonusAt = 200;
    private const int EndAt = 340;

    public override SKRect Crop => new(0.25f, 0f, 0.8f, 0.2f);

    public override void Set(EngineHost host, RaylibApp app, Film film)
    {
        GameContent.Register(host);
        DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, new UserData { IsFirstPlay = false, IsIncludeInstructions = false });
        host.Scenes.LoadMain(GameContent.MainSceneName);
        var plan = new Planner(film);
        PlayerHealthUI? health = null;
        long shownAt = -1;
        app.FrameDone += frame =>
        {
            if (shownAt < 0)
            {
                // Main takes one change at a time: ask for the level once the splash's change to the title is done.
                if (host.Find("LevelScene") == null && Main.Instance is { IsChangingScene: false })
                {
                    EventCenter.Of(host).TriggerChangeScene(SceneType.Level, false);
                }
                health = host.Find("LevelScene")?.GetComponent<LevelScene>()?.playerHealthUI;
                shownAt = health == null ? -1 : frame;
            }
            else if (frame == shownAt + HitAt)
            {
                health!.UpdateHealth(1);
                plan.After(frame, "hit", 1, 5, 10, 20);
                plan.After(frame, "low", 75, 82, 89, 96, 104);
            }
            else if (frame == shownAt + BonusAt)
            {
                health!.UpdateHealth(2);
                health.PlayBonusHealthAnimation(1);
                plan.After(frame, "bonus", 1, 6, 12, 24, 40, 60, 90, 112);
            }
            plan.OnFrameDone(frame);
            if (shownAt >= 0 && frame > shownAt + EndAt && plan.IsEmpty)
            {
                app.Stop();
            }
        };
    }
}
