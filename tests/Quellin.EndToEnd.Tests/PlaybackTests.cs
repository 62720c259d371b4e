using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Quellin.EndToEnd.Tests;

/// <summary>
/// Records a run of the real program played by the built-in player up to two levels won, then plays its recording
/// back: headless three times and once in the window, each giving the end line the run wrote. Recordings cut short,
/// damaged or made by another version or with other game data are refused, or played as far as they go, with a
/// message that says which.
/// </summary>
public sealed class PlaybackTests : IClassFixture<PlaybackTests.RecordedRun>
{
    private static readonly TimeSpan PlaybackTimeout = TimeSpan.FromSeconds(90);

    private readonly RecordedRun run;

    public PlaybackTests(RecordedRun run)
    {
        this.run = run;
    }

    [DisplayFact]
    public void The_recording_of_a_run_plays_back_to_the_same_end_line_headless_every_time_and_in_the_window()
    {
        Assert.True(run.ExitCode == 0, $"the recorded run failed ({run.ExitCode}):\n{run.Output}");
        Assert.StartsWith("end: scene=Game level=3 ", run.EndLine, StringComparison.Ordinal);
        for (int i = 0; i < 3; i++)
        {
            (int exitCode, string output) = Play(run.RecordingPath, "--headless");
            Assert.True(exitCode == 0, $"headless playback {i + 1} failed ({exitCode}):\n{output}");
            Assert.Equal(run.EndLine, output.Trim());
        }
        (int windowExit, string windowOutput) = Play(run.RecordingPath, "--game-speed", "4");
        Assert.True(windowExit == 0, $"the playback in the window failed ({windowExit}):\n{windowOutput}");
        Assert.Equal(run.EndLine, windowOutput.Trim());
    }

    [DisplayTheory]
    [InlineData("truncated", 0, "is cut short; it plays up to its last whole frame")]
    [InlineData("damaged", 1, "cannot be played: it is damaged in the block at byte")]
    [InlineData("another version", 1, "cannot be played: it was recorded by Quellin 0.0.0, and this is Quellin")]
    [InlineData("other game data", 1, "cannot be played: it was recorded with another game data file")]
    [InlineData("no recording", 1, "cannot be played: it is not a Quellin recording")]
    public void A_recording_that_cannot_be_played_exactly_says_why(string kind, int expectedExit, string message)
    {
        Assert.True(run.ExitCode == 0, $"the recorded run failed ({run.ExitCode}):\n{run.Output}");
        string path = run.Variant(kind);

        (int exitCode, string output) = Play(path, "--headless");

        Assert.True(exitCode == expectedExit, $"exit code {exitCode}:\n{output}");
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }

    private (int ExitCode, string Output) Play(string recording, params string[] more) =>
        DesktopProgram.Run(run.Display, ["--playback", recording, .. more], PlaybackTimeout);

    /// <summary>One run of the real program recorded for the whole class, with the variants of its recording made from it.</summary>
    public sealed class RecordedRun : IDisposable
    {
        private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(120);
        private readonly XvfbDisplay? xvfb = XvfbDisplay.SkipReason == null ? new XvfbDisplay() : null;
        private readonly TempFolder folder = new();

        public RecordedRun()
        {
            if (xvfb == null)
            {
                return;
            }
            string data = folder.File("data");
            (ExitCode, Output) = DesktopProgram.Run(xvfb.Name, ["--autoplay", "--autoplay-until", "wins=2", "--game-speed", "4", "--data-dir", data], RunTimeout);
            if (ExitCode != 0)
            {
                return;
            }
            RecordingPath = Directory.GetFiles(Path.Combine(data, "recordings"), "*.qrec").Single();
            EndLine = File.ReadLines(Path.Combine(data, "log.txt")).Select(static line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..])
                .Single(static line => line.StartsWith("end: ", StringComparison.Ordinal));
        }

        public string Display => xvfb?.Name ?? "";

        public int ExitCode { get; } = -1;

        public string Output { get; } = "no display";

        public string RecordingPath { get; } = "";

        public string EndLine { get; } = "";

        /// <summary>A copy of the recording cut short, damaged, or made by another program, written beside it.</summary>
        public string Variant(string kind)
        {
            byte[] bytes = File.ReadAllBytes(RecordingPath);
            byte[] changed = kind switch
            {
                "truncated" => bytes[..(bytes.Length * 2 / 3)],
                "damaged" => Flipped(bytes, bytes.Length - 100),
                "another version" => Rewritten(bytes, HeaderString(bytes, 0), "0.0.0"),
                "other game data" => Rewritten(bytes, HeaderString(bytes, 1), new string('0', 64)),
                _ => Encoding.UTF8.GetBytes("hello"),
            };
            string path = folder.File(kind.Replace(' ', '-') + ".qrec");
            File.WriteAllBytes(path, changed);
            return path;
        }

        public void Dispose()
        {
            xvfb?.Dispose();
            folder.Dispose();
        }

        private static byte[] Flipped(byte[] bytes, int at)
        {
            byte[] copy = [.. bytes];
            copy[at] ^= 0x10;
            return copy;
        }

        /// <summary>The header with one of its strings replaced by another, and its checksum made again.</summary>
        private static byte[] Rewritten(byte[] bytes, (int At, int Length) old, string replacement)
        {
            int headerEnd = HeaderEnd(bytes);
            byte[] text = Encoding.UTF8.GetBytes(replacement);
            byte[] copy = [.. bytes[..old.At], (byte)text.Length, .. text, .. bytes[(old.At + 1 + old.Length)..headerEnd], 0, 0, 0, 0, .. bytes[(headerEnd + 4)..]];
            int newEnd = headerEnd + text.Length - old.Length;
            BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(newEnd), Crc32.HashToUInt32(copy.AsSpan(0, newEnd)));
            return copy;
        }

        /// <summary>Where the header's first (the program's version) or second (the game data hash) string is, and its length.</summary>
        private static (int At, int Length) HeaderString(byte[] bytes, int index)
        {
            // After the magic line and the format number; both strings are shorter than 128 bytes, so one length byte each.
            int at = "QUELLIN-RUN\n".Length + 2;
            for (int i = 0; i < index; i++)
            {
                at += 1 + bytes[at];
            }
            return (at, bytes[at]);
        }

        /// <summary>Where the header's checksum is: after the header's bytes, with the first block behind it.</summary>
        private static int HeaderEnd(byte[] bytes)
        {
            for (int at = 16; at + 5 <= bytes.Length; at++)
            {
                if (bytes[at + 4] == (byte)'B' && Crc32.HashToUInt32(bytes.AsSpan(0, at)) == BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at)))
                {
                    return at;
                }
            }
            throw new InvalidOperationException("The recording has no header checksum.");
        }
    }
}
