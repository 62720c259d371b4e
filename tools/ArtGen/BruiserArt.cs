/*
 * Draws the horned, gloved enemy as one layered image with an angry, fanged face. Body stacks the
 * parts from back to front, so the horns tuck in behind the block while the gloves hang in front
 * of it and its belt.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The bruiser: a hulking crimson block with horns and boxing gloves.</summary>
internal sealed class BruiserArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0xE63946);
    private static readonly Palette Horn = Palette.Of(0xFFF1D6);
    private static readonly Palette Glove = Palette.Of(0xFFB627);
    private static readonly Palette Belt = Palette.Of(0x3D2A5C);

    public BruiserArt() : base("virus09")
    {
    }

    public override void Paint(AssetSink sink) =>
        Layered(sink, "bruiser", Body, new Face(0f, -34f, 30f, 92f) { Fangs = true }, Mood.Angry);

    private static void Body(SKCanvas canvas)
    {
        foreach (int side in (int[])[-1, 1])
        {
            using var horn = new SKPath();
            horn.MoveTo(side * 70f, -110f);
            horn.CubicTo(side * 100f, -150f, side * 140f, -160f, side * 158f, -186f);
            horn.CubicTo(side * 150f, -130f, side * 130f, -100f, side * 112f, -82f);
            horn.Close();
            Ink.Body(canvas, horn, Horn, 6f, 0.7f);
        }
        using SKPath body = Shapes.Squircle(0f, 6f, 144f, 132f, 3.2f);
        Ink.Body(canvas, body, Skin);
        // The belt reaches 160 units to each side, past the body, and the clip trims it to the
        // body's curve.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using SKPath belt = Ink.RoundRect(new SKRect(-160f, 74f, 160f, 104f), 8f);
        Ink.Part(canvas, belt, Belt, 5f);
        using SKPath buckle = Ink.RoundRect(new SKRect(-26f, 68f, 26f, 110f), 8f);
        Ink.Part(canvas, buckle, Glove, 5f);
        canvas.Restore();
        // The belt has been painted over the body's edge, so the outline is stroked again once the
        // clip is gone; inside the clip its outer half would be lost.
        Ink.Outline(canvas, body, Skin.Line);
        foreach (int side in (int[])[-1, 1])
        {
            using SKPath glove = Ink.Blob(side * 150f, 40f, 50f, 46f, 0.05f, 3, side);
            Ink.Body(canvas, glove, Glove, Ink.Line, 0.9f);
            using SKPath cuff = Ink.RoundRect(new SKRect((side * 150f) - 34f, 70f, (side * 150f) + 34f, 92f), 8f);
            // The cuff overlaps the bottom of the glove and is drawn after it, so it lies on top.
            Ink.Part(canvas, cuff, Horn, 5f);
        }
    }
}
