using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Quellin.Engine;

/// <summary>
/// A recording read whole and checked record by record before it is played: its header, how many whole frames it
/// holds, and its footer. A damaged one is refused with <see cref="RecordingException"/>; one cut short (a run that
/// was killed) plays up to its last whole frame.
/// </summary>
public sealed class Recording
{
    private Recording(byte[] bytes, RunHeader header)
    {
        Bytes = bytes;
        Header = header;
    }

    public RunHeader Header { get; }

    /// <summary>Frames that can be played.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The end state line the recorded run wrote, or null when it did not end (it was killed, or is cut short).</summary>
    public string? EndLine { get; private set; }

    /// <summary>The recording ends in the middle of a frame: the frames before it are played.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>The run stopped recording at the size limit.</summary>
    public bool IsStopped { get; private set; }

    internal byte[] Bytes { get; }

    internal int BodyStart => 0;

    /// <summary>Where the records of playable frames end.</summary>
    internal int PlayableEnd { get; private set; }

    public static Recording Read(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        RunHeader header = RunHeaderCodec.Read(bytes, out int bodyStart);
        var recording = new Recording(Payloads(bytes, bodyStart, out bool isCut), header);
        recording.Scan();
        recording.IsTruncated |= isCut;
        return recording;
    }

    /// <summary>The records of every whole block, each checked against its CRC-32; a last block cut short is left out.</summary>
    private static byte[] Payloads(byte[] bytes, int at, out bool isCut)
    {
        using var body = new MemoryStream();
        isCut = false;
        while (at < bytes.Length)
        {
            if (bytes[at] != RecordingFormat.BlockTag)
            {
                throw new RecordingException($"it is damaged at byte {at} (no block begins there).");
            }
            if (bytes.Length - at < RecordingFormat.BlockHead)
            {
                isCut = true;
                break;
            }
            int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1));
            if (length <= 0 || length > RecordingFormat.LargestBlock || ~length != BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 5)))
            {
                throw new RecordingException($"it is damaged at byte {at} (a block of {length} bytes).");
            }
            if (bytes.Length - at - RecordingFormat.BlockHead < length)
            {
                isCut = true;
                break;
            }
            ReadOnlySpan<byte> payload = bytes.AsSpan(at + RecordingFormat.BlockHead, length);
            if (Crc32.HashToUInt32(payload) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 9)))
            {
                throw new RecordingException($"it is damaged in the block at byte {at} (its checksum does not match).");
            }
            body.Write(payload);
            at += RecordingFormat.BlockHead + length;
        }
        return body.ToArray();
    }

    /// <summary>The length of the record at <paramref name="at"/>, or 0 when the bytes end inside it.</summary>
    internal static int RecordLength(ReadOnlySpan<byte> bytes, int at)
    {
        int left = bytes.Length - at;
        switch (bytes[at])
        {
            case RecordingFormat.ClockTag:
                return left >= 9 ? 9 : 0;
            case RecordingFormat.LoadingTag:
                return left >= 2 ? 2 : 0;
            case RecordingFormat.StoppedTag:
                return 1;
            case RecordingFormat.FrameTag:
                return FrameLength(bytes, at);
            default:
                throw new RecordingException($"it is damaged at byte {at} (a record of kind {bytes[at]}).");
        }
    }

    private static int FrameLength(ReadOnlySpan<byte> bytes, int at)
    {
        if (bytes.Length - at < 6)
        {
            return 0;
        }
        byte mask = bytes[at + 5];
        int length = 6;
        length += (mask & RecordingFormat.PointerChanged) != 0 ? 9 : 0;
        length += (mask & RecordingFormat.KeysChanged) != 0 ? 4 : 0;
        length += (mask & RecordingFormat.ScreenChanged) != 0 ? 8 : 0;
        length += (mask & RecordingFormat.WheelTurned) != 0 ? 4 : 0;
        if ((mask & RecordingFormat.TouchesPresent) != 0)
        {
            if (bytes.Length - at < length + 1)
            {
                return 0;
            }
            int touches = bytes[at + length];
            if (touches > RecordingFormat.MaxTouches)
            {
                throw new RecordingException($"it is damaged at byte {at} (a frame of {touches} touches).");
            }
            length += 1 + (touches * 13);
        }
        float delta = BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 1)..]);
        if (!(delta >= 0f && delta <= 10f))
        {
            throw new RecordingException($"it is damaged at byte {at} (a frame of {delta} s).");
        }
        return bytes.Length - at >= length ? length : 0;
    }

    private void Scan()
    {
        ReadOnlySpan<byte> bytes = Bytes;
        int at = BodyStart;
        int lastFrame = -1;
        while (at < bytes.Length && bytes[at] != RecordingFormat.EndTag)
        {
            int length = RecordLength(bytes, at);
            if (length == 0)
            {
                IsTruncated = true;
                break;
            }
            if (bytes[at] == RecordingFormat.FrameTag)
            {
                FrameCount++;
                lastFrame = at;
            }
            IsStopped |= bytes[at] == RecordingFormat.StoppedTag;
            at += length;
        }
        if (at < bytes.Length && bytes[at] == RecordingFormat.EndTag)
        {
            ReadEnd(at);
        }
        else
        {
            IsTruncated = true;
        }
        PlayableEnd = at;
        if ((IsTruncated || IsStopped) && lastFrame >= 0)
        {
            // The last frame's own reads may be cut off: play the frames before it.
            FrameCount--;
            PlayableEnd = lastFrame;
        }
    }

    private void ReadEnd(int at)
    {
        try
        {
            using var stream = new MemoryStream(Bytes, at + 1, Bytes.Length - at - 1, writable: false);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            EndLine = reader.ReadString();
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException)
        {
            IsTruncated = true;
        }
    }
}
