using System.Numerics;
using Quellin.Engine;

namespace quellin;

/// <summary>Fits a sprite object to the camera's view, and pins an object to an edge point of the view.</summary>
public static class SpriteUtils
{
    /// <summary>
    /// The scale factors that make the object's sprite fill the view; a multiplier of 2 on an axis makes it twice
    /// the view's size there. Resets the object's local scale to 1 as a lasting side effect. With
    /// <paramref name="isPreserveAspectRatio"/> both factors are the larger one, so the sprite covers the view.
    /// An axis without sprite size keeps the factor 1.
    /// </summary>
    public static Vector2 GetScaledSize(SceneObject target, Camera camera, bool isPreserveAspectRatio, float xMultiplier, float yMultiplier)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Transform.LocalScale = Vector3.One;
        Vector2 spriteSize = target.GetComponent<SpriteRenderer>()?.SizeAtScaleOne ?? Vector2.Zero;
        float sx = fit(CameraUtils.GetVisibleWidth(camera), spriteSize.X / xMultiplier);
        float sy = fit(CameraUtils.GetVisibleHeight(camera), spriteSize.Y / yMultiplier);
        if (isPreserveAspectRatio)
        {
            float larger = MathF.Max(sx, sy);
            return new Vector2(larger, larger);
        }
        return new Vector2(sx, sy);
    }

    /// <summary>Stretches the object's sprite to the view; the depth factor is 0.</summary>
    public static void ResizeSpriteToScreen(SceneObject target, Camera camera, bool isPreserveAspectRatio, float xMultiplier, float yMultiplier)
    {
        Vector2 scale = GetScaledSize(target, camera, isPreserveAspectRatio, xMultiplier, yMultiplier);
        target.Transform.LocalScale = new Vector3(scale.X, scale.Y, 0f);
    }

    /// <summary>
    /// Moves the object to the named point of the camera's view, in the camera's plane, wherever the camera
    /// stands. Rows named TOP take the lower edge of the view and rows named BOTTOM the upper edge.
    /// </summary>
    public static void PositionSpriteToScreen(SceneObject target, Camera camera, ScreenPositioning position)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(camera);
        target.Transform.Position = camera.ViewportToWorld(viewportPoint(position));
    }

    private static Vector2 viewportPoint(ScreenPositioning position) => position switch
    {
        ScreenPositioning.TOP_CENTER => new Vector2(0.5f, 0f),
        ScreenPositioning.TOP_RIGHT => new Vector2(1f, 0f),
        ScreenPositioning.CENTER_LEFT => new Vector2(0f, 0.5f),
        ScreenPositioning.CENTER => new Vector2(0.5f, 0.5f),
        ScreenPositioning.CENTRE_RIGHT => new Vector2(1f, 0.5f),
        ScreenPositioning.BOTTOM_LEFT => new Vector2(0f, 1f),
        ScreenPositioning.BOTTOM_CENTER => new Vector2(0.5f, 1f),
        ScreenPositioning.BOTTOM_RIGHT => new Vector2(1f, 1f),
        _ => Vector2.Zero,
    };

    private static float fit(float visible, float size) => size > 0f ? visible / size : 1f;
}
