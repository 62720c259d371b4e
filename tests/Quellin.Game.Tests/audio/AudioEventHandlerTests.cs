/*
 * Checks which clips the game plays, and on which mixer group, as hub events are raised and the
 * music and effects settings change. Tests start the real main scene through the fixture's Start
 * or Boot, move between screens with GoTo, and raise events directly or by name through Raise.
 * They then compare Plays, the ordered log of clip and group, in which the title music comes first
 * when music is on. Effects take the sources after the music source in turn, so the expected group
 * depends on how many turns have been used.
 */
using System.Text.Json.Nodes;
using Quellin.Engine;
using Quellin.Tests.Shared;

namespace quellin.Tests;

public sealed class AudioEventHandlerTests : AudioFixture
{
    private const string TITLE_MUSIC = "audio/title_music";

    /// <summary>
    /// A null last column means the event must be silent on the title screen. The names are the
    /// keys that Raise understands, so a new row needs a case there too.
    /// </summary>
    public static TheoryData<string, string, string?> EventsAndSounds => new()
    {
        // event, sound in a level, sound on the title screen
        { "enemy added", "audio/enemy_spawned", null },
        { "enemy killed", "audio/enemy_killed", null },
        { "player hit", "audio/player_hurt", null },
        { "level won", "audio/level_won", "audio/level_won" },
        { "level lost", "audio/level_lost", "audio/level_lost" },
        { "mini-game won", "audio/level_won", "audio/level_won" },
        { "mini-game lost", "audio/level_lost", "audio/level_lost" },
    };

    [Fact]
    public void Start_up_fades_the_title_music_in_on_the_music_group_looped()
    {
        Start();

        Assert.Equal([(TITLE_MUSIC, "Music")], Plays);
        Assert.True(MusicSource.Loop);
        // Start returns as soon as the first screen is initialised, so the fade has barely begun
        // and the volume must still be near zero.
        Assert.InRange(MusicSource.Volume, 0f, 0.1f);
    }

    [Fact]
    public void Music_saved_as_off_is_not_started()
    {
        Start(saved: new UserData { IsMusicOn = false });

        Assert.Empty(Plays);
        Assert.False(MusicSource.IsPlaying);
    }

    [Fact]
    public void Music_off_stops_at_once_and_on_again_restarts_from_the_beginning_looped_at_the_current_volume()
    {
        Start();
        // Moves playback on from the beginning, so that the position of 0 checked below can only
        // come from a restart.
        Host.RunFor(3f);
        float volume = MusicSource.Volume;

        Main.IsMusicOn = false;
        // Captured before the music is switched on again, since afterwards the source is playing
        // either way.
        bool playingWhenOff = MusicSource.IsPlaying;
        Main.IsMusicOn = true;

        Assert.False(playingWhenOff);
        // The play count is 2 for the start-up play and the restart; no frame runs in between, so
        // the playback time is still exactly 0.
        Assert.Equal((true, true, 2, 0f), (MusicSource.IsPlaying, MusicSource.Loop, MusicSource.PlayCount, MusicSource.PlaybackTime));
        Assert.Equal(volume, MusicSource.Volume, 0.011f);
    }

