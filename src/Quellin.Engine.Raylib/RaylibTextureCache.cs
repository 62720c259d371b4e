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

    public int Count => loaded.Count;

    /// <summary>The GPU texture, or one with id 0 when it could not be loaded.</summary>
    public Texture2D Get(Texture texture)
    {
        if (loaded.TryGetValue(texture.Id, out Texture2D gpu))
        {
            return gpu;
        }
        gpu = texture.Pixels is ReadOnlyMemory<byte> pixels ? FromPixels(texture, pixels) : LoadTexture(texture.FilePath);
        if (gpu.Id == 0)
        {
            Log.Warning($"Texture {texture.FilePath} could not be loaded; it is not drawn.");
        }
        else
        {
            GenTextureMipmaps(ref gpu);
            SetTextureFilter(gpu, TextureFilter.Trilinear);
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
        return LoadTextureFromImage(image);
    }
}
