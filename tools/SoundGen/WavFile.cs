/*
 * Converts between float samples and WAV bytes in memory. Encode writes a fixed 44-byte header
 * followed by the samples, while Decode walks the chunks of a file, so it also accepts extra
 * chunks or a longer format chunk. Neither keeps any state.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quellin.SoundGen;

/// <summary>16-bit PCM mono WAV files.</summary>
internal static class WavFile
{
    /// <summary>
    /// Adds up the 12-byte RIFF header, the format chunk of 8 + 16 bytes and the 8-byte data chunk
    /// header.
    /// </summary>
    private const int HeaderSize = 44;
    private const short BitsPerSample = 16;

    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        int dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        Span<byte> span = bytes;
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 200 data bytes, a
        // 244-byte file and a size of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // Full scale 1.0 becomes 32767. Clamping before the cast makes louder samples
            // saturate; 1.1 would otherwise give 36044, which does not fit in a short.
            short value = (short)Math.Clamp(Math.Round(samples[i] * 32767.0), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], value);
        }
        return bytes;
    }

    /// <summary>Reads a file written by <see cref="Encode"/> (or any 16-bit PCM WAV) into its format and 16-bit samples.</summary>
    public static WavContent Decode(ReadOnlySpan<byte> bytes)
    {
        // The length is tested first, so the slices that follow cannot run past a short input.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("Not a RIFF WAVE file.");
        }
        int position = 12;
        int format = 0;
        int channels = 0;
        int sampleRate = 0;
        int bits = 0;
        while (position + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(position, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(position + 4)..]);
            // A chunk that claims more bytes than remain is cut to what is there, so a truncated
            // file still yields its samples.
            ReadOnlySpan<byte> body = bytes.Slice(position + 8, Math.Min(size, bytes.Length - position - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                var samples = new short[body.Length / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                }
                // Reading stops at the first data chunk, so the format fields hold only what an
                // earlier format chunk supplied.
                return new WavContent(format, channels, sampleRate, bits, samples);
            }
            // Chunks are padded to an even length that the size field does not count: a size of 5
            // advances 8 + 5 + 1 = 14 bytes.
            position += 8 + size + (size & 1);
        }
        throw new InvalidDataException("The WAVE file has no data chunk.");
    }
}
