/*
 * Builds the heart emblem that shows the player's health. Build lays out a halo and a heart as
 * siblings under the given parent, hangs the number and the bonus label on the heart, and returns
 * the PlayerHealthUI that holds their texts. Machine supplies the heart's animator, whose states
 * are chosen by PlayerHealthUI's parameters, and the halo reads that same animator through
 * StateGlow. The bonus label has an animator of its own, so its rise runs apart from the
 * heartbeat.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>The player's health in the head-up display: a beating heart with the number on it and the bonus label.</summary>
internal static class HealthDisplay
{
    private const string HeartFolder = "images/ui/health/";

    private static readonly Color BonusColor = new(0.55f, 1f, 0.5f);

    /// <summary>
    /// This name and the next are used both by Machine and by the halo's StateGlow, so the two
    /// sides stay matched.
    /// </summary>
    public const string LowState = "low";
    public const string BonusState = "bonus";
    private const string RiseState = "rise";

    public static PlayerHealthUI Build(EngineHost host, Transform parent, Vector2 anchor, Vector2 position)
    {
        // The halo stands behind the emblem, so it comes first.
        SceneObject glow = UiParts.Rect("health-glow", parent, anchor, position, new Vector2(300f, 300f));
        // The halo starts with a clear tint, so it is not seen when the display is first built.
        UiParts.Image(glow, Heart(host, "glow"), Color.Clear);
        SceneObject heart = UiParts.Rect("player-health", parent, anchor, position, new Vector2(190f, 190f));
        UiParts.Image(heart, Heart(host, "heart"), Color.White);
        heart.AddComponent<quellin.Timer>();
        // Kept in a variable because the halo needs it as its source, so the heart's animator has
        // to exist before StateGlow is added.
        Animator beat = heart.AddComponent(new Animator { Controller = Machine(host) });
        glow.AddComponent(new StateGlow { Source = beat, LowState = LowState, BonusState = BonusState });
        heart.AddComponent<AnimationPlayer>();
        // The number stands beside the emblem, whose face it would hide.
        SceneObject number = UiParts.Rect("health-number", heart.Transform, new Vector2(1f, 0.5f), new Vector2(75f, 0f), new Vector2(150f, 120f));
        (UiText text, UiText shadow) = UiParts.PlatedText(host, number.Transform, "health", "0", 84f, margin: UiParts.NumberMargin);
        SceneObject bonus = UiParts.Rect("bonus", heart.Transform, UiParts.Bottom, new Vector2(0f, -50f), new Vector2(220f, 90f));
        UiText bonusText = UiParts.Text(bonus, "", 64f, BonusColor);
        bonusText.Outline = true;
        bonus.AddComponent(new Animator { Controller = new AnimatorController().State(RiseState, Rise()) });
        bonus.AddComponent(new ReplayOnShow { State = RiseState });
        // The label starts hidden with empty text, and its rise belongs to the moment it is shown.
        bonus.SetActive(false);
        return heart.AddComponent(new PlayerHealthUI { PlayerHealthText = text, PlayerHealthShadowText = shadow, BonusAmountText = bonusText });
    }

    // The label pops in under the emblem, rises into it and fades, within the two seconds it is shown.
    private static AnimationClip Rise() => new AnimationClip(1.6f, loop: false)
        .Key(AnimationChannel.OffsetY, 0f, -10f).Key(AnimationChannel.OffsetY, 0.5f, 30f).Key(AnimationChannel.OffsetY, 1.6f, 55f)
        .ScaleKey(0f, 0.5f).ScaleKey(0.15f, 1.3f).ScaleKey(0.35f, 1f)
        .Key(AnimationChannel.Alpha, 0f, 0f).Key(AnimationChannel.Alpha, 0.1f, 1f).Key(AnimationChannel.Alpha, 1f, 1f).Key(AnimationChannel.Alpha, 1.6f, 0f);

    private static Sprite? Heart(EngineHost host, string name) => host.Resources.LoadSprite(HeartFolder + name);

    /// <summary>
    /// A missing picture leaves the clip without a sprite key, so its motion still plays.
    /// </summary>
    private static AnimationClip WithSprite(AnimationClip clip, Sprite? sprite) => sprite == null ? clip : clip.SpriteKey(0f, sprite);

    // Hurt shows over a bonus, a bonus over low health, and low health over the calm beat.
    private static AnimatorController Machine(EngineHost host)
    {
        // A double beat: a swell to 1.08 at 0.12 s, a weaker one to 1.04 at 0.42 s, then stillness
        // from 0.6 s until the loop ends at 2.4 s.
        AnimationClip idle = WithSprite(new AnimationClip(2.4f, loop: true)
            .ScaleKey(0f, 1f).ScaleKey(0.12f, 1.08f).ScaleKey(0.3f, 1f).ScaleKey(0.42f, 1.04f).ScaleKey(0.6f, 1f), Heart(host, "heart"));
        if (Heart(host, "heart-blink") is Sprite blink)
        {
            // The blink fills the last 0.2 s of the loop, and the key at 0 brings the open heart
            // back. The result is not used, so this relies on SpriteKey changing the clip in
            // place.
            idle.SpriteKey(2.2f, blink);
        }
        // The order of the entries is their precedence, highest first, so moving one changes what
        // shows when several parameters are set. The intro, last, names no parameter.
        return PrecedenceMachine.Build(
        [
            ("hurt", [PlayerHealthUI.HURT_PARAM], WithSprite(new AnimationClip(0.24f, loop: true)
                .Key(AnimationChannel.OffsetX, 0f, -12f).Key(AnimationChannel.OffsetX, 0.12f, 12f).Key(AnimationChannel.OffsetX, 0.24f, -12f)
                .ScaleKey(0f, 0.92f), Heart(host, "heart-hurt"))),
            (BonusState, [PlayerHealthUI.BONUS_RECEIVED_PARAM], WithSprite(new AnimationClip(0.5f, loop: true)
                .ScaleKey(0f, 1f).ScaleKey(0.25f, 1.2f).ScaleKey(0.5f, 1f), Heart(host, "heart-bonus"))),
            (LowState, [PlayerHealthUI.HEALTH_LOW_PARAM], WithSprite(new AnimationClip(0.5f, loop: true)
                .ScaleKey(0f, 1f).ScaleKey(0.15f, 1.14f).ScaleKey(0.5f, 1f), Heart(host, "heart-low"))),
            ("idle", [PlayerHealthUI.IDLE_PARAM], idle),
            ("intro", [], WithSprite(new AnimationClip(0.6f, loop: false).ScaleKey(0f, 0f).ScaleKey(0.4f, 1.15f).ScaleKey(0.6f, 1f), Heart(host, "heart"))),
        ]);
    }
}
