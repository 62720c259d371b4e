/*
 * Decodes a PNG file far enough for tests to look at its size and pixels. Read checks the
 * signature, walks the chunks, takes the size and format from IHDR and joins the IDAT data, then
 * inflates it. Unfilter turns the inflated bytes back into pixel values with the help of Paeth,
 * and adds an alpha channel where the file has none. The result is immutable from outside and
 * holds four bytes a pixel, whatever the file held.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quellin.EndToEnd.Tests;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNG files the program writes, into RGBA pixels.</summary>
internal sealed class PngImage
{
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at x from the left and y from the top.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows lie one after another from the top. With a width of 10, the pixel at x 3, y 2
            // starts at byte (20 + 3) * 4 = 92.
            int at = ((y * Width) + x) * 4;
            return (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
        }
    }

    public static PngImage Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!file.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Starts behind the 8 signature bytes and goes on while a chunk's length and type, 8 bytes
        // together, still fit.
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Colour type 2 is RGB and 6 is RGBA; grey and palette pictures are refused, as
                // the code below counts on 3 or 4 channels.
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read here."),
                };
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read here.");
                }
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks form one zlib stream that may be cut anywhere, so they are
                // joined before inflating and not inflated one by one.
                compressed.Write(data);
            }
            // Besides its data a chunk has 4 bytes of length, 4 of type and 4 of checksum, which
            // is skipped unchecked. The 13-byte IHDR at 8 thus leads to the next chunk at 33.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Undoes the row filters, by which each byte is stored as its difference from a prediction.
    /// Predictions use bytes already restored, so rows must go from top to bottom and bytes from
    /// left to right.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        byte[] pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // A filter byte stands before each row, hence stride + 1. For RGB at width 2 the
            // stride is 6, so row 1 has its filter at byte 7 and its data from byte 8.
            byte filter = raw[y * (stride + 1)];
            ReadOnlySpan<byte> line = raw.AsSpan((y * (stride + 1)) + 1, stride);
            Span<byte> row = pixels.AsSpan(y * stride, stride);
            // The first row has nothing above it, and PNG takes the missing row as zeros.
            ReadOnlySpan<byte> above = y == 0 ? new byte[stride] : pixels.AsSpan((y - 1) * stride, stride);
            for (int i = 0; i < stride; i++)
            {
                // The byte to the left is the same channel of the previous pixel, so it lies 3 or
                // 4 bytes back; the first pixel of a row uses 0.
                int left = i >= channels ? row[i - channels] : 0;
                int up = above[i];
                int upLeft = i >= channels ? above[i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
                };
                // The sum wraps at 256, as the format requires: 250 plus a prediction of 10 gives
                // 4.
                row[i] = (byte)(line[i] + predicted);
            }
        }
        if (channels == 4)
        {
            return pixels;
        }
        byte[] rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = pixels[p * 3];
            rgba[(p * 4) + 1] = pixels[(p * 3) + 1];
            rgba[(p * 4) + 2] = pixels[(p * 3) + 2];
            rgba[(p * 4) + 3] = 255;
        }
        return rgba;
    }

    /// <summary>
    /// Picks whichever of left, up and upper left is nearest to left + up - upper left. For 10, 20
    /// and 5 the target is 25, the distances are 15, 5 and 20, and up wins. Ties must go to left,
    /// then up, or the decoded bytes differ from the encoded ones.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a);
        int pb = Math.Abs(p - b);
        int pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
