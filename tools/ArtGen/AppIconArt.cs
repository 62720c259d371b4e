using SkiaSharp;

namespace Quellin.ArtGen;

/// <summary>
/// The program's icon, the plain virus whole, as square PNGs for the window, the desktop menus and the packages
/// (<c>icons/quellin-&lt;size&gt;.png</c>). Unlike the game's pictures they are not cut down to their visible part.
/// </summary>
internal static class AppIconArt
{
    public const string Folder = "icons";

    private static readonly int[] Sizes = [48, 128, 256];

    private static readonly SKColor ShadowTint = new(0x2A, 0x16, 0x38, 0x50);

    public static void Write(string root, Action<SKCanvas> likeness)
    {
        foreach (int size in Sizes)
        {
            using SKSurface surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
            SKCanvas canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            // The stalks reach about 185 units out; 400 leaves room for the shadow below.
            float scale = size / 400f;
            using SKPaint layer = new() { ImageFilter = SKImageFilter.CreateDropShadow(0f, 9f * scale, 4f * scale, 4f * scale, ShadowTint) };
            canvas.SaveLayer(layer);
            canvas.Translate(size / 2f, (size / 2f) - (6f * scale));
            canvas.Scale(scale);
            likeness(canvas);
            canvas.Restore();
            using SKImage image = surface.Snapshot();
            using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
            string file = Path.Combine(root, Folder, $"quellin-{size}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using FileStream stream = File.Create(file);
            data.SaveTo(stream);
        }
    }
}
