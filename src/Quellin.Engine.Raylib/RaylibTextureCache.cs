using System.Buffers;
using Raylib_cs;
using Quellin.Engine;
using static Raylib_cs.Raylib;

namespace Quellin.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures: PNG files and atlas pages through raylib, textures made in code from their pixels.
/// File textures, asked for ahead or first met in a frame, are decoded on worker threads while frames go on and
/// uploaded on the window's thread once decoded; until then they are not drawn, so no frame waits for a decoder.
/// A texture is released when no loaded scene uses it any more. A texture that cannot be loaded is reported once and
/// then skipped. A picture with a file of its own is decoded at the window's scale (<see cref="Scale"/>), an atlas page
/// at that scale or half its stored size, whichever is larger; textures made in code keep their size.
/// </summary>
internal sealed unsafe class RaylibTextureCache : IDisposable
{
    // A decode holds the whole picture at its stored size for a moment: one at a time keeps a scene's load from
    // holding all of its pictures at once (a peak of 203 MB against 214 MB with two, in one pair of runs).
    private const int Decoders = 1;

    private readonly WorkLimiter decoders = new(Decoders);
    private readonly Dictionary<int, Texture2D> loaded = [];
    private readonly HashSet<string> files = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (Texture Texture, Task<Image> Image)> decoding = [];
    private readonly List<int> decoded = [];
    private readonly Dictionary<int, Texture> smaller = [];

    public int Count => loaded.Count;

    /// <summary>File textures uploaded so far, each upload counted, a picture loaded again too.</summary>
    public int Uploads { get; private set; }

    /// <summary>The scale, at most 1, at which file pictures are decoded from now on.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Whether textures are still being decoded.</summary>
    public bool IsLoading => decoding.Count > 0;

    /// <summary>Starts decoding a file texture on a worker, unless it is on the GPU or on its way.</summary>
    public void Request(Texture texture)
    {
        if (texture.Pixels == null && !loaded.ContainsKey(texture.Id) && !decoding.ContainsKey(texture.Id))
        {
            StartDecoding(texture);
        }
    }

    /// <summary>
    /// Decodes a picture again, larger, when its GPU copy is smaller than the window now draws it; the smaller copy
    /// is drawn until the larger one is uploaded.
    /// </summary>
    private bool Refresh(Texture texture)
    {
        if (loaded.TryGetValue(texture.Id, out Texture2D gpu) && gpu.Id != 0 && !decoding.ContainsKey(texture.Id)
            && texture.Pixels == null && gpu.Width < ScaledSize(texture.Width, ScaleOf(texture)))
        {
            StartDecoding(texture);
            return true;
        }
        return false;
    }

    /// <summary>Decodes again, larger, every picture whose GPU copy is smaller than the window now draws it.</summary>
    public void RefreshAll()
    {
        int count = 0;
        foreach (Texture texture in smaller.Values)
        {
            count += Refresh(texture) ? 1 : 0;
        }
        if (count > 0)
        {
            Log.Message($"{count} pictures are decoded again at {Scale:0.##} of their stored size, for a larger window.");
        }
    }

    private void StartDecoding(Texture texture)
    {
        float scale = ScaleOf(texture);
        decoding[texture.Id] = (texture, decoders.Run(() => Decode(texture, scale)));
    }

    private float ScaleOf(Texture texture) =>
        texture.Pixels != null ? 1f : texture.Parts.Count > 0 ? Math.Max(Scale, AtlasPageImage.SmallestScale) : Scale;

    private static int ScaledSize(int size, float scale) => Math.Max(1, (int)MathF.Round(size * scale));

    /// <summary>Uploads the textures whose decoding has finished, or all of them, waiting for them.</summary>
    public void UploadDecoded(bool wait = false)
    {
        foreach ((int id, (Texture texture, Task<Image> image)) in decoding)
        {
            if (wait || image.IsCompleted)
            {
                decoded.Add(id);
                Keep(texture, Upload(image));
            }
        }
        foreach (int id in decoded)
        {
            decoding.Remove(id);
        }
        decoded.Clear();
    }

    /// <summary>The image files uploaded so far.</summary>
    public IReadOnlyCollection<string> Files => files;

    /// <summary>Starts decoding every file texture of the list that is not on the GPU or on its way.</summary>
    public void Prepare(DrawList list)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Texture is { Pixels: null } texture)
            {
                Request(texture);
            }
        }
    }

    /// <summary>The GPU texture, or one with id 0 when it could not be loaded or is still being decoded.</summary>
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
        Request(texture);
        return default;
    }

    /// <summary>The GPU texture, loaded now if it is not yet: for drawing without frames to wait through.</summary>
    public Texture2D GetNow(Texture texture)
    {
        Request(texture);
        UploadDecoded(wait: true);
        return Get(texture);
    }

    /// <summary>Frees the GPU copy; it is made again if the texture is drawn later.</summary>
    public void Release(Texture texture)
    {
        if (decoding.Remove(texture.Id, out (Texture, Task<Image> Image) pending))
        {
            UnloadImage(pending.Image.Result);
        }
        if (loaded.Remove(texture.Id, out Texture2D gpu) && gpu.Id != 0)
        {
            UnloadTexture(gpu);
        }
        smaller.Remove(texture.Id);
    }

    private Texture2D Keep(Texture texture, Texture2D gpu)
    {
        if (texture.Pixels == null)
        {
            files.Add(texture.FilePath);
            Uploads++;
        }
        if (loaded.Remove(texture.Id, out Texture2D before) && before.Id != 0)
        {
            UnloadTexture(before);
        }
        smaller.Remove(texture.Id);
        if (gpu.Id != 0 && gpu.Width < texture.Width)
        {
            smaller[texture.Id] = texture;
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
        foreach ((Texture _, Task<Image> image) in decoding.Values)
        {
            UnloadImage(image.Result);
        }
        decoding.Clear();
        foreach (Texture2D gpu in loaded.Values)
        {
            if (gpu.Id != 0)
            {
                UnloadTexture(gpu);
            }
        }
        loaded.Clear();
        smaller.Clear();
        decoders.Dispose();
    }

    /// <summary>
    /// Reads an image file at a scale, with its mipmaps made on the CPU when the texture wants them: no GL, so it
    /// runs on any thread. Asking the GL for mipmaps instead makes a software GL compile a shader per pixel format
    /// first, a pause of about 0.1 s on the frame that shows it.
    /// </summary>
    private static Image Decode(Texture texture, float scale)
    {
        if (texture.Parts.Count > 0)
        {
            return AtlasPageImage.Compose(texture, scale);
        }
        Image image = LoadImage(texture.FilePath);
        if (scale < 1f && IsImageValid(image))
        {
            ImageResize(&image, ScaledSize(image.Width, scale), ScaledSize(image.Height, scale));
        }
        if (texture.Mipmaps && IsImageValid(image))
        {
            ImageMipmaps(&image);
        }
        return image;
    }

    private static Texture2D Upload(Task<Image> image) => Upload(image.Result);

    /// <summary>Uploads an image on the window's thread, then frees the image; id 0 for an image that did not read.</summary>
    private static Texture2D Upload(Image image)
    {
        if (!IsImageValid(image))
        {
            return default;
        }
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
