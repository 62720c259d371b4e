using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The press feedback of the level: the rings, trail dots and bursts that show what the recognizer took.</summary>
internal static class PressFeedbackContent
{
    public const string OBJECT_NAME = "press-feedback";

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
        });
    }
}
