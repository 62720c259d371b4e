/*
 * Stores keys per channel plus a separate list of sprite keys, and evaluates them for a time in
 * the current state. The key methods build the clip by changing it and returning it, so calls
 * chain. Sampling first maps the state time into the clip through LocalTime, then searches the
 * time-sorted keys. Apply writes the results to the object's sprite renderer and then passes the
 * clip to its IAnimatable components, which sample it themselves.
 */
using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// Keyframed values over time: alpha, scale, rotation, offset and tint (linear between keys) and sprite swaps
/// (stepped). Applied to the sprite renderer on the animated object, on top of its own placement and colour.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// A list is created together with its first key and is kept sorted by time, which Sample's
    /// search relies on.
    /// </summary>
    private readonly Dictionary<AnimationChannel, List<(float Time, float Value)>> tracks = [];
    private readonly List<(float Time, Sprite Sprite)> spriteKeys = [];

    public AnimationClip(float length, bool loop)
    {
        Length = length;
        Loop = loop;
    }

    public float Length { get; }

    public bool Loop { get; }

    public AnimationClip Key(AnimationChannel channel, float time, float value)
    {
        if (!tracks.TryGetValue(channel, out var keys))
        {
            keys = [];
            tracks[channel] = keys;
        }
        keys.Add((time, value));
        // Sorting after each insert lets callers add keys in any time order.
        keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Keys the same value on both scale channels.</summary>
    public AnimationClip ScaleKey(float time, float value) => Key(AnimationChannel.ScaleX, time, value).Key(AnimationChannel.ScaleY, time, value);

    /// <summary>
    /// Alpha is not keyed here; color.A is ignored, and fading needs keys on the Alpha channel.
    /// </summary>
    public AnimationClip TintKey(float time, Color color) =>
        Key(AnimationChannel.TintR, time, color.R).Key(AnimationChannel.TintG, time, color.G).Key(AnimationChannel.TintB, time, color.B);

    public AnimationClip SpriteKey(float time, Sprite sprite)
    {
        spriteKeys.Add((time, sprite));
        spriteKeys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public bool Drives(AnimationChannel channel) => tracks.ContainsKey(channel);

    /// <summary>The sprites the clip swaps in, in time order.</summary>
    public IEnumerable<Sprite> Sprites => spriteKeys.Select(static key => key.Sprite);

    /// <summary>The value of a channel at a time in the state, or the fallback when the clip does not drive it.</summary>
    public float Sample(AnimationChannel channel, float stateTime, float fallback)
    {
        if (!tracks.TryGetValue(channel, out var keys) || keys.Count == 0)
        {
            return fallback;
        }
        float t = LocalTime(stateTime);
        // Times before the first key hold its value instead of falling back.
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (int i = 1; i < keys.Count; i++)
        {
            // The first key at or after t ends the segment, so the key before it lies earlier than
            // t. With keys (0, 0) and (2, 1), t = 0.5 gives 0 + 1 * (0.5 / 2) = 0.25.
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                float span = t1 - t0;
                return span <= 0f ? v1 : v0 + ((v1 - v0) * ((t - t0) / span));
            }
        }
        // Past the last key its value holds; a looping clip does not blend back towards its first
        // key.
        return keys[^1].Value;
    }

    /// <summary>
    /// Null means the clip has no sprite keys. Otherwise the latest key at or before the time wins,
    /// and the first sprite also covers the time before its own key.
    /// </summary>
    public Sprite? SampleSprite(float stateTime)
    {
        if (spriteKeys.Count == 0)
        {
            return null;
        }
        float t = LocalTime(stateTime);
        Sprite current = spriteKeys[0].Sprite;
        foreach (var (time, sprite) in spriteKeys)
        {
            if (time <= t)
            {
                current = sprite;
            }
        }
        return current;
    }

    internal void Apply(SceneObject target, float stateTime)
    {
        SpriteRenderer? renderer = target.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            // Undriven channels get neutral values, 1 for tint, alpha and scale and 0 for rotation
            // and offset, so values left by a previous clip are overwritten.
            renderer.AnimatedTint = new Color(
                Sample(AnimationChannel.TintR, stateTime, 1f),
                Sample(AnimationChannel.TintG, stateTime, 1f),
                Sample(AnimationChannel.TintB, stateTime, 1f),
                Sample(AnimationChannel.Alpha, stateTime, 1f));
            renderer.AnimatedScale = new Vector2(Sample(AnimationChannel.ScaleX, stateTime, 1f), Sample(AnimationChannel.ScaleY, stateTime, 1f));
            renderer.AnimatedRotation = Sample(AnimationChannel.Rotation, stateTime, 0f);
            renderer.AnimatedOffset = new Vector2(Sample(AnimationChannel.OffsetX, stateTime, 0f), Sample(AnimationChannel.OffsetY, stateTime, 0f));
            // Unlike the animated values, the sprite is left as it was when the clip has no sprite
            // keys.
            if (SampleSprite(stateTime) is Sprite sprite)
            {
                renderer.Sprite = sprite;
            }
        }
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimatable animatable)
            {
                animatable.ApplyAnimation(this, stateTime);
            }
        }
    }

    private float LocalTime(float stateTime)
    {
        if (Length <= 0f)
        {
            return 0f;
        }
        // With Length 2, a state time of 5 becomes 1 when looping and 2 otherwise. A looping clip
        // at exactly 2 is back at 0.
        return Loop ? stateTime % Length : MathF.Min(stateTime, Length);
    }
}
