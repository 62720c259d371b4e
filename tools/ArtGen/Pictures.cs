/*
 * Wraps AssetSink.Draw so that callers can draw round (0, 0) and get a drop shadow scaled by one
 * number.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Draws one centred picture, with the house drop shadow unless told otherwise.</summary>
internal static class Pictures
{
    private static readonly SKColor ShadowTint = new(0x2A, 0x16, 0x38, 0x50);

    public static void Draw(AssetSink sink, string path, int width, int height, string what, Action<SKCanvas> draw, float shadow = 1f)
    {
        sink.Draw(path, width, height, what, canvas =>
        {
            using SKPaint layer = new()
            {
                ImageFilter = shadow > 0f
                    ? SKImageFilter.CreateDropShadow(5f * shadow, 11f * shadow, 2.5f * shadow, 2.5f * shadow, ShadowTint)
                    : null,
            };
            // Collects the whole drawing in a layer, so the shadow follows the joined outline
            // instead of falling between the parts. The one Restore ends both layer and shift.
            canvas.SaveLayer(layer);
            canvas.Translate(width / 2f, height / 2f);
            draw(canvas);
            canvas.Restore();
        });
    }
}
