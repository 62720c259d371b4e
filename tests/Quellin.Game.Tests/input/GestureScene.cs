using System.Numerics;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>
/// A headless 1080 x 1920 scene seen through a camera of orthographic size 9.6 (100 px per world unit, the
/// world origin at the screen's centre), with two 2 x 2 targets, "enemy0" at the origin and "enemy1" at
/// x 3, and an <see cref="InputManager"/> whose reports are recorded.
/// </summary>
internal sealed class GestureScene : IDisposable
{
    public static readonly Vector2 OnEnemy0 = new(540f, 960f);
    public static readonly Vector2 OnEnemy1 = new(840f, 960f);
    public static readonly Vector2 OnNothing = new(100f, 100f);

    private long lastPressFrame;

    public GestureScene()
    {
        Host = new HeadlessHost();
        Host.Scenes.Register("Gestures", scene =>
        {
            SceneObject cameraObject = scene.CreateObject("camera");
            Camera camera = cameraObject.AddComponent(new Camera { OrthographicSize = 9.6f });
            AddTarget(scene, "enemy0", Vector2.Zero);
            AddTarget(scene, "enemy1", new Vector2(3f, 0f));
            Recognizer = scene.CreateObject("input").AddComponent(new InputManager { TargetCamera = camera });
        });
        Host.Scenes.LoadMain("Gestures");
        Recognizer.OnHit += (type, target) => Reports.Add((type, target.Name));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public InputManager Recognizer { get; private set; } = null!;

    public List<(InputType Type, string Name)> Reports { get; } = [];

    public static int Frames(double seconds) => (int)Math.Round(seconds * 60);

    /// <summary>Puts the pointer down and runs the frame of the press.</summary>
    public void Press(Vector2 pixel)
    {
        Host.PressAt(pixel);
        Host.Step();
        lastPressFrame = Host.Time.FrameCount;
    }

    /// <summary>Releases if needed, then presses on the frame that lies the given time after the previous press began.</summary>
    public void PressAfter(double seconds, Vector2 pixel)
    {
        if (Host.Input.PointerHeldRaw)
        {
            Release();
        }
        long pressFrame = lastPressFrame + Frames(seconds);
        Assert.True(Host.Time.FrameCount < pressFrame, "the press cannot begin that soon");
        Host.StepFrames((int)(pressFrame - 1 - Host.Time.FrameCount));
        Press(pixel);
    }

    public void Hold(int frames) => Host.StepFrames(frames);

    public void MoveTo(Vector2 pixel)
    {
        Host.MoveTo(pixel);
        Host.Step();
    }

    public void Release()
    {
        Host.Release();
        Host.Step();
    }

    public void Tap(Vector2 pixel)
    {
        Press(pixel);
        Release();
    }

    public void Dispose() => Host.Dispose();

    private static void AddTarget(Scene scene, string name, Vector2 at)
    {
        SceneObject target = scene.CreateObject(name);
        target.Transform.LocalPosition = new Vector3(at, 0f);
        target.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
    }
}
