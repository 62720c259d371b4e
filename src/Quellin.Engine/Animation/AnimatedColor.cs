namespace Quellin.Engine;

/// <summary>The tint and alpha a clip gives at a time, white and opaque where it drives nothing.</summary>
internal static class AnimatedColor
{
    public static Color Sample(AnimationClip clip, float stateTime) => new(
        clip.Sample(AnimationChannel.TintR, stateTime, 1f),
        clip.Sample(AnimationChannel.TintG, stateTime, 1f),
        clip.Sample(AnimationChannel.TintB, stateTime, 1f),
        clip.Sample(AnimationChannel.Alpha, stateTime, 1f));
}
