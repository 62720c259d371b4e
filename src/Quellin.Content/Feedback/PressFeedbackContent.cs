using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The press feedback of the level: the rings, trail dots and bursts that show what the recognizer took, and the
/// cross, head shake and knock that answer a gesture which did nothing.
/// </summary>
internal static class PressFeedbackContent
{
    public const string ObjectName = "press-feedback";
    public const string WrongObjectName = "wrong-gesture";
    public const string WrongSound = "audio/wrong_gesture";

    // Soft: it answers every slip, and may come often.
    private const float WrongVolume = 0.45f;

    // Over the enemies and the end-of-level effects.
    private const int SortingOrder = 40;

    public static void Add(EngineHost host, Scene scene, InputManager recognizer, EnemyManager manager, Camera? camera)
    {
        scene.CreateObject(ObjectName).AddComponent(new PressFeedback
        {
            Recognizer = recognizer,
            Manager = manager,
            TargetCamera = camera,
            RingSprite = host.Resources.LoadSprite("images/effects/ring"),
            HoldSprite = host.Resources.LoadSprite("images/effects/ring-hold"),
            TrailSprite = host.Resources.LoadSprite("images/effects/trail"),
            BurstSprite = host.Resources.LoadSprite("images/effects/burst"),
            SortingOrder = SortingOrder,
            BurstStrength = MotionSetting.Strength(host),
        });
        SceneObject wrong = scene.CreateObject(WrongObjectName);
        AudioSource sound = AddWrongSound(host, wrong);
        wrong.AddComponent(new WrongGesture
        {
            Recognizer = recognizer,
            Manager = manager,
            CrossSprite = host.Resources.LoadSprite("images/controls/close"),
            SortingOrder = SortingOrder + 2,
            Sound = sound,
        });
    }

    /// <summary>The soft knock that answers a press which did nothing, on the effects group.</summary>
    public static AudioSource AddWrongSound(EngineHost host, SceneObject owner) => owner.AddComponent(new AudioSource
    {
        Clip = host.Resources.LoadAudio(WrongSound),
        Group = host.Audio.Mixer.Group(MainAudio.FxGroupNames[0]),
        Volume = WrongVolume,
    });
}
