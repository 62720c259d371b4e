/*
 * Paints the enemy "virus06" as a body with separate faces, plus one finished frame for the moment
 * before it bursts. Both go through the same Body method, whose flag changes colours, the wobble
 * of the outline and the crack lines but not the basic measures, so the frames match in place and
 * size.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The mother: a big lilac virus with a bow and a belly full of hearts, that swells before it bursts.</summary>
internal sealed class MotherArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0xE58CFF);
    private static readonly Palette Bow = Palette.Of(0xFF4F8B);
    private static readonly Palette Belly = Palette.Of(0xFFD6F5);
    private static readonly Palette Glow = Palette.Of(0xFFF0A8);

    public MotherArt() : base("virus06")
    {
    }

    protected override int Width => 440;

    protected override int Height => 440;

    public override void Paint(AssetSink sink)
    {
        // One face object serves both the separate face layers and the swelling frame, so the
        // strained face sits exactly where the others do.
        var face = new Face(0f, -34f, 32f, 94f) { Lashes = true };
        Layered(sink, "mother", c => Body(c, swelling: false), face, Mood.Scared);
        Frame(sink, "swelling", "mother: swelling before the burst (while \"IsSpawning\"), strained face drawn in", c =>
        {
            Body(c, swelling: true);
            face.Draw(c, Mood.Strain);
        });
    }

    private static void Body(SKCanvas canvas, bool swelling)
    {
        // Only the lit and middle tones move towards the glow; shade and outline stay, so the
        // figure keeps its edge.
        Palette skin = swelling ? new Palette(Glow.Light, Tone.Mix(Skin.Mid, Glow.Mid, 0.3f), Skin.Dark, Skin.Line) : Skin;
        using SKPath body = Ink.Blob(0f, 14f, 150f, 144f, swelling ? 0.018f : 0.012f, 5);
        Ink.Body(canvas, body, skin);
        using SKPath belly = Ink.Oval(0f, 76f, 78f, 58f);
        Ink.Body(canvas, belly, swelling ? Glow : Belly, 5f, 0.5f);
        // Gives hearts at (-38, 72), (0, 80) and (38, 72): the outer two sit 8 higher and follow
        // the curve of the belly.
        for (int i = -1; i <= 1; i++)
        {
            using SKPath heart = Shapes.Heart(i * 38f, 80f + (MathF.Abs(i) * -8f), 30f);
            Ink.Part(canvas, heart, Bow, 4f);
        }
        if (swelling)
        {
            using SKPaint crack = Ink.Stroke(Tone.Alpha(skin.Line, 0.5f), 4f);
            foreach (int side in (int[])[-1, 1])
            {
                canvas.DrawLine(side * 128f, -60f, side * 112f, -46f, crack);
                canvas.DrawLine(side * 140f, 10f, side * 122f, 14f, crack);
                canvas.DrawLine(side * 124f, 80f, side * 108f, 70f, crack);
            }
        }
        // Lets the bow be drawn round (0, 0), where its loops meet, and then be shifted and tilted
        // as one piece.
        canvas.Save();
        canvas.Translate(56f, -138f);
        canvas.RotateDegrees(14f);
        foreach (int side in (int[])[-1, 1])
        {
            using var loop = new SKPath();
            loop.MoveTo(0f, 0f);
            loop.CubicTo(side * 30f, -42f, side * 70f, -30f, side * 62f, 4f);
            loop.CubicTo(side * 58f, 34f, side * 24f, 26f, 0f, 0f);
            loop.Close();
            Ink.Body(canvas, loop, Bow, 6f, 0.7f);
        }
        using SKPath knot = Ink.Circle(0f, 0f, 15f);
        // Drawn after both loops to cover the point where they meet.
        Ink.Body(canvas, knot, Bow, 6f);
        canvas.Restore();
    }
}
