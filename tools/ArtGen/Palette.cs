using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The four tones every shape is painted with: lit side, body colour, shaded side and outline.</summary>
internal readonly record struct Palette(SKColor Light, SKColor Mid, SKColor Dark, SKColor Line)
{
    private static readonly SKColor WarmWhite = new(0xFF, 0xFB, 0xEA);
    private static readonly SKColor DeepPlum = new(0x3B, 0x1F, 0x5C);
    private static readonly SKColor InkPlum = new(0x2A, 0x16, 0x38);

    public static Palette Of(uint rgb)
    {
        SKColor mid = Tone.Rgb(rgb);
        return new Palette(Tone.Mix(mid, WarmWhite, 0.5f), mid, Tone.Mix(mid, DeepPlum, 0.45f), Tone.Mix(mid, InkPlum, 0.78f));
    }
}
