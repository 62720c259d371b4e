using System.Buffers.Binary;
using System.IO.Hashing;
using System.Numerics;
using System.Text;

namespace Quellin.Engine;

/// <summary>
/// Records what drives a run into a stream: per frame its time and the input that changed, the clock reads and the
/// texture-loading answers the logic got, and at the end the end state. Frames go into a buffer made once, which is
/// written out at least once a second, so a killed run keeps what came before its last second. A recording that
/// reaches its size limit stops and says so in its footer.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    public const long DefaultSizeLimit = 20L << 20;

    private const int BufferSize = RecordingFormat.LargestBlock;
    private const int FooterRoom = 4 << 10;
    private const int LargestFrame = 64 + (RecordingFormat.MaxTouches * 13);
    private const long FlushMilliseconds = 1000;

    private readonly Stream output;
    private readonly long sizeLimit;
    private readonly byte[] buffer = new byte[BufferSize];
    private int used = RecordingFormat.BlockHead;
    private long lastFlush = Environment.TickCount64;
    private bool held;
    private Vector2 pointer = new(float.NaN, float.NaN);
    private uint keyBits;
    private int width;
    private int height;
    private int touchCount;
    private bool finished;

    public RunRecorder(Stream output, RunHeader header, long sizeLimit = DefaultSizeLimit)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(header);
        this.output = output;
        this.sizeLimit = sizeLimit;
        width = header.ScreenWidth;
        height = header.ScreenHeight;
        RunHeaderCodec.Write(output, header);
        output.Flush();
        BytesWritten = output.Position;
    }

    /// <summary>Bytes in the recording so far, the buffered ones included.</summary>
    public long BytesWritten { get; private set; }

    public long Frames { get; private set; }

    /// <summary>True once the size limit stopped the recording.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Raised after a block is written out.</summary>
    public event Action? BlockWritten;

    /// <summary>Notes the frame the host is stepping: its time and its input as the backend wrote it.</summary>
    public void RecordFrame(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!Reserve(LargestFrame))
        {
            return;
        }
        Frames++;
        InputState input = host.Input;
        int start = used;
        Put(RecordingFormat.FrameTag);
        PutSingle(host.Time.Delta);
        int maskAt = used;
        Put(0);
        byte mask = 0;
        if (input.PointerHeldRaw != held || input.PointerPosition != pointer)
        {
            mask |= RecordingFormat.PointerChanged;
            held = input.PointerHeldRaw;
            pointer = input.PointerPosition;
            Put(held ? (byte)1 : (byte)0);
            PutSingle(pointer.X);
            PutSingle(pointer.Y);
        }
        uint bits = KeyBits(input);
        if (bits != keyBits)
        {
            mask |= RecordingFormat.KeysChanged;
            keyBits = bits;
            PutInt32((int)bits);
        }
        if (host.ScreenWidth != width || host.ScreenHeight != height)
        {
            mask |= RecordingFormat.ScreenChanged;
            width = host.ScreenWidth;
            height = host.ScreenHeight;
            PutInt32(width);
            PutInt32(height);
        }
        if (host.PendingFocus is bool focus)
        {
            mask |= (byte)(RecordingFormat.FocusChanged | (focus ? RecordingFormat.FocusGained : 0));
        }
        if (input.Wheel != 0f)
        {
            mask |= RecordingFormat.WheelTurned;
            PutSingle(input.Wheel);
        }
        IReadOnlyList<Touch> touches = input.Touches;
        if (touches.Count > 0 || touchCount > 0)
        {
            mask |= RecordingFormat.TouchesPresent;
            touchCount = Math.Min(touches.Count, RecordingFormat.MaxTouches);
            Put((byte)touchCount);
            for (int i = 0; i < touchCount; i++)
            {
                PutInt32(touches[i].Id);
                PutSingle(touches[i].Position.X);
                PutSingle(touches[i].Position.Y);
                Put((byte)touches[i].Phase);
            }
        }
        buffer[maskAt] = mask;
        BytesWritten += used - start;
    }

    /// <summary>Notes a read of the clock that reaches the game, as UTC ticks.</summary>
    public void RecordClock(long utcTicks)
    {
        if (Reserve(9))
        {
            Put(RecordingFormat.ClockTag);
            PutInt64(utcTicks);
            BytesWritten += 9;
        }
    }

    /// <summary>Notes whether the logic was told that textures are still loading.</summary>
    public void RecordLoading(bool isLoading)
    {
        if (Reserve(2))
        {
            Put(RecordingFormat.LoadingTag);
            Put(isLoading ? (byte)1 : (byte)0);
            BytesWritten += 2;
        }
    }

    /// <summary>Ends the recording with the run's end state line and writes it out.</summary>
    public void Finish(string endLine)
    {
        ArgumentNullException.ThrowIfNull(endLine);
        if (finished)
        {
            return;
        }
        finished = true;
        Flush();
        byte[] text = Encoding.UTF8.GetBytes(endLine.Length > 1000 ? endLine[..1000] : endLine);
        Put(RecordingFormat.EndTag);
        for (uint length = (uint)text.Length; ; length >>= 7)
        {
            Put((byte)(length < 0x80 ? length : (length & 0x7F) | 0x80));
            if (length < 0x80)
            {
                break;
            }
        }
        text.CopyTo(buffer, used);
        used += text.Length;
        Flush();
    }

    /// <summary>Writes out what is buffered.</summary>
    public void Flush()
    {
        bool payloadWritten = used > RecordingFormat.BlockHead;
        if (payloadWritten)
        {
            int payload = used - RecordingFormat.BlockHead;
            buffer[0] = RecordingFormat.BlockTag;
            BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(1), payload);
            BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(5), ~payload);
            BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(9), Crc32.HashToUInt32(buffer.AsSpan(RecordingFormat.BlockHead, payload)));
            output.Write(buffer, 0, used);
            BytesWritten += RecordingFormat.BlockHead;
            used = RecordingFormat.BlockHead;
        }
        output.Flush();
        lastFlush = Environment.TickCount64;
        if (payloadWritten)
        {
            BlockWritten?.Invoke();
        }
    }

    public void Dispose()
    {
        Flush();
        output.Dispose();
    }

    /// <summary>Makes room for a record; false once the recording has stopped at its size limit.</summary>
    private bool Reserve(int bytes)
    {
        if (IsStopped || finished)
        {
            return false;
        }
        if (used + bytes + 1 > BufferSize || Environment.TickCount64 - lastFlush >= FlushMilliseconds)
        {
            Flush();
        }
        if (BytesWritten + bytes + FooterRoom > sizeLimit)
        {
            IsStopped = true;
            Put(RecordingFormat.StoppedTag);
            BytesWritten++;
            Flush();
            return false;
        }
        return true;
    }

    private static uint KeyBits(InputState input)
    {
        uint bits = 0;
        for (int k = 0; k < RecordingFormat.KeyCount; k++)
        {
            if (input.IsKeyDown((Key)k))
            {
                bits |= 1u << k;
            }
        }
        return bits;
    }

    private void Put(byte value) => buffer[used++] = value;

    private void PutInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    private void PutInt64(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(buffer.AsSpan(used), value);
        used += 8;
    }

    private void PutSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }
}
