namespace Quellin.Engine;

/// <summary>Where the window was and how large, kept between runs; a position is absent when none was known.</summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool IsFullscreen)
{
    /// <summary>
    /// The placement moved and shrunk, as little as needed, so that the whole window lies on the given monitor area.
    /// A window too large keeps its proportions as it shrinks, down to the smallest size allowed.
    /// </summary>
    public WindowPlacement FittedTo(int areaX, int areaY, int areaWidth, int areaHeight, int minimumWidth, int minimumHeight)
    {
        float scale = MathF.Min(1f, MathF.Min(areaWidth / (float)Width, areaHeight / (float)Height));
        int width = Math.Max(minimumWidth, (int)(Width * scale));
        int height = Math.Max(minimumHeight, (int)(Height * scale));
        int? x = X is int left ? Math.Clamp(left, areaX, Math.Max(areaX, areaX + areaWidth - width)) : null;
        int? y = Y is int top ? Math.Clamp(top, areaY, Math.Max(areaY, areaY + areaHeight - height)) : null;
        return this with { Width = width, Height = height, X = x, Y = y };
    }
}
