/*
 * Paints five frames of one heart and a separate white glow at the same 320 by 320 size. Heart
 * does the shared work: it draws the body in the given palette, then an optional crack, then the
 * face for the mood. Shape and face position are fixed across the frames, so swapping one for
 * another changes the expression and colour without making the emblem jump.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The health emblem: a heart with a face, in the frames its four animations need.</summary>
internal static class HealthArt
{
    private const int Size = 320;

    private static readonly Palette Red = Palette.Of(0xFF4F6E);
    private static readonly Palette Pale = Palette.Of(0xE8A3B4);
    private static readonly Palette Gold = Palette.Of(0xFFC94A);

    public static void Paint(AssetSink sink)
    {
        Heart(sink, "heart", "health emblem, idle (beat it by scale for \"IsIdle\"; pop it in for the intro)", Red, Mood.Happy);
        Heart(sink, "heart-blink", "health emblem, blink frame", Red, Mood.Blink);
        Heart(sink, "heart-hurt", "health emblem, hurt (\"IsHurt\"): cracked, wincing", Red, Mood.Hurt, cracked: true);
        Heart(sink, "heart-low", "health emblem, low health (\"IsHealthLow\"): pale and worried, pulse it", Pale, Mood.Scared, cracked: true);
        Heart(sink, "heart-bonus", "health emblem, bonus received (\"IsBonusReceived\"): golden and beaming", Gold, Mood.Blink);
        Pictures.Draw(sink, "images/ui/health/glow", Size, Size, "soft halo to put behind the emblem for the bonus and low-health pulses", c =>
        {
            Scenery.Glow(c, 0f, 0f, 150f, Tone.Alpha(SKColors.White, 0.9f));
        }, 0f);
    }

    private static void Heart(AssetSink sink, string name, string what, Palette palette, Mood mood, bool cracked = false)
    {
        Pictures.Draw(sink, $"images/ui/health/{name}", Size, Size, what, c =>
        {
            using SKPath heart = Shapes.Heart(0f, 4f, 250f);
            Ink.Body(c, heart, palette, 9f);
            if (cracked)
            {
                // The zigzag is drawn over the body but under the face, so the features stay
                // readable. It takes the palette's own line colour and therefore matches the
                // outline in both the red and the pale frame.
                using var crack = new SKPath();
                crack.MoveTo(-6f, -62f);
                crack.LineTo(12f, -30f);
                crack.LineTo(-8f, -6f);
                crack.LineTo(10f, 14f);
                using SKPaint line = Ink.Stroke(palette.Line, 7f);
                c.DrawPath(crack, line);
            }
            new Face(0f, 8f, 24f, 80f) { MouthScale = 0.9f, Blush = new SKColor(0xFF, 0xC2, 0xD1) }.Draw(c, mood);
            // The sparkles depend on the file name, so renaming this frame in Paint without
            // changing the test here would silently drop them.
            if (name == "heart-bonus")
            {
                Scenery.Twinkle(c, -92f, -86f, 30f, SKColors.White);
                Scenery.Twinkle(c, 104f, -52f, 22f, SKColors.White);
            }
        });
    }
}