    // Every event, with the music on and with it off: effects follow the effects setting alone.
    public static TheoryData<string, string, string?, bool> EventsAndSoundsWithMusic
    {
        get
        {
            var rows = new TheoryData<string, string, string?, bool>();
            // Each of the seven events gives two rows, one per music setting, which makes fourteen
            // cases.
            foreach (object?[] row in EventsAndSounds)
            {
                rows.Add((string)row[0]!, (string)row[1]!, (string?)row[2], true);
                rows.Add((string)row[0]!, (string)row[1]!, (string?)row[2], false);
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(EventsAndSoundsWithMusic))]
    public void Each_event_plays_its_sound_on_an_effect_group_and_level_sounds_only_in_the_level(string gameEvent, string inLevel, string? onTitle, bool isMusicOn)
    {
        Start(saved: new UserData { IsMusicOn = isMusicOn });
        GoTo(SceneType.Level);
        Raise(gameEvent);
        // An effect is heard once, at once: neither looped nor faded in.
        Assert.Equal((false, AudioManager.NORMAL_VOLUME), (Sources[1].Loop, Sources[1].Volume));
        GoTo(SceneType.Game);
        Raise(gameEvent);

        // The first raise uses FX 1, so a title-screen sound lands on FX 2. With music on, "level
        // won" logs three plays; with music off, "enemy killed" logs only its level sound.
        List<(string, string?)> expected = isMusicOn ? [(TITLE_MUSIC, "Music"), (inLevel, "FX 1")] : [(inLevel, "FX 1")];
        if (onTitle != null)
        {
            expected.Add((onTitle, "FX 2"));
        }
        Assert.Equal(expected, Plays);
    }

    public static TheoryData<string> Events => new(EventsAndSounds.Select(row => (string)row[0]));

    [Theory]
    [MemberData(nameof(Events))]
    public void With_effects_off_no_event_makes_a_sound(string gameEvent)
    {
        Start(saved: new UserData { IsFxOn = false });
        GoTo(SceneType.Level);

        Raise(gameEvent);

        Assert.Equal([(TITLE_MUSIC, "Music")], Plays);
    }

    /// <summary>
    /// The first kill plays on FX 1 and leaves FX 2 next. Switching effects off stops FX 2 and uses
    /// up its turn, so FX 1 plays on and the second kill lands on FX 3.
    /// </summary>
    [Fact]
    public void Effects_off_stops_only_the_source_whose_turn_is_next_and_moves_the_turn_on()
    {
        Start();
        GoTo(SceneType.Level);
        Hub.TriggerEnemyKilled("enemy1");

        Main.IsFxOn = false;
        Main.IsFxOn = true;
        Hub.TriggerEnemyKilled("enemy2");

        Assert.True(Sources[1].IsPlaying);
        Assert.Equal([(TITLE_MUSIC, "Music"), ("audio/enemy_killed", "FX 1"), ("audio/enemy_killed", "FX 3")], Plays);
    }

    [Fact]
    public void The_first_of_two_entries_of_a_type_wins()
    {
        // Inserted ahead of the shipped entry for the same type; appended instead, it would lose
        // and the usual kill sound would play.
        Start(files => files.Insert(0, AudioEntry(AudioType.ENEMY_KILLED, "audio/level_won")));
        GoTo(SceneType.Level);

        Hub.TriggerEnemyKilled("enemy1");

        Assert.Equal(("audio/level_won", "FX 1"), Plays[^1]);
    }

    [Fact]
    public void Without_a_music_entry_the_game_is_silent_of_music_and_reports_nothing()
    {
        var lines = new List<string>();
        // A named local function gives += and -= an equal delegate. The log event is static, so
        // the finally block must detach it or later tests would keep adding to this list.
        void Record(LogLevel level, string text) => lines.Add($"{level}: {text}");
        TestLog.LineWritten += Record;
        try
        {
            Start(files =>
            {
                // The matches are copied to a list first because removing from the array while
                // enumerating it would throw.
                foreach (var entry in files.Where(entry => (int)entry!["type"]! == (int)AudioType.GAME_MUSIC).ToList())
                {
                    files.Remove(entry);
                }
            });
            Main.IsMusicOn = false;
            Main.IsMusicOn = true;
        }
        finally
        {
            TestLog.LineWritten -= Record;
        }

        Assert.Empty(Plays);
        // Each line starts with its level, so plain messages may mention audio, but a line of any
        // other level that does fails the test.
        Assert.DoesNotContain(lines, line => line.Contains("audio", StringComparison.OrdinalIgnoreCase) && !line.StartsWith("Message", StringComparison.Ordinal));
    }

    [Fact]
    public void An_entry_whose_clip_is_missing_plays_nothing()
    {
        // Placed first, this entry is the one chosen for the type, and the valid entry behind it
        // is not used as a fallback.
        Start(files => files.Insert(0, AudioEntry(AudioType.PLAYER_HURT, "audio/no-such-clip")));
        GoTo(SceneType.Level);

        Hub.TriggerPlayerHit(1);

        Assert.Equal([(TITLE_MUSIC, "Music")], Plays);
    }

    [Fact]
    public void A_game_data_file_that_stops_start_up_leaves_the_game_silent_without_failing()
    {
        // The type is text where the other entries hold a number. Boot is used because Start would
        // go on to assert that a screen was initialised.
        Boot(files => files.Add(new JsonObject { ["type"] = "loud", ["path"] = "audio/title_music" }));
        Host.StepFrames(3);

        Assert.NotNull(Main.StartupError);
        Assert.Empty(Plays);
    }

    [Fact]
    public void A_destroyed_handler_no_longer_hears_the_hub()
    {
        Start();
        GoTo(SceneType.Level);
        Main.Owner.GetComponent<AudioEventHandler>()!.DestroySelf();
        Host.Step();

        Hub.TriggerEnemyKilled("enemy1");
        // With the handler gone, the setting no longer reaches the music source, which belongs to
        // the root object and keeps playing.
        Main.IsMusicOn = false;

        Assert.Equal([(TITLE_MUSIC, "Music")], Plays);
        Assert.True(MusicSource.IsPlaying);
    }

    private static void Raise(string gameEvent)
    {
        switch (gameEvent)
        {
            case "enemy added": Hub.TriggerEnemyAddCompleted(); break;
            case "enemy killed": Hub.TriggerEnemyKilled("enemy1"); break;
            case "player hit": Hub.TriggerPlayerHit(1); break;
            case "level won": Hub.TriggerLevelCompleted(true); break;
            case "level lost": Hub.TriggerLevelCompleted(false); break;
            case "mini-game won": Hub.TriggerTicTacToeWon(true); break;
            case "mini-game lost": Hub.TriggerTicTacToeWon(false); break;
            // An unknown name must throw: the test with effects off expects silence, so a misspelt
            // event would otherwise pass unnoticed.
            default: throw new ArgumentOutOfRangeException(nameof(gameEvent), gameEvent, null);
        }
    }
}
