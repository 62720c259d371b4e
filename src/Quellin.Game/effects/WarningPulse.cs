using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The warning of an armoured enemy, laid over its display: while the display is told "IsWarning" its layers flash
/// amber and twitch, and a ring closes in on it, so the coming change of its armour reads at a glance.
/// </summary>
public sealed class WarningPulse : Component, IFrameHook
{
    private const string RING_IMAGE = "images/effects/ring";
    private const float FLASHES_PER_SECOND = 6f;
    private const float RING_SECONDS = 0.5f;
    private const float TWITCH = 0.06f;

    private static readonly Color FlashTint = new(1f, 0.78f, 0.25f);
    private static readonly Color RingTint = new(1f, 0.8f, 0.2f);

    private Animator? display;
    private SpriteRenderer? ring;
    private SpriteRenderer[] layers = [];
    private Color[] restColors = [];
    /// <summary>
    /// Seconds since the warning began; negative means none is running, so rest is called only on
    /// the frame a warning ends.
    /// </summary>
    private float age = -1f;

    /// <summary>Adds the warning to an enemy's display object, whose animator it watches.</summary>
    public static void AddTo(EngineHost host, SceneObject displayObject, int sortingOrder)
    {
        var pulse = new WarningPulse
        {
            ring = SceneObject.Create("warning-ring", displayObject.Transform).AddComponent(new SpriteRenderer
            {
                Sprite = host.Resources.LoadSprite(RING_IMAGE),
                SortingOrder = sortingOrder + 4,
                Color = Color.Clear,
            }),
        };
        displayObject.AddComponent(pulse);
    }

    protected override void OnStart()
    {
        display = GetComponent<Animator>();
        var found = new List<SpriteRenderer>();
        Owner.GetComponentsInChildren(found, includeInactive: true);
        layers = [.. found.Where(renderer => renderer.Owner.GetComponent<Animator>() != null)];
        // A plain loop: the precompiled image lacks the query's form for colours, which would be compiled in play.
        restColors = new Color[layers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            restColors[i] = layers[i].Color;
        }
    }

    void IFrameHook.OnFrame()
    {
        bool isWarning = display != null && display.GetBool(ArmourPhases.IS_WARNING_PARAM)
            && !display.GetBool(EnemyUI.IS_KILLED_ANIMATION_PARAM);
        if (!isWarning)
        {
            if (age >= 0f)
            {
                rest();
            }
            return;
        }
        // A warning starts at exactly 0, where the cosine below gives a full flash and the sine no
        // twitch.
        age = age < 0f ? 0f : age + (Owner.Host?.Time.Delta ?? 0f);
        float flash = 0.5f + (0.5f * MathF.Cos(age * FLASHES_PER_SECOND * MathF.Tau));
        for (int i = 0; i < layers.Length; i++)
        {
            layers[i].Color = Color.Lerp(restColors[i], restColors[i] * FlashTint, flash);
        }
        Transform.LocalPosition = new Vector3(TWITCH * MathF.Sin(age * FLASHES_PER_SECOND * 2f * MathF.Tau), 0f, 0f);
        if (ring != null)
        {
            // At 0.25 s t is 0.5, scale 1.65 and alpha 0.65; past 0.5 s the clamp holds them at
            // 1.2 and 0.95.
            float t = Math.Clamp(age / RING_SECONDS, 0f, 1f);
            float scale = 2.1f - (0.9f * t);
            ring.Transform.LocalScale = new Vector3(scale, scale, 1f);
            ring.Color = RingTint with { A = 0.35f + (0.6f * t) };
        }
    }

    private void rest()
    {
        age = -1f;
        for (int i = 0; i < layers.Length; i++)
        {
            layers[i].Color = restColors[i];
        }
        Transform.LocalPosition = Vector3.Zero;
        if (ring != null)
        {
            ring.Color = Color.Clear;
        }
    }
}
