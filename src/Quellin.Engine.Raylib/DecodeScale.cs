namespace Quellin.Engine.Raylib;

/// <summary>
/// The scale at which pictures are decoded for a window: art is stored for the 1080 x 1920 design, and a smaller
/// window draws it smaller, so a picture decoded at the window's scale holds the pixels it shows and no more. The
/// scale goes up in quarters, so that a small resize does not load every picture again, and never past the stored
/// size.
/// </summary>
internal static class DecodeScale
{
    private const float DesignWidth = 1080f;
    private const float DesignHeight = 1920f;
    private const float Step = 0.25f;

    public static float For(int width, int height)
    {
        float needed = Math.Max(width / DesignWidth, height / DesignHeight);
        return Math.Clamp(MathF.Ceiling(needed / Step) * Step, Step, 1f);
    }
}
