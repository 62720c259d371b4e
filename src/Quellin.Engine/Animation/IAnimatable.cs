namespace Quellin.Engine;

/// <summary>A component that an animation clip can drive besides the sprite renderer (an interface image, say).</summary>
public interface IAnimatable
{
    void ApplyAnimation(AnimationClip clip, float stateTime);
}
