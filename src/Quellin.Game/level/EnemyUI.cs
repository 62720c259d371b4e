using Quellin.Engine;

namespace quellin;

/// <summary>Turns an enemy's state into parameters of its animation state machine.</summary>
public class EnemyUI : Component
{
    public const string IS_HURT_ANIMATION_PARAM = "IsHurt";
    public const string IS_KILLED_ANIMATION_PARAM = "IsKilled";

    protected AnimationPlayer? animationPlayer;

    public void Init()
    {
        animationPlayer = GetComponent<AnimationPlayer>();
        animationPlayer?.Init();
    }

    public virtual void SetParameter(string param, bool isTrue) =>
        animationPlayer?.SetParameter(param, "", isTrue, true, null);

    /// <summary>Shows that a hit was taken; the health left is not shown.</summary>
    public virtual void Hurt(int health) => SetParameter(IS_HURT_ANIMATION_PARAM, true);

    public virtual void Kill() => SetParameter(IS_KILLED_ANIMATION_PARAM, true);
}
