using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// A skyline height as a sum of sines whose periods divide the strip width, so that the line joins up with
/// itself at the strip's ends and the cells cut from it tile.
/// </summary>
internal sealed class Wave
{
    private readonly float baseY;
    private readonly float period;
    private readonly (float Amplitude, int Cycles, float Phase)[] terms;

    public Wave(float baseY, float period, params (float Amplitude, int Cycles, float Phase)[] terms)
    {
        this.baseY = baseY;
        this.period = period;
        this.terms = terms;
    }

    /// <summary>Peaked instead of rolling: each term rises to a sharp summit, for mountain ranges.</summary>
    public bool Sharp { get; init; }

    public float At(float x)
    {
        float y = baseY;
        foreach ((float amplitude, int cycles, float phase) in terms)
        {
            y += Sharp
                ? -amplitude * (1f - MathF.Abs(MathF.Sin((x / period * MathF.PI * cycles) + phase)))
                : amplitude * MathF.Sin((x / period * MathF.Tau * cycles) + phase);
        }
        return y;
    }

    /// <summary>The area under the line, from x0 to x1, down to the given bottom.</summary>
    public SKPath Area(float x0, float x1, float bottom, float step = 6f)
    {
        var path = new SKPath();
        path.MoveTo(x0, bottom);
        for (float x = x0; x < x1; x += step)
        {
            path.LineTo(x, At(x));
        }
        path.LineTo(x1, At(x1));
        path.LineTo(x1, bottom);
        path.Close();
        return path;
    }
}
