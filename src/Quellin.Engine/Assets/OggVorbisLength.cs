using System.Buffers.Binary;

namespace Quellin.Engine;

/// <summary>
/// The length of an Ogg Vorbis file without decoding it: the sample rate from the identification header on the
/// first page, over the granule position (samples so far) of the last page.
/// </summary>
internal static class OggVorbisLength
{
    private const int PageHeaderSize = 27;
    private const int TailWindow = 64 * 1024;

    private static ReadOnlySpan<byte> Capture => "OggS"u8;

    private static ReadOnlySpan<byte> VorbisIdentification => "\u0001vorbis"u8;

    /// <summary>Seconds, or 0 when the file is not an Ogg Vorbis file this can read.</summary>
    public static float Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[PageHeaderSize + 255 + 16];
        int headLength = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        head = head[..headLength];
        if (headLength < PageHeaderSize || !head.StartsWith(Capture))
        {
            return 0f;
        }
        int packetStart = PageHeaderSize + head[26];
        if (packetStart + 16 > headLength || !head[packetStart..].StartsWith(VorbisIdentification))
        {
            return 0f;
        }
        uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(head[(packetStart + 12)..]);
        long granule = LastGranule(stream);
        return sampleRate == 0 || granule <= 0 ? 0f : (float)(granule / (double)sampleRate);
    }

    private static long LastGranule(Stream stream)
    {
        long start = Math.Max(0, stream.Length - TailWindow);
        byte[] tail = new byte[stream.Length - start];
        stream.Seek(start, SeekOrigin.Begin);
        stream.ReadExactly(tail);
        for (int at = tail.Length - PageHeaderSize; at >= 0; at--)
        {
            if (tail.AsSpan(at).StartsWith(Capture) && tail[at + 4] == 0)
            {
                return BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6));
            }
        }
        return 0;
    }
}
