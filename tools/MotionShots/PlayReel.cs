/*
 * Plays one level with an automatic player and asks a planner for film frames around chosen
 * moments. Set saves the starting level before the main scene loads, then only subscribes
 * handlers, which run once the caller starts the app. Those handlers share the captured locals:
 * flags limit most moments to one series, and endedAt tells the frame handler when it may stop the
 * app.
 */
using Quellin.Autoplay;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;
using SkiaSharp;

namespace Quellin.MotionShots;

/// <summary>
/// A level played by the built-in player: the press feedback of its first gesture, a long press being held, the first
/// defeat with its pop and puff, and the end of the level with its burst, each as a few frames in a row. A player
/// who loses stops after its first gesture and lets the enemies through.
/// </summary>
internal sealed class PlayReel(int levelIndex, bool loses) : Reel
{
    /// <summary>
    /// Exceeds the last end offset, 100: a level ending at frame 500 is planned up to 600, and the
    /// app stops at 621 at the earliest.
    /// </summary>
    private const int AfterEnd = 120;

    public override SKRect Crop => new(0f, 0.1f, 1f, 0.9f);

    public override void Set(EngineHost host, RaylibApp app, Film film)
    {
        GameContent.Register(host);
        DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, new UserData { CurrentLevelIndex = levelIndex, IsFirstPlay = false, IsIncludeInstructions = false });
        host.Scenes.LoadMain(GameContent.MainSceneName);
        var player = new AutoPlayer(host);
        host.Backend = new AutoplayBackend(app.Backend, player);
        var plan = new Planner(film);
        bool reported = false;
        var shownGestures = new HashSet<InputType>();
        bool killed = false;
        bool held = false;
        bool holdShot = false;
        bool longShot = false;
        long endedAt = -1;
        InputManager? recognizer = null;
        EventCenter.Of(host).OnEnemyKilled += name =>
        {
            if (!killed)
            {
                killed = true;
                plan.After(host.Time.FrameCount, "defeat", 1, 4, 8, 14, 22, 34, 46);
            }
        };
        EventCenter.Of(host).OnLevelCompleted += won =>
        {
            endedAt = host.Time.FrameCount;
            plan.After(endedAt, won ? "won" : "lost", 2, 8, 16, 30, 60, 100);
        };
        double heldSince = 0;
        app.FrameDone += frame =>
        {
            // Looked up on each frame until the level scene exists; the null check then keeps
            // OnHit from being subscribed twice.
            if (recognizer == null && host.Find("LevelScene")?.GetComponent<InputManager>() is InputManager found)
            {
                recognizer = found;
                recognizer.OnHit += (type, _) =>
                {
                    reported = true;
                    // The type test covers all four alternatives before && runs, so Add sees only
                    // these gestures and returns true once for each.
                    if (type is InputType.TAP_1 or InputType.DOUBLE_TAP_1 or InputType.SWIPE_H or InputType.SWIPE_V && shownGestures.Add(type))
                    {
                        plan.After(host.Time.FrameCount, type.ToString(), 1, 3, 6, 10, 16, 24);
                    }
                    if (type == InputType.LONG_PRESS_1 && !longShot)
                    {
                        longShot = true;
                        plan.After(host.Time.FrameCount, "long press taken", 1, 5, 10, 18);
                    }
                };
            }
            // Here held still has the previous frame's value, so this catches the start of a
            // press; updating held first would leave heldSince unset.
            if (player.PointerHeld && !held)
            {
                heldSince = host.Time.Clock;
            }
            held = player.PointerHeld;
            if (held && !holdShot && host.Time.Clock - heldSince > 0.2)
            {
                holdShot = true;
                plan.After(frame, "holding", 1, 12, 24);
            }
            if (loses && reported)
            {
                player.IsResting = true;
            }
            plan.OnFrameDone(frame);
            // Negative endedAt means the level is still running.
            if (endedAt >= 0 && frame > endedAt + AfterEnd && plan.IsEmpty)
            {
                app.Stop();
            }
        };
    }
}
