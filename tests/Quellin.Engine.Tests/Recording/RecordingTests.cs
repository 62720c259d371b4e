/*
 * Records a scripted run through RunRecorder, reads the bytes back with Recording.Read and drives
 * a second host from them through RunPlayer. Record and Play each build one line of text per frame
 * with Seen, and the tests compare the two lists. The backend and the clock are swapped before the
 * first step on both sides, so every answer passes through the recorder or the player. The other
 * tests shrink, cut or damage the bytes before reading.
 */
using System.Numerics;

namespace Quellin.Engine.Tests;

/// <summary>
/// A scripted headless run recorded and played into a second host: every frame's time and input, the clock reads and
/// the loading answers come back as they were; the size limit, a cut and damage are told apart.
/// </summary>
public sealed class RecordingTests
{
    /// <summary>
    /// The second file has null bytes, so the tests can tell an absent file from one with content.
    /// </summary>
    private static readonly RunHeader Header = new()
    {
        ProgramVersion = "9.9.9",
        GameDataHash = "abc",
        Seed = 7,
        ScreenWidth = 540,
        ScreenHeight = 960,
        Launch = [new("ads-fail", "Load")],
        Files = [new RecordedFile("user-data", [1, 2, 3]), new RecordedFile("progress.json", null)],
    };

    [Fact]
    public void A_played_recording_gives_every_frame_its_recorded_time_input_clock_and_loading_answers()
    {
        (byte[] bytes, List<string> recorded) = Record(frames: 300, sizeLimit: RunRecorder.DefaultSizeLimit);

        Recording recording = Recording.Read(bytes);
        List<string> played = Play(recording);

        // Launch and Files are taken from the read header because collections compare by
        // reference; their contents are checked separately below.
        Assert.Equal(Header with { Launch = recording.Header.Launch, Files = recording.Header.Files }, recording.Header);
        Assert.Equal("Load", recording.Header.LaunchValue("ads-fail"));
        Assert.Equal([1, 2, 3], recording.Header.Files[0].Bytes);
        Assert.Null(recording.Header.Files[1].Bytes);
        Assert.Equal((300L, "end: done", false, false), (recording.FrameCount, recording.EndLine, recording.IsTruncated, recording.IsStopped));
        Assert.Equal(recorded, played);
    }

    [Fact]
    public void A_recording_stops_at_its_size_limit_says_so_and_still_ends_with_its_end_line()
    {
        (byte[] bytes, List<string> recorded) = Record(frames: 3000, sizeLimit: 16 << 10);

        Recording recording = Recording.Read(bytes);

        // The limit of 16384 bytes covers the whole stream, the end line included, so room for
        // that line has to be kept back.
        Assert.True(bytes.Length <= 16 << 10, $"{bytes.Length} bytes");
        Assert.True(recording.IsStopped);
        Assert.Equal("end: done", recording.EndLine);
        // Fewer than 3000 frames proves that the limit struck, and at least 100 that it did not
        // strike at once.
        Assert.InRange(recording.FrameCount, 100, 2999);
        Assert.Equal(recorded.Take((int)recording.FrameCount), Play(recording));
    }

    [Fact]
    public void A_recording_cut_anywhere_plays_its_whole_frames_and_damage_is_refused()
    {
        (byte[] bytes, List<string> recorded) = Record(frames: 120, sizeLimit: RunRecorder.DefaultSizeLimit);
        // Steps of 7 sample cuts at many offsets, down to no bytes at all. A cut may be refused
        // outright, but one that is read must be marked truncated and play the same frames as the
        // start of the run.
        for (int length = 0; length < bytes.Length; length += 7)
        {
            Recording? cut = ReadOrRefuse(bytes[..length]);
            if (cut != null)
            {
                Assert.True(cut.IsTruncated, $"cut at {length}");
                Assert.Equal(recorded.Take((int)cut.FrameCount), Play(cut));
            }
        }
        for (int at = 0; at < bytes.Length; at += 5)
        {
            // A fresh copy each time, so just one byte is damaged. XOR with a value other than
            // zero is sure to change it.
            byte[] damaged = [.. bytes];
            damaged[at] ^= 0x21;
            Assert.True(ReadOrRefuse(damaged) == null, $"damage at {at} of {bytes.Length} was not refused");
        }
    }

