/*
 * Checks how long an Ogg clip is taken to last, and that playback ends after that time with no
 * audio device. OggFile builds a minimal file in memory, the tests write it into a temporary
 * folder, and AudioClip or the host's resources read it back. The bytes hold headers and zero
 * filling but no playable sound, so the length can come only from the header fields.
 */
using System.Buffers.Binary;
using Quellin.Engine;

namespace Quellin.Engine.Tests.Audio;

public class OggClipLengthTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quellin-ogg").FullName;

    /// <summary>The pages the length is read from: the identification header and a last page with its granule position.</summary>
    private static byte[] OggFile(uint sampleRate, long lastGranule)
    {
        var bytes = new List<byte>();
        void Page(byte headerType, long granule, byte[] packet)
        {
            byte[] header = new byte[27];
            "OggS"u8.CopyTo(header);
            header[5] = headerType;
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
            // One segment per page, so its single length byte must hold the whole packet; the
            // packets here are 30 and 40 bytes.
            header[26] = 1;
            bytes.AddRange(header);
            bytes.Add((byte)packet.Length);
            bytes.AddRange(packet);
        }
        byte[] identification = new byte[30];
        "\u0001vorbis"u8.CopyTo(identification);
        identification[11] = 1;
        // The rate follows the 7-byte signature, a 4-byte version and the channel count at offset
        // 11.
        BinaryPrimitives.WriteUInt32LittleEndian(identification.AsSpan(12), sampleRate);
        Page(2, 0, identification);
        // A middle page with half the granule catches a reader that doesn't go on to the last
        // page, as it would report half the length.
        Page(0, lastGranule / 2, new byte[40]);
        Page(4, lastGranule, new byte[40]);
        return [.. bytes];
    }

    /// <summary>
    /// Length is last granule over sample rate: 88200 / 44100 = 2 s and 11025 / 22050 = 0.5 s. A
    /// rate of zero must give 0, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(44100u, 88200L, 2f)]
    [InlineData(22050u, 11025L, 0.5f)]
    [InlineData(0u, 88200L, 0f)]
    public void The_length_of_an_ogg_clip_comes_from_its_headers(uint sampleRate, long lastGranule, float seconds)
    {
        string file = Path.Combine(folder, "clip.ogg");
        File.WriteAllBytes(file, OggFile(sampleRate, lastGranule));

        Assert.Equal(seconds, AudioClip.FromFile("clip", file).LengthSeconds, 3);
    }

    [Fact]
    public void A_file_that_is_not_ogg_has_no_length()
    {
        string file = Path.Combine(folder, "noise.ogg");
        File.WriteAllBytes(file, new byte[100]);

        Assert.Equal(0f, AudioClip.FromFile("noise", file).LengthSeconds);
    }

    [Fact]
    public void A_played_ogg_clip_stops_by_itself_after_its_length_without_a_device()
    {
        Directory.CreateDirectory(Path.Combine(folder, "assets", "sounds"));
        File.WriteAllBytes(Path.Combine(folder, "assets", "sounds", "hit.ogg"), OggFile(44100, 44100));
        using var host = new HeadlessHost(new HostOptions { AssetsFolder = Path.Combine(folder, "assets") });
        host.Scenes.Register("Main", _ => { });
        host.Scenes.LoadMain("Main");
        AudioSource source = host.Scenes.MainScene!.CreateObject("speaker").AddComponent(new AudioSource { Clip = host.Resources.LoadAudio("sounds/hit") });

        source.Play();
        // 44100 samples at 44100 Hz last 1 s, so the clip must still play at 0.9 s and be over by
        // 1.1 s.
        host.RunFor(0.9f);
        bool playingBeforeTheEnd = source.IsPlaying;
        host.RunFor(0.2f);

        Assert.True(playingBeforeTheEnd);
        Assert.False(source.IsPlaying);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
