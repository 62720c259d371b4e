/*
 * Draws the bat for the asset sink in two poses that differ only in the wings. Paint sends the
 * wings-up body, with its face, through the inherited Layered, and the wings-down body through
 * Frame. Both poses come from the same Body method, so the trunk and ears line up when the two
 * images alternate. Left and right parts share one set of coordinates, mirrored by a side factor
 * of -1 or 1.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The bat: a round plum body with pointy ears and two flapping wings.</summary>
internal sealed class BatArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0x7A5BB5);
    private static readonly Palette Membrane = Palette.Of(0xC58BEA);
    private static readonly Palette Ear = Palette.Of(0xFFB3D4);

    public BatArt() : base("bat")
    {
    }

    protected override int Width => 520;

    protected override int Height => 360;

    public override void Paint(AssetSink sink)
    {
        var face = new Face(0f, 0f, 28f, 76f) { Fangs = true, MouthScale = 0.8f };
        Layered(sink, "bat (wings up)", c => Body(c, up: true), face);
        Frame(sink, "body-flap", "bat: body with the wings down, alternate with body for the flap", c => Body(c, up: false));
    }

    private static void Body(SKCanvas canvas, bool up)
    {
        // Wings and ears go down before the body, which then covers their inner ends.
        foreach (int side in (int[])[-1, 1])
        {
            Wing(canvas, side, up);
        }
        foreach (int side in (int[])[-1, 1])
        {
            using var ear = new SKPath();
            ear.MoveTo(side * 30f, -70f);
            ear.LineTo(side * 62f, -130f);
            ear.LineTo(side * 78f, -52f);
            ear.Close();
            using SKPath round = Shapes.Rounded(ear, 10f);
            Ink.Body(canvas, round, Skin, 6f, 0.5f);
            // The inner ear reuses the ear outline, shrunk about a point inside that ear and
            // nudged outward and down. Save and Restore keep this transform from reaching the next
            // ear and the body.
            canvas.Save();
            canvas.Translate(side * 4f, 10f);
            canvas.Scale(0.55f, 0.6f, side * 58f, -78f);
            Ink.Gradient(canvas, round, Ear);
            canvas.Restore();
        }
        using SKPath body = Ink.Blob(0f, 10f, 92f, 88f, 0.01f, 4);
        Ink.Body(canvas, body, Skin);
    }

    private static void Wing(SKCanvas canvas, int side, bool up)
    {
        // Y grows downwards, so a negative lift raises the wing: the tip, at -20 + lift, lands at
        // -90 when up and 36 when down. Points nearer the body take a smaller share of the lift,
        // and the root takes none, so the wing stays attached.
        float lift = up ? -70f : 56f;
        using var wing = new SKPath();
        wing.MoveTo(side * 70f, -14f);
        wing.CubicTo(side * 130f, -30f + (lift * 0.6f), side * 200f, -40f + lift, side * 250f, -20f + lift);
        wing.QuadTo(side * 220f, 10f + (lift * 0.6f), side * 226f, 40f + (lift * 0.5f));
        wing.QuadTo(side * 180f, 30f + (lift * 0.3f), side * 170f, 60f + (lift * 0.3f));
        wing.QuadTo(side * 130f, 40f + (lift * 0.2f), side * 116f, 70f);
        wing.QuadTo(side * 96f, 40f, side * 70f, 40f);
        wing.Close();
        Ink.Body(canvas, wing, Membrane, 6f, 0.6f);
        using SKPaint bone = Ink.Stroke(Tone.Alpha(Membrane.Line, 0.6f), 5f);
        // Each bone ends on a corner of the wing outline, so these end points must change together
        // with the path above.
        canvas.DrawLine(side * 76f, 0f, side * 250f, -20f + lift, bone);
        canvas.DrawLine(side * 110f, -4f + (lift * 0.3f), side * 226f, 40f + (lift * 0.5f), bone);
        canvas.DrawLine(side * 100f, 6f, side * 170f, 60f + (lift * 0.3f), bone);
    }

}
