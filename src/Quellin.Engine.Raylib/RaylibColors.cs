/*
 * Turns float colour channels into raylib's bytes, clamping before the cast: 0.5 gives 128, 1.7
 * gives 255.
 */
using RaylibColor = Raylib_cs.Color;

namespace Quellin.Engine.Raylib;

internal static class RaylibColors
{
    public static RaylibColor ToRaylib(Color color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
