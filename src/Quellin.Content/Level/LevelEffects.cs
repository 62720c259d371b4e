/*
 * Registers two effect templates, a ring of stars and a row of skulls, and builds each one from
 * separately animated pieces under a common root. The builders work out a place and a delay for
 * each piece, then make a burst clip that carries it there and a looping rest clip that keeps it
 * there. Settling joins the two clips into a controller, or uses the rest clip alone when motion
 * is reduced, and AddPiece attaches it to a new sprite object.
 */
using System.Numerics;
using Quellin.Engine;
using quellin;

namespace Quellin.Content;

/// <summary>
/// The end-of-level effects, placed under "sprite-holder/effects-holder": a ring of stars that bursts out and
/// twinkles for a clean win, and skulls that burst out and rock for a loss. With reduced motion they show at rest.
/// </summary>
internal static class LevelEffects
{
    public const string SkullImage = "images/effects/skull";
    /// <summary>
    /// Used in turn around the ring: with eight stars each picture appears twice, on opposite
    /// sides, as stars 0 and 4 do.
    /// </summary>
    private static readonly string[] StarImages = ["images/effects/star", "images/effects/star-pink", "images/effects/star-blue", "images/effects/star-green"];

    // Over the enemies.
    private const int EffectSortingOrder = 30;
    private const int StarCount = 8;
    private const float StarRadius = 2.4f;
    private const float SkullScale = 1.3f;
    /// <summary>
    /// The length of this array sets the number of skulls, and its order is the order in which they
    /// burst out.
    /// </summary>
    private static readonly float[] SkullXs = [-2f, 0f, 2f];

    public static void Register(EngineHost host)
    {
        // The builders run when a template is built, not here, so the motion setting is read at
        // that time.
        host.Resources.RegisterTemplate(LevelScene.STARS_PATH, () => BuildStars(host));
        host.Resources.RegisterTemplate(LevelScene.SKULLS_PATH, () => BuildSkulls(host));
    }

    private static SceneObject BuildStars(EngineHost host)
    {
        var root = new SceneObject("stars02");
        for (int i = 0; i < StarCount; i++)
        {
            Sprite? star = host.Resources.LoadSprite(StarImages[i % StarImages.Length]);
            // Spaces the stars evenly over a full turn. Star 2 of 8 gets a quarter turn, which
            // puts it at about (0, 2.4).
            float angle = MathF.Tau * i / StarCount;
            var to = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StarRadius;
            // Each star starts 0.05 s after the one before. The last waits 0.35 s, so its burst
            // clip lasts 1.35 s.
            float delay = 0.05f * i;
            // Most of the way out in the first third, then drifting to rest: a burst rather than a slide.
            AnimationClip burst = new AnimationClip(1f + delay, loop: false)
                .Key(AnimationChannel.OffsetX, 0f, 0f).Key(AnimationChannel.OffsetX, delay, 0f).Key(AnimationChannel.OffsetX, 0.3f + delay, to.X * 0.8f).Key(AnimationChannel.OffsetX, 1f + delay, to.X)
                .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, delay, 0f).Key(AnimationChannel.OffsetY, 0.3f + delay, to.Y * 0.8f).Key(AnimationChannel.OffsetY, 1f + delay, to.Y)
                .ScaleKey(0f, 0f).ScaleKey(delay, 0.3f).ScaleKey(0.3f + delay, 1.25f).ScaleKey(1f + delay, 1f)
                .Key(AnimationChannel.Rotation, 0f, 0f).Key(AnimationChannel.Rotation, 1f + delay, 360f);
            // Repeats the star's place because the piece itself stays at the root's origin and
            // only the clip's offsets move it. It begins at the place and scale where the burst
            // ends, so the change of state does not show, and it also works without a burst.
            AnimationClip twinkle = new AnimationClip(0.8f, loop: true)
                .Key(AnimationChannel.OffsetX, 0f, to.X).Key(AnimationChannel.OffsetY, 0f, to.Y)
                .ScaleKey(0f, 1f).ScaleKey(0.4f, 0.8f).ScaleKey(0.8f, 1f)
                .Key(AnimationChannel.Alpha, 0f, 1f).Key(AnimationChannel.Alpha, 0.4f, 0.7f).Key(AnimationChannel.Alpha, 0.8f, 1f);
            AddPiece(root, "star" + i, star, Settling(host, burst, "twinkle", twinkle));
        }
        return root;
    }

    private static SceneObject BuildSkulls(EngineHost host)
    {
        var root = new SceneObject("skulls03");
        Sprite? skull = host.Resources.LoadSprite(SkullImage);
        for (int i = 0; i < SkullXs.Length; i++)
        {
            // The skulls follow one another by 0.12 s, so the last settles at 0.74 s. Until its
            // delay is over, a skull is held at scale 0 and stays unseen.
            float delay = 0.12f * i;
            float x = SkullXs[i];
            // Each skull bursts out of the middle in a little arc, overshoots its size and settles into its place.
            AnimationClip burst = new AnimationClip(0.5f + delay, loop: false)
                .Key(AnimationChannel.OffsetX, 0f, 0f).Key(AnimationChannel.OffsetX, delay, 0f).Key(AnimationChannel.OffsetX, 0.35f + delay, x)
                .Key(AnimationChannel.OffsetY, 0f, 0f).Key(AnimationChannel.OffsetY, delay, 0f).Key(AnimationChannel.OffsetY, 0.2f + delay, 0.9f).Key(AnimationChannel.OffsetY, 0.5f + delay, 0f)
                .ScaleKey(0f, 0f).ScaleKey(delay, 0f).ScaleKey(0.25f + delay, SkullScale * 1.25f).ScaleKey(0.5f + delay, SkullScale)
                .Key(AnimationChannel.Rotation, 0f, -40f).Key(AnimationChannel.Rotation, delay, -40f).Key(AnimationChannel.Rotation, 0.5f + delay, 0f);
            // The single X key holds the skull in its column, and the height needs no key because
            // the burst ends at 0. The rocking starts and ends at -8 degrees, so the loop has no
            // jump.
            AnimationClip rock = new AnimationClip(1.2f, loop: true)
                .Key(AnimationChannel.OffsetX, 0f, x).ScaleKey(0f, SkullScale)
                .Key(AnimationChannel.Rotation, 0f, -8f).Key(AnimationChannel.Rotation, 0.6f, 8f).Key(AnimationChannel.Rotation, 1.2f, -8f);
            AddPiece(root, "skull" + i, skull, Settling(host, burst, "rock", rock));
        }
        return root;
    }

    // With reduced motion a piece shows at rest at once, without its burst.
    private static AnimatorController Settling(EngineHost host, AnimationClip burst, string restName, AnimationClip rest) => MotionSetting.IsReduced(host)
        ? new AnimatorController().State(restName, rest)
        : new AnimatorController().State("burst", burst).State(restName, rest).TransitionOnEnd("burst", restName);

    private static void AddPiece(SceneObject root, string name, Sprite? sprite, AnimatorController controller)
    {
        SceneObject piece = SceneObject.Create(name, root.Transform);
        piece.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = EffectSortingOrder });
        // Each piece has its own animator, since its place and delay are written into its clips.
        piece.AddComponent(new Animator { Controller = controller });
    }
}
