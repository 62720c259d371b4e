using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>
/// One short-lived picture of the press feedback: it grows or shrinks from one scale to another and fades out over
/// its life, easing out, then hides until it is played again. A negative age holds it back for a moment.
/// </summary>
internal sealed class FeedbackPiece
{
    private readonly SceneObject sceneObject;
    private readonly SpriteRenderer renderer;
    private float age;
    private float life;
    private float fromScale;
    private float toScale;
    private float fromAlpha;
    private float spin;
    private Color color;

    public FeedbackPiece(Transform parent, string name, Sprite? sprite, int sortingOrder)
    {
        sceneObject = SceneObject.Create(name, parent);
        renderer = sceneObject.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder });
        sceneObject.SetActive(false);
    }

    public bool IsPlaying => sceneObject.ActiveSelf;

    public void Play(Vector3 at, float seconds, float scaleFrom, float scaleTo, float alpha, Color tint, float delay = 0f, float degreesPerSecond = 0f)
    {
        sceneObject.Transform.Position = at with { Z = 0f };
        age = -delay;
        life = seconds;
        fromScale = scaleFrom;
        toScale = scaleTo;
        fromAlpha = alpha;
        color = tint;
        spin = degreesPerSecond;
        sceneObject.SetActive(true);
        show(0f);
    }

    /// <summary>Shows the piece held at a scale and an opacity, until it is played or hidden.</summary>
    public void Hold(Vector3 at, float scale, float alpha, Color tint, float rotation)
    {
        sceneObject.Transform.Position = at with { Z = 0f };
        sceneObject.Transform.LocalRotationZ = rotation;
        sceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
        renderer.Color = tint with { A = tint.A * alpha };
        life = 0f;
        sceneObject.SetActive(true);
    }

    public void Hide() => sceneObject.SetActive(false);

    public void Advance(float delta)
    {
        if (!IsPlaying || life <= 0f)
        {
            return;
        }
        age += delta;
        if (age >= life)
        {
            Hide();
            return;
        }
        show(MathF.Max(age, 0f) / life);
    }

    private void show(float t)
    {
        float eased = 1f - ((1f - t) * (1f - t));
        float scale = fromScale + ((toScale - fromScale) * eased);
        sceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
        sceneObject.Transform.LocalRotationZ = spin * MathF.Max(age, 0f);
        float alpha = age < 0f ? 0f : fromAlpha * (1f - t);
        renderer.Color = color with { A = color.A * alpha };
    }
}