    /// <summary>
    /// Turns a refusal into null. Other exceptions pass through and fail the test, so bad input
    /// must be reported as RecordingException.
    /// </summary>
    private static Recording? ReadOrRefuse(byte[] bytes)
    {
        try
        {
            return Recording.Read(bytes);
        }
        catch (RecordingException)
        {
            return null;
        }
    }

    /// <summary>A run with a moving, pressing pointer, key taps, a resize, a focus change and a clock read and loading
    /// answer every few frames; each frame's view of them, as the logic saw it.</summary>
    private static (byte[] Bytes, List<string> Seen) Record(int frames, long sizeLimit)
    {
        using var stream = new MemoryStream();
        var seen = new List<string>();
        using (var host = new HeadlessHost(new HostOptions { ScreenWidth = Header.ScreenWidth, ScreenHeight = Header.ScreenHeight }))
        {
            var recorder = new RunRecorder(stream, Header, sizeLimit);
            // Both recorders must be in place before the first step, or early answers would be
            // missing from the stream.
            host.Backend = new RecordingBackend(null, recorder);
            host.App.WallClock = new RecordingClock(recorder);
            for (int frame = 0; frame < frames; frame++)
            {
                // Uneven steps, 1/60 s on every third frame and 1/30 s otherwise, so a player
                // using a fixed step would be noticed.
                host.FrameStep = frame % 3 == 0 ? 1f / 60f : 1f / 30f;
                if (frame % 10 == 0)
                {
                    host.PressAt(new Vector2(frame, 2 * frame));
                }
                else
                {
                    host.MoveTo(new Vector2(frame + 0.5f, frame));
                }
                // The press from frame 0, 10, 20 and so on is held until the release five frames
                // later.
                if (frame % 10 == 5)
                {
                    host.Release();
                }
                host.Input.SetKey(Key.Enter, frame % 7 == 0);
                host.Input.SetWheel(frame % 9 == 0 ? frame / 9f : 0f);
                if (frame == 50)
                {
                    host.ScreenWidth = 1280;
                    host.ScreenHeight = 720;
                }
                // Focus is set to true on frames 20 and 100 and to false on frame 60, alternating
                // every 40 frames.
                if (frame % 40 == 20)
                {
                    host.SetFocus(frame % 80 == 20);
                }
                host.Step();
                seen.Add(Seen(host, frame));
            }
            // The end line has to be written before the bytes are taken from the stream.
            recorder.Finish("end: done");
        }
        return (stream.ToArray(), seen);
    }

    private static List<string> Play(Recording recording)
    {
        var seen = new List<string>();
        using var host = new HeadlessHost(new HostOptions { ScreenWidth = recording.Header.ScreenWidth, ScreenHeight = recording.Header.ScreenHeight });
        var player = new RunPlayer(recording);
        host.Backend = new PlaybackBackend(player, null);
        host.App.WallClock = new PlaybackClock(player);
        // The player gives each frame's time step before the host runs it, and the loop ends when
        // no whole frame is left.
        for (int frame = 0; player.TryNextFrame(out float delta); frame++)
        {
            host.Step(delta);
            seen.Add(Seen(host, frame));
        }
        // The replay must ask for the same answers in the same order as the recorded run, or the
        // player counts a divergence.
        Assert.Equal(0, player.Divergences);
        return seen;
    }

    /// <summary>
    /// Reading the clock and the loading state here is part of the run: those answers are recorded
    /// and played back. Both sides must call this once per frame, after the step and with the same
    /// frame number, so that the reads on every fourth and sixth frame line up.
    /// </summary>
    private static string Seen(EngineHost host, int frame)
    {
        string clock = frame % 4 == 0 ? host.App.WallClock.GetUtcNow().UtcTicks.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        string loading = frame % 6 == 0 ? host.Backend!.IsLoadingTextures.ToString() : "";
        InputState input = host.Input;
        return $"{host.Time.Delta} {input.PointerHeldRaw} {input.PointerPosition} {input.IsKeyDown(Key.Enter)} {input.Wheel} {host.ScreenWidth}x{host.ScreenHeight} {host.App.HasFocus} {clock} {loading}";
    }
}
