using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// One background setting: three layers (far sky, middle, near), each cut into cells of one portrait screen at
/// 2x (2160 x 3840). The cells of a layer tile in the order 0, 1, 0, 1 ..., seamlessly. The sky's sun (or moon)
/// is a picture of its own, so that a wide window, which shows more than one pair of sky cells, still shows it once.
/// </summary>
internal abstract class BackgroundArt
{
    public const int CellWidth = 2160;
    public const int CellHeight = 3840;
    public const int Cells = 2;
    protected const float Strip = CellWidth * Cells;

    protected BackgroundArt(string setting, string look)
    {
        Setting = setting;
        Look = look;
    }

    public string Setting { get; }

    private string Look { get; }

    /// <summary>The sky body's picture spans cells -1, 0 and 1 of the sky, so that it is centred on cell 0.</summary>
    public const int BodyCells = 3;

    public void Paint(AssetSink sink)
    {
        Layer(sink, "sky", "far sky", canvas =>
        {
            Sky(canvas);
            Clouds(canvas);
        });
        sink.Draw(
            $"images/backgrounds/{Setting}/sky-body", CellWidth * BodyCells, CellHeight,
            $"{Look}: {BodyName}, drawn once over the far sky, centred on sky cell 0 (the frame is {BodyCells} cells wide)",
            canvas =>
            {
                canvas.Translate(CellWidth, 0f);
                Body(canvas);
                // The clouds stay in front: they are cut out of the body, and the cells beneath show them.
                using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
                canvas.SaveLayer(cut);
                Clouds(canvas);
                canvas.Restore();
            });
        Layer(sink, "middle", "middle distance", Middle);
        Layer(sink, "near", "near ground", Near);
    }

    /// <summary>
    /// Draws the layer (for the sky, what lies behind its body) over the whole strip, x from 0 to
    /// <see cref="Strip"/>. Skylines are periodic and drawn a little past both ends; single pieces go through
    /// <see cref="Wrapped"/>.
    /// </summary>
    protected abstract void Sky(SKCanvas canvas);

    /// <summary>The clouds of the sky, in front of its body.</summary>
    protected abstract void Clouds(SKCanvas canvas);

    /// <summary>What the sky's body is, for the listing.</summary>
    protected abstract string BodyName { get; }

    /// <summary>Draws the sky's one body (sun, moon, rainbow) where it stands in the strip, without wrapping it.</summary>
    protected abstract void Body(SKCanvas canvas);

    protected abstract void Middle(SKCanvas canvas);

    protected abstract void Near(SKCanvas canvas);

    protected static void Fill(SKCanvas canvas, SKColor[] colors, float[] stops)
    {
        using SKPaint paint = Ink.Fill(colors[0]);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, CellHeight), colors, stops, SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0f, 0f, Strip, CellHeight), paint);
    }

    /// <summary>
    /// Draws a piece of scenery also one strip to the left and right, so that whatever pokes out past one end of
    /// the strip comes back in at the other, in the same stacking order.
    /// </summary>
    protected static void Wrapped(SKCanvas canvas, Action<SKCanvas> draw)
    {
        for (int k = -1; k <= 1; k++)
        {
            canvas.Save();
            canvas.Translate(k * Strip, 0f);
            draw(canvas);
            canvas.Restore();
        }
    }

    private void Layer(AssetSink sink, string layer, string what, Action<SKCanvas> draw)
    {
        for (int cell = 0; cell < Cells; cell++)
        {
            int index = cell;
            sink.Draw(
                $"images/backgrounds/{Setting}/{layer}-{cell}", CellWidth, CellHeight,
                $"{Look}: {what}, cell {cell} of {Cells} (cells tile 0, 1, 0, 1 ...)",
                canvas =>
                {
                    canvas.Translate(-index * CellWidth, 0f);
                    draw(canvas);
                });
        }
    }
}
