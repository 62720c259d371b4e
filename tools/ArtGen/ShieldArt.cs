/*
 * Draws the shield enemy: a horned body for Layered, and a golden plate that also goes out as two
 * frames of its own. Plate does the work for both frames and for Decorate, which differ just in
 * drop, tilt and scale. The plate is kept out of Body, so the body can be shown with it raised or
 * lowered.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The shield: a violet horned creature that raises a golden shield ("virus03-shell").</summary>
internal sealed class ShieldArt : EnemyArt
{
    private static readonly Palette Skin = Palette.Of(0x9B7BFF);
    private static readonly Palette Horn = Palette.Of(0xFFE3F1);
    private static readonly Palette Gold = Palette.Of(0xFFC94A);
    private static readonly Palette Emblem = Palette.Of(0xFF5FA2);

    public ShieldArt() : base("virus03")
    {
    }

    public override void Paint(AssetSink sink)
    {
        Layered(sink, "shield", Body, new Face(0f, -30f, 32f, 90f), Mood.Smug);
        Frame(sink, "shell", "shield: the shield piece raised, covering the lower body (child \"virus03-shell\", drawn over the body)", c => Plate(c, 0f, 0f, 1f));
        Frame(sink, "shell-lowered", "shield: the shield piece lowered and tilted, for the moment it drops", c => Plate(c, 20f, 16f, 0.86f));
    }

    /// <summary>
    /// Same drop, tilt and scale as the "shell-lowered" frame above; change both or the two poses
    /// drift apart.
    /// </summary>
    protected override void Decorate(SKCanvas canvas) => Plate(canvas, 20f, 16f, 0.86f);

    private static void Body(SKCanvas canvas)
    {
        // Horns come before the body so that it overlaps their roots.
        foreach (int side in (int[])[-1, 1])
        {
            using var horn = new SKPath();
            horn.MoveTo(side * 52f, -100f);
            horn.QuadTo(side * 80f, -150f, side * 112f, -172f);
            horn.QuadTo(side * 106f, -120f, side * 96f, -76f);
            horn.Close();
            Ink.Body(canvas, horn, Horn, 6f, 0.6f);
        }
        using SKPath body = Ink.Blob(0f, 10f, 126f, 124f, 0.012f, 5);
        Ink.Body(canvas, body, Skin);
        // The 126 repeats the blob's width radius and should follow it.
        Parts.Freckles(canvas, Skin, 126f, 11);
    }

    private static void Plate(SKCanvas canvas, float drop, float tilt, float scale)
    {
        canvas.Save();
        // The calls act on the drawing in reverse: scale and tilt about (0, 80), then the drop.
        // The pivot therefore moves by drop alone, to (0, 100) when lowered, and the drop itself
        // is not scaled.
        canvas.Translate(0f, drop);
        canvas.RotateDegrees(tilt, 0f, 80f);
        canvas.Scale(scale, scale, 0f, 80f);
        using var plate = new SKPath();
        plate.MoveTo(-122f, 4f);
        plate.QuadTo(0f, -26f, 122f, 4f);
        plate.CubicTo(124f, 90f, 70f, 150f, 0f, 186f);
        plate.CubicTo(-70f, 150f, -124f, 90f, -122f, 4f);
        plate.Close();
        Ink.Body(canvas, plate, Gold, 8f);
        using var inner = new SKPath();
        // Follows the plate's edge further in: 96 against 122 at the sides and 164 against 186 at
        // the tip. Reshaping the plate means reshaping this too.
        inner.MoveTo(-96f, 20f);
        inner.QuadTo(0f, -2f, 96f, 20f);
        inner.CubicTo(98f, 88f, 56f, 136f, 0f, 164f);
        inner.CubicTo(-56f, 136f, -98f, 88f, -96f, 20f);
        inner.Close();
        using (SKPaint rim = Ink.Stroke(Tone.Alpha(Gold.Dark, 0.7f), 6f))
        {
            canvas.DrawPath(inner, rim);
        }
        using SKPath star = Shapes.Star(0f, 74f, 46f, 20f);
        using SKPath round = Shapes.Rounded(star, 8f);
        Ink.Body(canvas, round, Emblem, 6f);
        using SKPaint studs = Ink.Fill(Gold.Light);
        // The studs sit close to the three corners of the inner rim and are painted after it, so
        // they cover its joins.
        foreach (var stud in (SKPoint[])[new(-100f, 16f), new(100f, 16f), new(0f, 166f)])
        {
            using SKPath s = Ink.Circle(stud.X, stud.Y, 7f);
            Ink.Part(canvas, s, Gold, 3.5f);
        }
        canvas.Restore();
    }
}
