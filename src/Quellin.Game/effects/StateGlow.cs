using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// A halo behind an emblem that follows the emblem's animation state: it beats red with the low-health pulse, glows
/// gold through a bonus, and fades away in every other state.
/// </summary>
public sealed class StateGlow : Component, IFrameHook
{
    /// <summary>Seconds of one beat of the low-health pulse, and where in it the beat peaks.</summary>
    private const float BEAT_SECONDS = 0.5f;
    private const float BEAT_PEAK = 0.3f;
    private const float FADE_RATE = 8f;

    public Animator? Source;
    public string LowState = "";
    public string BonusState = "";
    public Color LowColor = new(1f, 0.25f, 0.3f);
    public Color BonusColor = new(1f, 0.85f, 0.3f);

    private UiImage? image;
    private UiRect? rect;
    private Color shown = Color.Clear;

    protected override void OnStart()
    {
        image = GetComponent<UiImage>();
        rect = GetComponent<UiRect>();
    }

    void IFrameHook.OnFrame()
    {
        if (image == null || Source == null)
        {
            return;
        }
        float beat = 0f;
        Color target = Color.Clear;
        if (Source.CurrentState == LowState)
        {
            float phase = Source.StateTime % BEAT_SECONDS / BEAT_SECONDS;
            beat = MathF.Exp(-(phase - BEAT_PEAK) * (phase - BEAT_PEAK) / 0.015f);
            target = LowColor with { A = 0.3f + (0.6f * beat) };
        }
        else if (Source.CurrentState == BonusState)
        {
            beat = 0.5f + (0.5f * MathF.Sin(Source.StateTime * MathF.Tau * 2f));
            target = BonusColor with { A = 0.65f + (0.3f * beat) };
        }
        float ease = 1f - MathF.Exp(-FADE_RATE * (Owner.Host?.Time.Delta ?? 0f));
        shown = target.A > shown.A ? target : lerp(shown, target, ease);
        image.Color = shown;
        if (rect != null)
        {
            rect.AnimatedScale = new Vector2(1f + (0.15f * beat));
        }
    }

    private static Color lerp(Color from, Color to, float t) =>
        new(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));
}
