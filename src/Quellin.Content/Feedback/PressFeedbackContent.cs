using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The press feedback of the level: the rings, trail dots and bursts that show what the recognizer took, and the
/// cross, head shake and knock that answer a gesture which did nothing.
/// </summary>
internal static class PressFeedbackContent
{
    public const string OBJECT_NAME = "press-feedback";
    public const string WRONG_OBJECT_NAME = "wrong-gesture";
    public const string WRONG_SOUND = "audio/wrong_gesture";

    // Soft: it answers every slip, and may come often.
    private const float WRONG_VOLUME = 0.45f;

    // Over the enemies and the end-of-level effects.
    private const int SORTING_ORDER = 40;

    public static void Add(EngineHost host, Scene scene, InputManager recognizer, Camera? camera)
    {
        scene.CreateObject(OBJECT_NAME).AddComponent(new PressFeedback
        {
            Recognizer = recognizer,
            TargetCamera = camera,
            RingSprite = host.Resources.LoadSprite("images/effects/ring"),
            HoldSprite = host.Resources.LoadSprite("images/effects/ring-hold"),
            TrailSprite = host.Resources.LoadSprite("images/effects/trail"),
            BurstSprite = host.Resources.LoadSprite("images/effects/burst"),
            SortingOrder = SORTING_ORDER,
            BurstStrength = MotionSetting.Strength,
        });
        SceneObject wrong = scene.CreateObject(WRONG_OBJECT_NAME);
        AudioSource sound = wrong.AddComponent(new AudioSource
        {
            Clip = host.Resources.LoadAudio(WRONG_SOUND),
            Group = host.Audio.Mixer.Group(MainAudio.FxGroupNames[0]),
            Volume = WRONG_VOLUME,
        });
        wrong.AddComponent(new WrongGesture
        {
            Recognizer = recognizer,
            CrossSprite = host.Resources.LoadSprite("images/controls/close"),
            SortingOrder = SORTING_ORDER + 2,
            Sound = sound,
        });
    }
}
