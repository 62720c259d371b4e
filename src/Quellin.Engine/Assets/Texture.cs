namespace Quellin.Engine;

/// <summary>
/// An image known by its file path and size, made in code from pixels, or an atlas page put together from image
/// files. The window backend uploads it to the GPU before it is first drawn.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string filePath, int width, int height)
    {
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    public int Id { get; } = Interlocked.Increment(ref nextId);

    public string FilePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the texture is shown well below its pixel size somewhere and so wants mipmaps.</summary>
    public bool Mipmaps { get; init; }

    /// <summary>Pixels of a texture made in code: RGBA, 4 bytes each, rows from the top; null for a file.</summary>
    public ReadOnlyMemory<byte>? Pixels { get; private init; }

    /// <summary>The image files an atlas page is put together from; empty for any other texture.</summary>
    public IReadOnlyList<AtlasPart> Parts { get; private init; } = [];

    /// <summary>An atlas page of the given size holding the parts; <paramref name="name"/> stands in for a file path.</summary>
    public static Texture Page(string name, int width, int height, IReadOnlyList<AtlasPart> parts)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new Texture(name, width, height) { Parts = parts };
    }

    /// <summary>A texture made in code; <paramref name="name"/> stands in for the file path in messages.</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlyMemory<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{width} x {height} RGBA pixels take {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }
        return new Texture(name, width, height) { Pixels = rgba };
    }

    /// <summary>Reads width and height from a PNG header without decoding the image.</summary>
    public static Texture FromPng(string filePath, bool mipmaps = false)
    {
        Span<byte> header = stackalloc byte[24];
        using (FileStream stream = File.OpenRead(filePath))
        {
            stream.ReadExactly(header);
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature))
        {
            throw new InvalidDataException($"{filePath} is not a PNG file.");
        }
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return new Texture(filePath, width, height) { Mipmaps = mipmaps };
    }
}
