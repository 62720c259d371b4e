/*
 * Paints a round enemy in two states with one routine: Paint passes Body on twice, unarmed
 * together with a face and armed as a frame of its own. Body works from back to front, so the ball
 * painted after the cones hides their inner ends and the freckles come last.
 */
using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>The spike: a magenta ball whose stubby nubs shoot out into steel-tipped spikes.</summary>
internal sealed class SpikeArt : EnemyArt
{
    private const int Count = 10;

    private static readonly Palette Skin = Palette.Of(0xFF5FA2);
    private static readonly Palette Nub = Palette.Of(0xFFB3D4);
    private static readonly Palette Steel = Palette.Of(0xC9D3E6);

    public SpikeArt() : base("virus04")
    {
    }

    public override void Paint(AssetSink sink)
    {
        Layered(sink, "spike (spikes retracted)", c => Body(c, armed: false), new Face(0f, -8f, 33f, 92f), Mood.Angry);
        Frame(sink, "body-armed", "spike: body with the long spikes out (while \"IsArmed\"); use the angry face over it", c => Body(c, armed: true));
    }

    private static void Body(SKCanvas canvas, bool armed)
    {
        for (int i = 0; i < Count; i++)
        {
            // Starts straight up, since y grows downwards, and goes round in steps of 36 degrees;
            // i = 5 points straight down.
            float a = (-MathF.PI / 2f) + (i * MathF.Tau / Count);
            if (armed)
            {
                using SKPath cone = Shapes.Cone(a, 100f, 192f, 24f);
                Ink.Gradient(canvas, cone, Skin);
                canvas.Save();
                // Keeps the steel circle within the cone, so that it colours the tip and not the
                // background around it.
                canvas.ClipPath(cone, SKClipOperation.Intersect, true);
                using SKPath tip = Ink.Circle(MathF.Cos(a) * 192f, MathF.Sin(a) * 192f, 46f);
                Ink.Gradient(canvas, tip, Steel);
                canvas.Restore();
                // Comes after Restore because the clip would cut off the outer half of this
                // stroke.
                Ink.Outline(canvas, cone, Skin.Line, 6f);
            }
            else
            {
                using SKPath cone = Shapes.Cone(a, 100f, 146f, 20f);
                Ink.Part(canvas, cone, Nub, 6f);
            }
        }
        using SKPath body = Ink.Blob(0f, 0f, 122f, 120f, 0.01f, 6);
        Ink.Body(canvas, body, Skin);
        Parts.Freckles(canvas, Skin, 122f, 17);
    }
}
