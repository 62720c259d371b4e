using System.Buffers;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures, made on first use: PNG files through raylib, textures made in code from their
/// pixels. A texture that cannot be loaded is reported once and then skipped.
/// </summary>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> loaded = [];
    private readonly HashSet<string> files = new(StringComparer.Ordinal);

    public int Count => loaded.Count;

    /// <summary>The image files uploaded so far.</summary>
    public IReadOnlyCollection<string> Files => files;

    /// <summary>The GPU texture, or one with id 0 when it could not be loaded.</summary>
    public Texture2D Get(Texture texture)
    {
        if (loaded.TryGetValue(texture.Id, out Texture2D gpu))
        {
            return gpu;
        }
        if (texture.Pixels is ReadOnlyMemory<byte> pixels)
        {
            gpu = FromPixels(texture, pixels);
        }
        else
        {
            gpu = FromFile(texture);
            files.Add(texture.FilePath);
        }
        if (gpu.Id == 0)
        {
            Log.Warning($"Texture {texture.FilePath} could not be loaded; it is not drawn.");
        }
        else
        {
            // Pictures are stored at the size they are shown: only those shown much smaller need mipmaps.
            SetTextureFilter(gpu, texture.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            // Repeating would blend each edge with the opposite one, a visible seam where images meet.
            SetTextureWrap(gpu, TextureWrap.Clamp);
        }
        loaded[texture.Id] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (Texture2D gpu in loaded.Values)
        {
            if (gpu.Id != 0)
            {
                UnloadTexture(gpu);
            }
        }
        loaded.Clear();
    }

    /// <summary>
    /// Uploads an image, with its mipmaps made on the CPU when asked, then frees the image. Asking the GL for them
    /// instead makes a software GL compile a shader per pixel format first, a pause of about 0.1 s on the frame that
    /// shows it.
    /// </summary>
    private static Texture2D Upload(Image image, bool mipmaps)
    {
        if (mipmaps)
        {
            ImageMipmaps(&image);
        }
        Texture2D gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        return gpu;
    }

    private static Texture2D FromFile(Texture texture)
    {
        Image image = LoadImage(texture.FilePath);
        return IsImageValid(image) ? Upload(image, texture.Mipmaps) : default;
    }

    private static Texture2D FromPixels(Texture texture, ReadOnlyMemory<byte> pixels)
    {
        using MemoryHandle pinned = pixels.Pin();
        var image = new Image
        {
            Data = pinned.Pointer,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // raylib frees the image it uploads, so it gets its own copy of the pixels.
        return Upload(ImageCopy(image), texture.Mipmaps);
    }
}
