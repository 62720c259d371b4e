using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The player's health in the head-up display: a beating heart with the number on it and the bonus label.</summary>
internal static class HealthDisplay
{
    private const string HEART_FOLDER = "images/ui/health/";

    private static readonly Color BonusColor = new(0.55f, 1f, 0.5f);

    public static PlayerHealthUI Build(EngineHost host, Transform parent, Vector2 anchor, Vector2 position)
    {
        SceneObject heart = UiParts.Rect("player-health", parent, anchor, position, new Vector2(190f, 190f));
        UiParts.Image(heart, Heart(host, "heart"), Color.White);
        heart.AddComponent<quellin.Timer>();
        heart.AddComponent(new Animator { Controller = Machine(host) });
        heart.AddComponent<AnimationPlayer>();
        // The number stands beside the emblem, whose face it would hide.
        SceneObject number = UiParts.Rect("health-number", heart.Transform, new Vector2(1f, 0.5f), new Vector2(75f, 0f), new Vector2(150f, 120f));
        (UiText text, UiText shadow) = UiParts.ShadowedText(number.Transform, "health", "0", 84f, Color.White);
        SceneObject bonus = UiParts.Rect("bonus", heart.Transform, UiParts.Bottom, new Vector2(0f, -50f), new Vector2(220f, 90f));
        UiText bonusText = UiParts.Text(bonus, "", 64f, BonusColor);
        bonusText.Outline = true;
        bonus.SetActive(false);
        return heart.AddComponent(new PlayerHealthUI { PlayerHealthText = text, PlayerHealthShadowText = shadow, BonusAmountText = bonusText });
    }

    private static Sprite? Heart(EngineHost host, string name) => host.Resources.LoadSprite(HEART_FOLDER + name);

    private static AnimationClip WithSprite(AnimationClip clip, Sprite? sprite) => sprite == null ? clip : clip.SpriteKey(0f, sprite);

    // Hurt shows over a bonus, a bonus over low health, and low health over the calm beat.
    private static AnimatorController Machine(EngineHost host)
    {
        AnimationClip idle = WithSprite(new AnimationClip(2.4f, loop: true)
            .ScaleKey(0f, 1f).ScaleKey(0.12f, 1.08f).ScaleKey(0.3f, 1f).ScaleKey(0.42f, 1.04f).ScaleKey(0.6f, 1f), Heart(host, "heart"));
        if (Heart(host, "heart-blink") is Sprite blink)
        {
            idle.SpriteKey(2.2f, blink);
        }
        return PrecedenceMachine.Build(
        [
            ("hurt", [PlayerHealthUI.HURT_PARAM], WithSprite(new AnimationClip(0.24f, loop: true)
                .Key(AnimationChannel.OffsetX, 0f, -12f).Key(AnimationChannel.OffsetX, 0.12f, 12f).Key(AnimationChannel.OffsetX, 0.24f, -12f)
                .ScaleKey(0f, 0.92f), Heart(host, "heart-hurt"))),
            ("bonus", [PlayerHealthUI.BONUS_RECEIVED_PARAM], WithSprite(new AnimationClip(0.5f, loop: true)
                .ScaleKey(0f, 1f).ScaleKey(0.25f, 1.2f).ScaleKey(0.5f, 1f), Heart(host, "heart-bonus"))),
            ("low", [PlayerHealthUI.HEALTH_LOW_PARAM], WithSprite(new AnimationClip(0.5f, loop: true)
                .ScaleKey(0f, 1f).ScaleKey(0.15f, 1.14f).ScaleKey(0.5f, 1f), Heart(host, "heart-low"))),
            ("idle", [PlayerHealthUI.IDLE_PARAM], idle),
            ("intro", [], WithSprite(new AnimationClip(0.6f, loop: false).ScaleKey(0f, 0f).ScaleKey(0.4f, 1.15f).ScaleKey(0.6f, 1f), Heart(host, "heart"))),
        ]);
    }
}
