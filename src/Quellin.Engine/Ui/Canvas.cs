namespace Quellin.Engine;

/// <summary>
/// The root of an interface tree, drawn in screen space over the world. Sizes below it are in reference pixels
/// of a portrait 1080 x 1920 screen, scaled uniformly so that the reference screen fits the window.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Canvases with a higher order draw on top and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Reference pixels to screen pixels for a window of the given size.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
}
