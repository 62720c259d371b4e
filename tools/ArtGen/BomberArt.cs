/*
 * Draws the flying pod in its normal state and in a puffed-up state with a bomb showing. Both come
 * from Body, whose swelling flag changes the size, the hatch and the bomb. The same face serves
 * both: Layered receives it as a separate argument, while the swelling frame draws it straight
 * over the body.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The bomber: an indigo flying pod with a propeller cap and a bomb hatch underneath.</summary>
internal sealed class BomberArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0x5B6CFF);
    private static readonly Palette Cap = Palette.Of(0xFFD23F);
    private static readonly Palette Wing = Palette.Of(0x9FE3FF);
    private static readonly Palette Hatch = Palette.Of(0x34409E);
    private static readonly Palette Bomb = Palette.Of(0xFF6B3D);

    public BomberArt() : base("virus07")
    {
    }

    public override void Paint(AssetSink sink)
    {
        var face = new Face(0f, -20f, 32f, 96f);
        Layered(sink, "bomber", c => Body(c, swelling: false), face, Mood.Smug);
        Frame(sink, "swelling", "bomber: puffed up with the hatch open, about to drop a child; strained face drawn in", c =>
        {
            Body(c, swelling: true);
            face.Draw(c, Mood.Strain);
        });
    }

    private static void Body(SKCanvas canvas, bool swelling)
    {
        // The puff factor enlarges the body and carries the stem and propeller up with it, so the
        // cap stays seated. The wings and stripe keep their size.
        float puff = swelling ? 1.08f : 1f;
        foreach (int side in (int[])[-1, 1])
        {
            using var wing = new SKPath();
            wing.MoveTo(side * 120f, -10f);
            wing.CubicTo(side * 170f, -60f, side * 196f, -40f, side * 192f, -4f);
            wing.CubicTo(side * 176f, 20f, side * 150f, 30f, side * 120f, 30f);
            wing.Close();
            Ink.Body(canvas, wing, Wing, 6f, 0.7f);
        }
        // The bomb is drawn before the body, which hides its upper part. It reaches down to y =
        // 162 while the swollen body ends near 135, so about 27 units show below.
        if (swelling)
        {
            using SKPath bomb = Ink.Circle(0f, 128f, 34f);
            Ink.Body(canvas, bomb, Bomb, 6f);
        }
        using SKPath body = Ink.Oval(0f, 8f, 142f * puff, 118f * puff);
        Ink.Body(canvas, body, Skin);
        using var band = new SKPath();
        band.AddRect(new SKRect(-160f, 60f, 160f, 82f));
        // The stripe is wider than the body and is trimmed to it by the clip. The clip must be
        // lifted before the hatch, stem and propeller are drawn, or they would be cut off at the
        // body's edge.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (SKPaint stripe = Ink.Fill(Tone.Alpha(Skin.Light, 0.45f)))
        {
            canvas.DrawPath(band, stripe);
        }
        canvas.Restore();
        var hatchRect = swelling ? new SKRect(-54f, 104f, 54f, 128f) : new SKRect(-46f, 100f, 46f, 118f);
        using SKPath hatch = Ink.RoundRect(hatchRect, 10f);
        // The open hatch is wider and taller and uses only the Dark and Line colours of Hatch,
        // which makes it read as an opening.
        Ink.Part(canvas, hatch, swelling ? new Palette(Hatch.Dark, Hatch.Dark, Hatch.Line, Hatch.Line) : Hatch, 5f);
        using SKPath stem = Ink.RoundRect(new SKRect(-9f, -150f * puff, 9f, -110f * puff), 6f);
        Ink.Part(canvas, stem, Cap, 5f);
        canvas.Save();
        // The origin moves to the top of the stem. Each propeller blade then runs from 0 to 88 on
        // its side, and the nut covers the joint.
        canvas.Translate(0f, -152f * puff);
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath blade = Ink.Oval(side * 44f, 0f, 44f, 11f);
            Ink.Part(canvas, blade, Cap, 5f);
        }
        using SKPath nut = Ink.Circle(0f, 0f, 13f);
        Ink.Body(canvas, nut, Cap, 5f);
        canvas.Restore();
    }
}
