/*
 * Unpacks, mixes and fades colours channel by channel, clamping computed values to 0..255 before
 * the cast to a byte.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>Colour arithmetic.</summary>
internal static class Tone
{
    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t),
        Lerp(a.Green, b.Green, t),
        Lerp(a.Blue, b.Blue, t),
        Lerp(a.Alpha, b.Alpha, t));

    /// <summary>
    /// Replaces the colour's own alpha instead of multiplying it, and cuts off the fraction: 0.7
    /// gives 178.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0f, 255f);
}
