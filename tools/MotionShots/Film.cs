using Quellin.Engine.Raylib;
using SkiaSharp;

namespace Quellin.MotionShots;

/// <summary>
/// The frames of one reel: each is asked for after a frame and saved when the next one is shown, with its caption.
/// At the end they are cut to the part of the window the reel is about and joined side by side, captions under them.
/// </summary>
internal sealed class Film
{
    private const int Gap = 8;
    private const int CaptionHeight = 30;
    private static readonly SKColor Backdrop = new(0x2A, 0x16, 0x38);

    private readonly RaylibApp app;
    private readonly string folder;
    private readonly List<(string Path, string Caption)> frames = [];

    public Film(RaylibApp app, string folder)
    {
        this.app = app;
        this.folder = folder;
    }

    public int Count => frames.Count;

    /// <summary>Pictures the next frame shown.</summary>
    public void Shoot(string caption)
    {
        string path = Path.Combine(folder, $"frame-{frames.Count:000}.png");
        app.Backend.RequestScreenshot(path);
        frames.Add((path, caption));
    }

    /// <summary>Joins the frames, each cut to <paramref name="crop"/> given as fractions of the window (left, top, width, height).</summary>
    public void Develop(string file, SKRect crop, int columns)
    {
        var pictures = frames.Select(frame => (Image: SKImage.FromEncodedData(frame.Path) ?? throw new IOException($"{frame.Path} was not written."), frame.Caption)).ToList();
        try
        {
            SKImage first = pictures[0].Image;
            var cut = SKRectI.Round(new SKRect(crop.Left * first.Width, crop.Top * first.Height, crop.Right * first.Width, crop.Bottom * first.Height));
            int rows = (pictures.Count + columns - 1) / columns;
            int width = (columns * cut.Width) + ((columns + 1) * Gap);
            int height = (rows * (cut.Height + CaptionHeight + Gap)) + Gap;
            using SKSurface surface = SKSurface.Create(new SKImageInfo(width, height));
            SKCanvas canvas = surface.Canvas;
            canvas.Clear(Backdrop);
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 18f);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (int i = 0; i < pictures.Count; i++)
            {
                float x = Gap + (i % columns * (cut.Width + Gap));
                float y = Gap + (i / columns * (cut.Height + CaptionHeight + Gap));
                canvas.DrawImage(pictures[i].Image, cut, SKRect.Create(x, y, cut.Width, cut.Height));
                canvas.DrawText(pictures[i].Caption, x + (cut.Width / 2f), y + cut.Height + 22f, SKTextAlign.Center, font, ink);
            }
            using SKImage snapshot = surface.Snapshot();
            using SKData png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using FileStream output = File.Create(file);
            png.SaveTo(output);
        }
        finally
        {
            pictures.ForEach(picture => picture.Image.Dispose());
        }
    }
}
