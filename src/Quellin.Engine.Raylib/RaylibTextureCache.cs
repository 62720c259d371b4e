using System.Buffers;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures: PNG files through raylib, textures made in code from their pixels. The files a
/// frame is about to draw for the first time are decoded together on worker threads and uploaded before it is
/// drawn; a texture is released when no loaded scene uses it any more. A texture that cannot be loaded is reported
/// once and then skipped.
/// </summary>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> loaded = [];
    private readonly HashSet<string> files = new(StringComparer.Ordinal);
    private readonly List<Texture> missing = [];

    public int Count => loaded.Count;

    /// <summary>The image files uploaded so far.</summary>
    public IReadOnlyCollection<string> Files => files;

    /// <summary>Uploads every file texture of the list not on the GPU yet, decoding the files side by side.</summary>
    public void Prepare(DrawList list)
    {
        missing.Clear();
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Texture is { Pixels: null } texture && !loaded.ContainsKey(texture.Id) && !missing.Contains(texture))
            {
                missing.Add(texture);
            }
        }
        if (missing.Count == 0)
        {
            return;
        }
        var images = new Image[missing.Count];
        Parallel.For(0, images.Length, i => images[i] = Decode(missing[i]));
        for (int i = 0; i < images.Length; i++)
        {
            Keep(missing[i], IsImageValid(images[i]) ? Upload(images[i]) : default);
        }
        missing.Clear();
    }

    /// <summary>The GPU texture, or one with id 0 when it could not be loaded.</summary>
    public Texture2D Get(Texture texture)
    {
        if (loaded.TryGetValue(texture.Id, out Texture2D gpu))
        {
            return gpu;
        }
        if (texture.Pixels is ReadOnlyMemory<byte> pixels)
        {
            return Keep(texture, FromPixels(texture, pixels));
        }
        Image image = Decode(texture);
        return Keep(texture, IsImageValid(image) ? Upload(image) : default);
    }

    /// <summary>Frees the GPU copy; it is made again if the texture is drawn later.</summary>
    public void Release(Texture texture)
    {
        if (loaded.Remove(texture.Id, out Texture2D gpu) && gpu.Id != 0)
        {
            UnloadTexture(gpu);
        }
    }

    private Texture2D Keep(Texture texture, Texture2D gpu)
    {
        if (texture.Pixels == null)
        {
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
    /// Reads an image file, with its mipmaps made on the CPU when the texture wants them: no GL, so it runs on any
    /// thread. Asking the GL for mipmaps instead makes a software GL compile a shader per pixel format first, a
    /// pause of about 0.1 s on the frame that shows it.
    /// </summary>
    private static Image Decode(Texture texture)
    {
        if (texture.Parts.Count > 0)
        {
            return AtlasPageImage.Compose(texture);
        }
        Image image = LoadImage(texture.FilePath);
        if (texture.Mipmaps && IsImageValid(image))
        {
            ImageMipmaps(&image);
        }
        return image;
    }

    /// <summary>Uploads an image on the window's thread, then frees the image.</summary>
    private static Texture2D Upload(Image image)
    {
        Texture2D gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        return gpu;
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
        Image copy = ImageCopy(image);
        if (texture.Mipmaps)
        {
            ImageMipmaps(&copy);
        }
        return Upload(copy);
    }
}
