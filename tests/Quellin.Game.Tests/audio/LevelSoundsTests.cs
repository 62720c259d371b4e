/*
 * Counts clip decodes by giving the fixture's audio device a decoder that notes each file name
 * before reading it. The tests then move between screens and compare the notes with the audio
 * folder or with an earlier count.
 */
using Quellin.Engine;

namespace quellin.Tests;

/// <summary>Sounds are decoded while a level loads, so that none is decoded in a playing frame.</summary>
public sealed class LevelSoundsTests : AudioFixture
{
    private readonly List<string> decoded = [];

    private void BootCounting() =>
        Start(device: new MixingAudioDevice(new SoftwareMixer(44100), clip =>
        {
            decoded.Add(Path.GetFileName(clip.FilePath));
            return PcmWav.Read(clip.FilePath);
        }));

    [Fact]
    public void Every_sound_is_decoded_once_by_the_time_a_level_has_loaded()
    {
        BootCounting();
        string[] shipped = [.. Directory.EnumerateFiles(Path.Combine(Host.Resources.AssetsFolder, "audio")).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal)];

        GoTo(SceneType.Level);
        Host.RunFor(1f);
        int afterLoad = decoded.Count;
        GoTo(SceneType.Game);
        GoTo(SceneType.Level);

        // Both lists are sorted but keep duplicates, so a clip decoded twice fails just as a
        // missing one does.
        Assert.Equal(shipped, decoded.Order(StringComparer.Ordinal));
        Assert.Equal(afterLoad, decoded.Count);
    }

    [Fact]
    public void Loading_another_screen_decodes_nothing_ahead()
    {
        BootCounting();
        // Start-up may already have decoded something, so the test compares against this count and
        // not against zero.
        int before = decoded.Count;

        GoTo(SceneType.Game);
        Host.RunFor(1f);

        Assert.Equal(before, decoded.Count);
    }
}
