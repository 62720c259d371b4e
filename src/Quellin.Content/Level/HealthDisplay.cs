using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The player's health in the head-up display: a beating heart with the number on it and the bonus label.</summary>
internal static class HealthDisplay
{
    public const string HEART_IMAGE = "images/level/heart";

    private static readonly Color HeartColor = new(0.93f, 0.25f, 0.36f);
    private static readonly Color BonusColor = new(0.55f, 1f, 0.5f);

    public static PlayerHealthUI Build(EngineHost host, Transform parent, Vector2 anchor, Vector2 position)
    {
        SceneObject heart = UiParts.Rect("player-health", parent, anchor, position, new Vector2(190f, 170f));
        Sprite? sprite = host.Resources.LoadSprite(HEART_IMAGE);
        UiParts.Image(heart, sprite, sprite == null ? HeartColor : Color.White);
        heart.AddComponent<quellin.Timer>();
        heart.AddComponent(new Animator { Controller = Machine() });
        heart.AddComponent<AnimationPlayer>();
        (UiText text, UiText shadow) = UiParts.ShadowedText(heart.Transform, "health", "0", 84f, Color.White);
        SceneObject bonus = UiParts.Rect("bonus", heart.Transform, UiParts.Bottom, new Vector2(0f, -50f), new Vector2(220f, 90f));
        UiText bonusText = UiParts.Text(bonus, "", 64f, BonusColor);
        bonusText.Outline = true;
        bonus.SetActive(false);
        return heart.AddComponent(new PlayerHealthUI { PlayerHealthText = text, PlayerHealthShadowText = shadow, BonusAmountText = bonusText });
    }

    // Hurt shows over a bonus, a bonus over low health, and low health over the calm beat.
    private static AnimatorController Machine() => PrecedenceMachine.Build(
    [
        ("hurt", [PlayerHealthUI.HURT_PARAM], new AnimationClip(0.24f, loop: true)
            .Key(AnimationChannel.OffsetX, 0f, -12f).Key(AnimationChannel.OffsetX, 0.12f, 12f).Key(AnimationChannel.OffsetX, 0.24f, -12f)
            .TintKey(0f, new Color(1f, 0.35f, 0.35f)).ScaleKey(0f, 0.92f)),
        ("bonus", [PlayerHealthUI.BONUS_RECEIVED_PARAM], new AnimationClip(0.5f, loop: true)
            .ScaleKey(0f, 1f).ScaleKey(0.25f, 1.25f).ScaleKey(0.5f, 1f)
            .TintKey(0f, Color.White).TintKey(0.25f, new Color(0.7f, 1f, 0.7f)).TintKey(0.5f, Color.White)),
        ("low", [PlayerHealthUI.HEALTH_LOW_PARAM], new AnimationClip(0.5f, loop: true)
            .ScaleKey(0f, 1f).ScaleKey(0.15f, 1.16f).ScaleKey(0.5f, 1f)
            .TintKey(0f, Color.White).TintKey(0.15f, new Color(1f, 0.5f, 0.5f)).TintKey(0.5f, Color.White)),
        ("idle", [PlayerHealthUI.IDLE_PARAM], new AnimationClip(1.2f, loop: true)
            .ScaleKey(0f, 1f).ScaleKey(0.12f, 1.08f).ScaleKey(0.3f, 1f).ScaleKey(0.42f, 1.04f).ScaleKey(0.6f, 1f)),
        ("intro", [], new AnimationClip(0.6f, loop: false).ScaleKey(0f, 0f).ScaleKey(0.4f, 1.15f).ScaleKey(0.6f, 1f)),
    ]);
}
