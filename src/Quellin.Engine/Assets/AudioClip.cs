/*
 * Describes a sound file and works out its length from the headers without decoding the sound.
 * FromFile picks the reader by extension: .ogg goes to OggVorbisLength and everything else to
 * FromWav. An IOException while reading is logged and still yields a clip, with length 0.
 */
namespace Quellin.Engine;

/// <summary>A sound file known by its path and length. The audio device loads it on first play.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string filePath, float lengthSeconds)
    {
        Name = name;
        FilePath = filePath;
        LengthSeconds = lengthSeconds;
    }

    public string Name { get; }

    public string FilePath { get; }

    public float LengthSeconds { get; }

    /// <summary>A clip from a WAV or Ogg Vorbis file, its length read from the file's headers.</summary>
    public static AudioClip FromFile(string name, string filePath)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        if (!filePath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            return FromWav(name, filePath);
        }
        float length = 0f;
        try
        {
            using FileStream stream = File.OpenRead(filePath);
            length = OggVorbisLength.Read(stream);
        }
        catch (IOException e)
        {
            Log.Warning($"Audio file {filePath} cannot be read: {e.Message}");
        }
        if (length <= 0f)
        {
            Log.Warning($"Audio file {filePath} has no readable Ogg Vorbis length; it counts as never ending unless looped.");
        }
        return new AudioClip(name, filePath, length);
    }

    /// <summary>Reads the length of a PCM WAV file from its header; 0 when the header is not understood.</summary>
    public static AudioClip FromWav(string name, string filePath)
    {
        float length = 0f;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(filePath));
            if (new string(reader.ReadChars(4)) == "RIFF")
            {
                // Skips the RIFF size and form type, so the loop starts at the first chunk.
                reader.ReadInt32();
                reader.ReadChars(4);
                int byteRate = 0;
                // A chunk header takes 8 bytes, a four-character name and a size, so the loop
                // stops when fewer remain.
                while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
                {
                    string chunk = new(reader.ReadChars(4));
                    int size = reader.ReadInt32();
                    if (chunk == "fmt ")
                    {
                        // The byte rate follows 8 bytes of format, channel count and sample rate.
                        // That makes 12 bytes read, so a 16-byte chunk has 4 left to skip.
                        reader.ReadBytes(8);
                        byteRate = reader.ReadInt32();
                        reader.BaseStream.Seek(size - 12, SeekOrigin.Current);
                    }
                    else if (chunk == "data")
                    {
                        // The byte rate must already be known, so "fmt " has to come before
                        // "data"; otherwise the length is 0. For example, 88200 bytes at 176400
                        // per second give 0.5.
                        length = byteRate > 0 ? size / (float)byteRate : 0f;
                        break;
                    }
                    else
                    {
                        // RIFF chunks are padded to an even size, so a chunk of 5 bytes takes up
                        // 6.
                        reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Log.Warning($"Audio file {filePath} has an unreadable header: {e.Message}");
        }
        return new AudioClip(name, filePath, length);
    }
}
