/*
 * Runs the title scene with frame numbers alone driving both the pointer and the pictures. Set
 * wraps the window's backend in a PointerScript, which moves and presses the pointer at fixed
 * frames, and a FrameDone handler plans captioned pictures from the same limits. The Planner asks
 * the film for each one a frame ahead, so the limits can be moved only with the picture offsets in
 * mind.
 */
using System.Numerics;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;
using SkiaSharp;

namespace Quellin.MotionShots;

/// <summary>The title's Play key as the pointer comes over it, presses it and slides off it again before letting go.</summary>
internal sealed class ButtonReel : Reel
{
    private const int AwayUntil = 200;
    private const int OverUntil = 240;
    private const int PressedUntil = 280;

    public override SKRect Crop => new(0.1f, 0.55f, 0.9f, 0.9f);

    public override int Columns => 4;

    public override void Set(EngineHost host, RaylibApp app, Film film)
    {
        GameContent.Register(host);
        DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, new UserData { IsFirstPlay = false });
        host.Scenes.LoadMain(GameContent.MainSceneName);
        var away = new Vector2(40f, 40f);
        host.Backend = new PointerScript(app.Backend, frame =>
        {
            // Looked up on each call; while the key is not found, the pointer stays at the away
            // point.
            Vector2 play = host.Find(TitleSceneContent.PlayButton)?.GetComponent<UiRect>()?.ScreenRect.Center ?? away;
            return frame switch
            {
                < AwayUntil => (false, away),
                < OverUntil => (false, play),
                < PressedUntil => (true, play),
                _ => (true, away),
            };
        });
        var plan = new Planner(film);
        app.FrameDone += frame =>
        {
            switch (frame)
            {
                // Plans frame 199, the last with the pointer still away.
                case AwayUntil - 2:
                    plan.After(frame, "normal", 1);
                    break;
                case AwayUntil:
                    // Plans frames 202, 206 and 230, all before the press begins at 240.
                    plan.After(frame, "hover", 2, 6, 30);
                    break;
                case OverUntil:
                    plan.After(frame, "pressed", 2, 6, 30);
                    break;
                case PressedUntil:
                    plan.After(frame, "slid off", 2, 10);
                    break;
                case PressedUntil + 20:
                    app.Stop();
                    break;
            }
            plan.OnFrameDone(frame);
        };
    }
}
