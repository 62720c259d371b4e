/*
 * Plays one fixed script through the real level as a state machine, moved on by the app's
 * FrameDone event. Each step waits for a condition or a number of frames since it was entered,
 * acts on the game, and hands over through Next. The whole script runs whichever part is chosen;
 * Shoot lets only that part's pictures reach the planner, which asks the film for them frame by
 * frame. The app stops once the last step has waited long enough and no picture is left.
 */
using System.Numerics;
using Quellin.Content;
using Quellin.Engine;
using Quellin.Engine.Raylib;
using quellin;
using SkiaSharp;

namespace Quellin.MotionShots;

/// <summary>
/// How the level answers the player, on a level of spikes that need a long press, with bats overhead: the instructions with their
/// words, a spike's warning before its armour changes, a tap that does nothing to it, a hit on the player with the
/// field's shake, the pause panel, and the end of a lost level. One run goes through them all and pictures one part.
/// </summary>
internal sealed class FeelReel(string part) : Reel
{
    /// <summary>
    /// These must match the names given to Shoot, since a part that no call names would picture
    /// nothing.
    /// </summary>
    public static readonly string[] Parts = ["tell", "wrong", "hit", "pause", "end"];

    private const int LevelIndex = 13;
    private const int PressFrames = 3;

    private FeelStep step;
    /// <summary>
    /// The frame on which the current step was entered; the waits below are counted from it.
    /// </summary>
    private long stepAt;
    /// <summary>
    /// Negative until the tap is planned, which keeps the pointer up.
    /// </summary>
    private long pressFrom = -1;
    private Vector2 pressAt;

    private enum FeelStep { Instructions, Start, Tell, Wrong, Hit, Pause, End, Done }

    public override SKRect Crop => new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Gives each part a single row: "end" plans five pictures, "pause" five over its three
    /// moments, the others six each.
    /// </summary>
    public override int Columns => part == "end" ? 5 : 6;

    public override void Set(EngineHost host, RaylibApp app, Film film)
    {
        GameContent.Register(host);
        DataIOController.Save(host.App.DataFolder + Main.DATA_FILE_NAME, new UserData { CurrentLevelIndex = LevelIndex, IsFirstPlay = false, IsIncludeInstructions = true });
        host.Scenes.LoadMain(GameContent.MainSceneName);
        // The script reads the two press fields anew at each call, so setting them later starts
        // the tap. With pressFrom at 101 the pointer is held on frames 101, 102 and 103.
        host.Backend = new PointerScript(app.Backend, frame => (pressFrom >= 0 && frame >= pressFrom && frame < pressFrom + PressFrames, pressAt));
        var plan = new Planner(film);
        // The end is pictured from the frame of this event, not from the hit that causes it, so
        // the offsets hold however long the level takes to finish.
        EventCenter.Of(host).OnLevelCompleted += _ => Shoot(plan, host.Time.FrameCount, "end", "lost", 2, 30, 60, 125, 140);
        int answered = 0;
        var spikes = new List<Spike>();
        app.FrameDone += frame =>
        {
            spikes.Clear();
            host.FindComponents(spikes);
            LevelScene? level = host.Find("LevelScene")?.GetComponent<LevelScene>();
            Spike? spike = spikes.FirstOrDefault(enemy => enemy.HitsLeft > 0);
            WrongGesture? judge = host.FindComponent<WrongGesture>();
            // At most one case runs per frame; when no guard holds, the step simply waits for the
            // next frame.
            switch (step)
            {
                // Main takes one change at a time: the level is asked for once no change is under way.
                case FeelStep.Instructions when level == null && Main.Instance is { IsChangingScene: false }:
                    EventCenter.Of(host).TriggerChangeScene(SceneType.Level, false);
                    break;
                case FeelStep.Instructions when level is { ConfirmButton.ActiveSelf: true }:
                    Shoot(plan, frame, "pause", "instructions", 1, 20);
                    Next(frame, FeelStep.Start);
                    break;
                case FeelStep.Start when frame == stepAt + 30 && level != null:
                    level.OnConfirmClicked();
                    Next(frame, FeelStep.Tell);
                    break;
                case FeelStep.Tell when spike?.Transform.Find("display")?.Owner.GetComponent<Animator>() is Animator display && display.GetBool(ArmourPhases.IS_WARNING_PARAM):
                    Shoot(plan, frame, "tell", "warning", 1, 6, 12, 18, 24, 32);
                    Next(frame, FeelStep.Wrong);
                    break;
                // The spike's place is taken now and the press begins on the next frame. The step
                // stays at Wrong until the judge has counted the tap.
                case FeelStep.Wrong when frame == stepAt + 40 && spike != null:
                    pressAt = host.MainCamera!.WorldToScreen(spike.Transform.Position);
                    pressFrom = frame + 1;
                    break;
                case FeelStep.Wrong when judge != null && judge.Answered > answered:
                    answered = judge.Answered;
                    Shoot(plan, frame, "wrong", "tap on a long-press spike", 1, 4, 8, 12, 18, 26);
                    Next(frame, FeelStep.Hit);
                    break;
                case FeelStep.Hit when frame == stepAt + 40:
                    EventCenter.Of(host).TriggerPlayerHit(1);
                    Shoot(plan, frame, "hit", "player hit", 1, 3, 6, 10, 16, 24);
                    Next(frame, FeelStep.Pause);
                    break;
                // The step is kept, so the resume below counts from the same frame: it comes 30
                // frames after the pause, leaving room for the picture at +20.
                case FeelStep.Pause when frame == stepAt + 40 && level != null:
                    level.OnLevelIconClicked();
                    Shoot(plan, frame, "pause", "paused", 2, 20);
                    break;
                case FeelStep.Pause when frame == stepAt + 70 && level != null:
                    level.OnConfirmClicked();
                    Shoot(plan, frame, "pause", "resumed", 2);
                    Next(frame, FeelStep.End);
                    break;
                case FeelStep.End when frame == stepAt + 40:
                    EventCenter.Of(host).TriggerPlayerHit(1000);
                    Next(frame, FeelStep.Done);
                    break;
                // The plan is empty before the level's end is reported, and for other parts
                // throughout, so emptiness alone would stop the run too early. The 200 frames
                // cover the wait for that event and the last picture, 140 frames after it.
                case FeelStep.Done when frame > stepAt + 200 && plan.IsEmpty:
                    app.Stop();
                    break;
            }
            // Must follow the switch: a picture planned at +1 is requested in this very call.
            // Called earlier, it would miss that frame, stay in the plan and keep the app from
            // stopping.
            plan.OnFrameDone(frame);
        };
    }

    private void Next(long frame, FeelStep next)
    {
        step = next;
        stepAt = frame;
    }

    private void Shoot(Planner plan, long frame, string ofPart, string what, params int[] frames)
    {
        if (ofPart == part)
        {
            plan.After(frame, what, frames);
        }
    }
}
