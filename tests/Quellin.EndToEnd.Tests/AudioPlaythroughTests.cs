/*
 * Starts the real desktop program with the built-in player and judges its sound by the
 * tab-separated log it writes, not by listening. Each test gives the program a data folder and a
 * log path inside its own temporary folder, waits for it to exit, and only then parses the log
 * into Entry records. The expected clips and the enemy count come from the shipped game data, so a
 * changed sound path there needs no change here. The tests cover a full win, the music and effects
 * switches, and a log path that cannot be used.
 */
using System.Globalization;
using System.Text.Json;
using Quellin.Content;
using quellin;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// Lets the built-in player win level 1 of a first launch in the real window, with ALSA sent to its null device, and
/// reads back from the audio log which sounds the game's audio state started and stopped, on which screen.
/// </summary>
public sealed class AudioPlaythroughTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private const string Music = "Music";
    /// <summary>
    /// The star chime is matched by this fixed path, while the other clips are looked up by type in
    /// the game data.
    /// </summary>
    private const string StarClip = "audio/star";
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The display is shared by the tests of the class, but xUnit makes a new instance for each
    /// test, so the folder, its saved data and its log start fresh.
    /// </summary>
    private readonly XvfbDisplay display;
    private readonly TempFolder folder = new();

    public AudioPlaythroughTests(XvfbDisplay display)
    {
        this.display = display;
    }

    [DisplayFact]
    public void Winning_level_one_plays_the_title_music_once_and_an_effect_for_each_enemy_event_and_the_win()
    {
        string log = Path.Combine(folder.Path, "audio.txt");
        (int exitCode, string output) = DesktopProgram.Run(
            display.Name,
            ["--autoplay", "--autoplay-until", "wins=1", "--game-speed", "4", "--data-dir", Path.Combine(folder.Path, "data"), "--audio-log", log],
            RunTimeout,
            environment: new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = NullSinkConfig() });

        // The exit code comes first: after a failed or timed-out run the log may be missing or cut
        // short, and the program's output explains more than a parse error.
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Dictionary<AudioType, string> clips = ClipsOfGameData();
        Entry[] entries = File.ReadAllLines(log).Select(Entry.Parse).ToArray();
        string sequence = string.Join('\n', entries);

        // The game's music starts with the game and carries on through the title and the level: it is not restarted
        // or stopped.
        Entry music = entries[0];
        // The expected entry borrows its time and screen from the actual one, so this pins only
        // the action, the clip and the group; the screen is checked next.
        Assert.Equal(new Entry(music.Time, "play", clips[AudioType.GAME_MUSIC], Music, music.Screen), music);
        Assert.NotEqual(SceneType.Level, music.Screen);
        Assert.DoesNotContain(entries.Skip(1), entry => entry.Group == Music || entry.What != "play");
        // Sorting must change nothing, so times may repeat but not go back.
        Assert.Equal(entries.Select(entry => entry.Time).Order(), entries.Select(entry => entry.Time));

        Entry[] effects = entries[1..];
        Assert.True(effects.Length > 0, sequence);
        for (int i = 0; i < effects.Length; i++)
        {
            // Effects take the groups in turn, starting from the first: with three groups, effects
            // 0, 1, 2 and 3 would land in groups 0, 1, 2 and 0. The index counts effects only, as
            // the music entry is already cut off.
            Assert.True(effects[i].Group == MainAudio.FxGroupNames[i % MainAudio.FxGroupNames.Count], $"effect {i} in the wrong group:\n{sequence}");
        }
        // The win, then a chime for each star of the rating.
        int winAt = Array.FindLastIndex(effects, effect => effect.Clip == clips[AudioType.LEVEL_WON]);
        // A missing win sound gives -1, and the slices below would then be wrong, so this check
        // has to come before them.
        Assert.True(winAt >= 0 && effects[winAt].Screen == SceneType.Level, $"no win sound in the level:\n{sequence}");
        // Whatever follows the win must be a star chime, so a late enemy sound fails the test as
        // well.
        Entry[] stars = effects[(winAt + 1)..];
        Assert.True(stars.Length is >= 1 and <= 3 && stars.All(static star => star.Clip == StarClip && star.Screen == SceneType.Level), $"not one to three star chimes after the win:\n{sequence}");

        string[] enemySounds = [clips[AudioType.ENEMY_SPAWNED], clips[AudioType.ENEMY_KILLED], clips[AudioType.PLAYER_HURT]];
        int spawned = 0;
        int gone = 0;
        foreach (Entry effect in effects[..winAt])
        {
            Assert.True(enemySounds.Contains(effect.Clip) && effect.Screen == SceneType.Level, $"{effect} is no enemy sound of the level:\n{sequence}");
            if (effect.Clip == clips[AudioType.ENEMY_SPAWNED])
            {
                spawned++;
            }
            else
            {
                // An enemy leaves the field either defeated or by reaching the player.
                gone++;
                // Checked at each step, not only at the end: spawn, spawn, killed, hurt runs 1/0,
                // 2/0, 2/1, 2/2 and passes, while a killed before the first spawn fails at once.
                Assert.True(gone <= spawned, $"more enemies gone than came:\n{sequence}");
            }
        }
        // The count in the data is a lower bound here; the exact demand is the next one, that as
        // many went as came.
        Assert.True(spawned >= FirstLevelEnemyCount(), $"{spawned} enemies came:\n{sequence}");
        Assert.True(gone == spawned, $"{spawned} enemies came and {gone} went before the win:\n{sequence}");
        Assert.Contains(effects, effect => effect.Clip == clips[AudioType.ENEMY_KILLED]);
    }

    /// <summary>
    /// Each case switches one group off and leaves the other on, so a program that is silent
    /// altogether fails too.
    /// </summary>
    [DisplayTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_music_or_effects_switched_off_the_program_starts_no_sound_of_that_group(bool isMusicOn, bool isFxOn)
    {
        string data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        // The name is appended without a separator, so the file lands inside the folder only if
        // the constant begins with one. It has to be saved before the program starts, which reads
        // its settings from there.
        DataIOController.Save(data + Main.DATA_FILE_NAME, new UserData { IsMusicOn = isMusicOn, IsFxOn = isFxOn, IsIncludeInstructions = false });
        string log = Path.Combine(folder.Path, "audio.txt");

        (int exitCode, string output) = DesktopProgram.Run(
            display.Name,
            ["--autoplay", "--autoplay-until", "wins=1", "--game-speed", "4", "--data-dir", data, "--audio-log", log],
            RunTimeout,
            environment: new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = NullSinkConfig() });

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Entry[] entries = File.ReadAllLines(log).Select(Entry.Parse).ToArray();
        string sequence = string.Join('\n', entries);
        // The comparison works both ways: a group that is on must have at least one entry, and one
        // that is off must have none.
        Assert.True(isMusicOn == entries.Any(static entry => entry.Group == Music), sequence);
        Assert.True(isFxOn == entries.Any(static entry => entry.Group != Music), sequence);
    }

    /// <summary>
    /// In the first case --audio-log is the last argument and so has no value, which ends with code
    /// 2; in the second the log's folder does not exist, which ends with code 1.
    /// </summary>
    [Theory]
    [InlineData(2, "--audio-log needs a value.", "--audio-log")]
    [InlineData(1, "does not exist", "--audio-log", "/nonexistent-quellin-folder/audio.txt")]
    public void A_missing_or_unusable_audio_log_is_refused_before_the_game_starts(int expectedExit, string message, params string[] args)
    {
        (int exitCode, string output) = DesktopProgram.Run(display.Name, ["--data-dir", Path.Combine(folder.Path, "data"), .. args], TimeSpan.FromSeconds(30));

        Assert.True(exitCode == expectedExit, $"exit code {exitCode}:\n{output}");
        Assert.Contains(message, output, StringComparison.Ordinal);
        // The refusal must come before a window is reported, so that text may not appear in the
        // output.
        Assert.DoesNotContain("Window ", output, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>An ALSA set-up whose default device is the null sink, so a device opens and nothing is heard.</summary>
    private string NullSinkConfig()
    {
        // ALSA reads this file through ALSA_CONFIG_PATH in place of its usual configuration. It
        // lies in the test's folder, so it stays until the program has exited.
        string config = Path.Combine(folder.Path, "asound.conf");
        File.WriteAllText(config, "pcm.!default { type null }\n");
        return config;
    }

    private static JsonElement GameData()
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "game.json")));
        // The element is tied to its document, which is disposed on return; without the clone,
        // reading it afterwards would throw.
        return document.RootElement.Clone();
    }

    /// <summary>The clip of each sound type in the shipped game data: the first entry of a type wins.</summary>
    private static Dictionary<AudioType, string> ClipsOfGameData()
    {
        var clips = new Dictionary<AudioType, string>();
        foreach (JsonElement file in GameData().GetProperty("audioFiles").EnumerateArray())
        {
            // The type is stored as a number and cast, so renumbering AudioType without the data
            // would silently pair sounds with the wrong types.
            clips.TryAdd((AudioType)file.GetProperty("type").GetInt32(), file.GetProperty("path").GetString()!);
        }
        return clips;
    }

    private static int FirstLevelEnemyCount() => GameData().GetProperty("levels")[0].GetProperty("enemies").GetProperty("count").GetInt32();

    /// <summary>
    /// As a record it compares by value, which the check of the music entry uses, and prints its
    /// fields in the failure messages.
    /// </summary>
    private sealed record Entry(double Time, string What, string Clip, string Group, SceneType Screen)
    {
        public static Entry Parse(string line)
        {
            string[] fields = line.Split('\t');
            Assert.True(fields.Length == 5, $"not an audio log line: '{line}'");
            // The time may hold digits and a decimal point only; a sign, an exponent or a comma
            // throws, whatever the machine's culture. The screen must be spelled as in the enum,
            // case included.
            return new Entry(
                double.Parse(fields[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture),
                fields[1],
                fields[2],
                fields[3],
                Enum.Parse<SceneType>(fields[4]));
        }
    }
}
