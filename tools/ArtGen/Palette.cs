using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The four tones every shape is painted with: lit side, body colour, shaded side and outline.</summary>
internal readonly record struct Palette(SKColor Light, SKColor Mid, SKColor Dark, SKColor Line)
{
    private static readonly SKColor WarmWhite = new(0xFF, 0xFB, 0xEA);
    private static readonly SKColor DeepPlum = new(0x3B, 0x1F, 0x5C);
    private static readonly SKColor InkPlum = new(0x2A, 0x16, 0x38);
    private static readonly SKColor Ash = new(0x9A, 0x94, 0xA6);

    public static Palette Of(uint rgb)
    {
        SKColor mid = Tone.Rgb(rgb);
        return new Palette(Tone.Mix(mid, WarmWhite, 0.5f), mid, Tone.Mix(mid, DeepPlum, 0.45f), Tone.Mix(mid, InkPlum, 0.78f));
    }

    /// <summary>The greyed, washed-out look of a defeated enemy.</summary>
    public Palette Faded() => new(
        Tone.Mix(Light, Ash, 0.55f),
        Tone.Mix(Mid, Ash, 0.6f),
        Tone.Mix(Dark, Ash, 0.5f),
        Tone.Mix(Line, Ash, 0.25f));

    /// <summary>Flushed a little toward red, for the hurt frames.</summary>
    public Palette Flushed() => new(
        Tone.Mix(Light, new SKColor(0xFF, 0xD6, 0xD0), 0.35f),
        Tone.Mix(Mid, new SKColor(0xFF, 0x6B, 0x6B), 0.25f),
        Tone.Mix(Dark, new SKColor(0xA0, 0x20, 0x40), 0.2f),
        Line);
}
