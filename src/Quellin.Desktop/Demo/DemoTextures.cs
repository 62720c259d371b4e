/*
 * Draws each shape from a function that tells how far a point lies inside the edge, negative when
 * outside. Shape calls it for the centre of each pixel and turns the result into alpha over plain
 * white, so a tint gives the colour.
 */
using Quellin.Engine;

namespace Quellin.Desktop.Demo;

/// <summary>White shapes with soft edges, made in code and tinted by whoever draws them.</summary>
internal static class DemoTextures
{
    public static Texture Disc(int size) => Shape("demo/disc", size, size, (x, y) =>
    {
        float half = size * 0.5f;
        return half - 1f - MathF.Sqrt(Square(x - half) + Square(y - half));
    });

    public static Texture RoundedRect(int width, int height, float radius) => Shape($"demo/rounded-{width}x{height}", width, height, (x, y) =>
    {
        // Measures from an inner rectangle, shrunk by the radius and a one-pixel margin; both
        // values are positive only near a corner, which rounds it.
        float qx = MathF.Abs(x - (width * 0.5f)) - ((width * 0.5f) - radius - 1f);
        float qy = MathF.Abs(y - (height * 0.5f)) - ((height * 0.5f) - radius - 1f);
        float outside = MathF.Sqrt(Square(MathF.Max(qx, 0f)) + Square(MathF.Max(qy, 0f)));
        return radius - (outside + MathF.Min(MathF.Max(qx, qy), 0f));
    });

    public static Texture Star(int size) => Shape("demo/star", size, size, (x, y) =>
    {
        float half = size * 0.5f;
        float dx = x - half;
        float dy = y - half;
        // The cosine peaks five times a turn, so the reach swings between 1 and 0.44 of the full
        // radius: about 78 and 34 pixels at size 160.
        float reach = (half - 2f) * (0.72f + (0.28f * MathF.Cos(5f * MathF.Atan2(dx, dy))));
        return reach - MathF.Sqrt(Square(dx) + Square(dy));
    });

    public static Texture Pixel() => Shape("demo/pixel", 4, 4, (_, _) => 10f);

    private static float Square(float value) => value * value;

    /// <summary>Alpha from a distance to the edge (positive inside), smoothed over one pixel.</summary>
    private static Texture Shape(string name, int width, int height, Func<float, float, float> inside)
    {
        byte[] pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // A pixel centred on the edge gets half coverage; Pixel's constant 10 clamps to
                // full.
                float coverage = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
                int at = ((y * width) + x) * 4;
                pixels[at] = 255;
                pixels[at + 1] = 255;
                pixels[at + 2] = 255;
                pixels[at + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        return Texture.FromPixels(name, width, height, pixels);
    }
}
