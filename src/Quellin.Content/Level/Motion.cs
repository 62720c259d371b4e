using Quellin.Engine;

namespace Quellin.Content;

/// <summary>
/// How a whole enemy moves and is tinted in one state of its display. Every layer of the enemy plays the same
/// motion, so the layers stay together; only their sprites differ.
/// </summary>
internal sealed class Motion
{
    private static readonly Color HurtTint = new(1f, 0.62f, 0.62f);
    private static readonly Color ArmedTint = new(1f, 0.72f, 0.66f);
    private static readonly Color ShieldedTint = new(0.78f, 0.86f, 1f);
    private static readonly Color StrainTint = new(1f, 0.84f, 0.8f);
    private static readonly Color DefeatTint = new(0.55f, 0.55f, 0.6f);

    private readonly Func<AnimationClip> make;

    private Motion(Func<AnimationClip> make, float flashAt = 0.95f)
    {
        this.make = make;
        FlashAt = flashAt;
    }

    /// <summary>Two bobs and breaths; a face blinks near the end of each loop.</summary>
    public static Motion Idle { get; } = new(() => Bob(Bob(new AnimationClip(3.2f, loop: true), 0f), 1.6f));

    /// <summary>Quick wing beats: the second sprite for half of each beat.</summary>
    public static Motion Flap { get; } = new(() => new AnimationClip(0.36f, loop: true)
        .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, 0.18f, 0.08f).Key(AnimationChannel.OffsetY, 0.36f, 0f), flashAt: 0.5f);

    /// <summary>Wounded: a red pulse and a wobble that last for the rest of its life.</summary>
    public static Motion Hurt { get; } = new(() => new AnimationClip(0.9f, loop: true)
        .TintKey(0f, Color.White).TintKey(0.45f, HurtTint).TintKey(0.9f, Color.White)
        .Key(AnimationChannel.Rotation, 0f, -5f).Key(AnimationChannel.Rotation, 0.45f, 5f).Key(AnimationChannel.Rotation, 0.9f, -5f));

    /// <summary>Defeated: it pops, greys, spins a little and fades out within the second before it is removed.</summary>
    public static Motion Killed { get; } = new(() => new AnimationClip(0.8f, loop: false)
        .ScaleKey(0f, 1f).ScaleKey(0.15f, 1.25f).ScaleKey(0.8f, 1.45f)
        .TintKey(0f, Color.White).TintKey(0.15f, DefeatTint)
        .Key(AnimationChannel.Alpha, 0f, 1f).Key(AnimationChannel.Alpha, 0.2f, 1f).Key(AnimationChannel.Alpha, 0.8f, 0f)
        .Key(AnimationChannel.Rotation, 0f, 0f).Key(AnimationChannel.Rotation, 0.8f, 35f));

    /// <summary>Closed up: cool tint, slow and still; gestures do nothing now.</summary>
    public static Motion Shielded { get; } = new(() => new AnimationClip(2f, loop: true)
        .TintKey(0f, ShieldedTint)
        .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, 1f, 0.03f).Key(AnimationChannel.OffsetY, 2f, 0f));

    /// <summary>Armed: a hot, quick throb; a gesture now hurts the player.</summary>
    public static Motion Armed { get; } = new(() => new AnimationClip(0.5f, loop: true)
        .TintKey(0f, Color.White).TintKey(0.25f, ArmedTint).TintKey(0.5f, Color.White)
        .ScaleKey(0f, 1.04f).ScaleKey(0.25f, 1.1f).ScaleKey(0.5f, 1.04f));

    /// <summary>Swelling before a burst or a drop.</summary>
    public static Motion Swelling { get; } = new(() => new AnimationClip(0.3f, loop: true)
        .TintKey(0f, StrainTint)
        .ScaleKey(0f, 1f).ScaleKey(0.15f, 1.09f).ScaleKey(0.3f, 1f));

    /// <summary>Shaking while it pinches in two.</summary>
    public static Motion Splitting { get; } = new(() => new AnimationClip(0.12f, loop: true)
        .Key(AnimationChannel.OffsetX, 0f, -0.05f).Key(AnimationChannel.OffsetX, 0.06f, 0.05f).Key(AnimationChannel.OffsetX, 0.12f, -0.05f)
        .ScaleKey(0f, 1.05f));

    /// <summary>A slow sway, for the scarecrow on duty.</summary>
    public static Motion Sway { get; } = new(() => new AnimationClip(2.4f, loop: true)
        .Key(AnimationChannel.Rotation, 0f, -4f).Key(AnimationChannel.Rotation, 1.2f, 4f).Key(AnimationChannel.Rotation, 2.4f, -4f));

    /// <summary>Faded scenery that reacts to nothing.</summary>
    public static Motion Inert { get; } = new(() => new AnimationClip(1f, loop: true)
        .TintKey(0f, new Color(0.7f, 0.7f, 0.72f)).Key(AnimationChannel.Alpha, 0f, 0.45f));

    /// <summary>Where in the loop, as a fraction of its length, a layer's second sprite is flashed.</summary>
    public float FlashAt { get; }

    /// <summary>A fresh clip with this motion's keys, for one layer to add its sprites to.</summary>
    public AnimationClip NewClip() => make();

    private static AnimationClip Bob(AnimationClip clip, float start) => clip
        .Key(AnimationChannel.OffsetY, start, 0f).Key(AnimationChannel.OffsetY, start + 0.8f, 0.06f).Key(AnimationChannel.OffsetY, start + 1.6f, 0f)
        .Key(AnimationChannel.ScaleX, start, 1f).Key(AnimationChannel.ScaleX, start + 0.8f, 1.03f).Key(AnimationChannel.ScaleX, start + 1.6f, 1f)
        .Key(AnimationChannel.ScaleY, start, 1f).Key(AnimationChannel.ScaleY, start + 0.8f, 0.97f).Key(AnimationChannel.ScaleY, start + 1.6f, 1f);
}
