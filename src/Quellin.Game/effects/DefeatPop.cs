using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// The pop of a defeated enemy, laid over its display: a cloud that puffs out and fades, and four glints that fly off
/// and spin away. It waits unseen until the display is told "IsKilled", then plays once.
/// </summary>
public sealed class DefeatPop : Component, IFrameHook
{
    private const string PUFF_IMAGE = "images/effects/puff";
    private const string SPARKLE_IMAGE = "images/effects/sparkle";
    private const int ABOVE_THE_ENEMY = 5;
    private const float PUFF_SECONDS = 0.45f;
    private const float PUFF_PEAK = 0.85f;
    private const float GLINT_SECONDS = 0.5f;
    private const float GLINT_REACH = 0.7f;

    private static readonly Vector2[] GlintWays = [new(1f, 1f), new(-1f, 1f), new(1f, -1f), new(-1f, -1f)];

    private Animator? display;
    private SpriteRenderer? puff;
    private SpriteRenderer[] glints = [];
    private float age = -1f;

    /// <summary>Adds the pop to an enemy's display object, whose animator it watches.</summary>
    public static void AddTo(EngineHost host, SceneObject displayObject, int sortingOrder)
    {
        var pop = new DefeatPop
        {
            puff = layer(displayObject, "defeat-puff", host.Resources.LoadSprite(PUFF_IMAGE), sortingOrder + ABOVE_THE_ENEMY),
        };
        Sprite? sparkle = host.Resources.LoadSprite(SPARKLE_IMAGE);
        pop.glints = [.. GlintWays.Select(_ => layer(displayObject, "defeat-glint", sparkle, sortingOrder + ABOVE_THE_ENEMY + 1))];
        displayObject.AddComponent(pop);
    }

    protected override void OnStart() => display = GetComponent<Animator>();

    void IFrameHook.OnFrame()
    {
        if (age < 0f)
        {
            if (display == null || !display.GetBool(EnemyUI.IS_KILLED_ANIMATION_PARAM))
            {
                return;
            }
            age = 0f;
        }
        else
        {
            age += Owner.Host?.Time.Delta ?? 0f;
        }
        puffOut(Math.Clamp(age / PUFF_SECONDS, 0f, 1f));
        for (int i = 0; i < glints.Length; i++)
        {
            flyGlint(glints[i], Vector2.Normalize(GlintWays[i]) * GLINT_REACH, Math.Clamp(age / GLINT_SECONDS, 0f, 1f));
        }
    }

    // Unseen from the start: an enemy made during a frame is drawn once before its first frame hook.
    private static SpriteRenderer layer(SceneObject displayObject, string name, Sprite? sprite, int sortingOrder) =>
        SceneObject.Create(name, displayObject.Transform).AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder, Color = Color.Clear });

    private static float easeOut(float t) => 1f - ((1f - t) * (1f - t));

    private void puffOut(float t)
    {
        if (puff == null)
        {
            return;
        }
        float scale = t < 0.3f ? 0.4f + (0.85f * easeOut(t / 0.3f)) : 1.25f + (0.35f * ((t - 0.3f) / 0.7f));
        puff.Transform.LocalScale = new Vector3(scale, scale, 1f);
        float alpha = t < 0.08f ? t / 0.08f * PUFF_PEAK : PUFF_PEAK * (1f - ((t - 0.08f) / 0.92f));
        puff.Color = Color.White with { A = alpha };
    }

    private static void flyGlint(SpriteRenderer glint, Vector2 reach, float t)
    {
        glint.Transform.LocalPosition = new Vector3(reach * (0.3f + (0.7f * easeOut(t))), 0f);
        float scale = t < 0.3f ? 0.3f + (0.6f * (t / 0.3f)) : 0.9f - (0.7f * ((t - 0.3f) / 0.7f));
        glint.Transform.LocalScale = new Vector3(scale, scale, 1f);
        glint.Transform.LocalRotationZ = 200f * t;
        glint.Color = Color.White with { A = t < 0.6f ? 1f : (1f - t) / 0.4f };
    }
}
