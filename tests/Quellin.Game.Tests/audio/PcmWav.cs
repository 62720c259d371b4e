/*
 * Walks the file's chunks, keeps the sample rate from "fmt " and returns at the first "data"
 * chunk. The rate stays 0 if "data" comes first.
 */
using System.Buffers.Binary;
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>Reads the game's 16-bit mono PCM WAV clips as mixer samples.</summary>
internal static class PcmWav
{
    public static ClipSamples Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        int rate = 0;
        // Skips the RIFF header: two four-byte tags and a size.
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            string chunk = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (chunk == "fmt ")
            {
                // The rate follows the 8-byte chunk header, the format tag and the channel count.
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 12));
            }
            else if (chunk == "data")
            {
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    // Maps -32768 to -1 and 32767 to just under 1.
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at + 8 + 2 * i)) / 32768f;
                }
                return new ClipSamples(samples, rate);
            }
            // Chunks are padded to an even length, so a size of 5 advances by 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk");
    }
}
