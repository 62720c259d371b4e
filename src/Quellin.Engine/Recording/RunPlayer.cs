using System.Buffers.Binary;
using System.Numerics;

namespace Quellin.Engine;

/// <summary>
/// Plays a recording's frames into a host, one at a time: <see cref="TryNextFrame"/> gives the frame's time before it
/// is stepped, <see cref="Apply"/> writes its input in the backend's place, and the clock reads and loading answers
/// of the frame are given back in the order they were recorded. A read the recording does not hold at that point is
/// a divergence: counted, described once, and answered as harmlessly as can be.
/// </summary>
public sealed class RunPlayer
{
    private readonly Recording recording;
    private readonly Touch[] touches = new Touch[RecordingFormat.MaxTouches];
    private int at;
    private int touchCount;
    private bool held;
    private Vector2 pointer;
    private uint keyBits;
    private float wheel;
    private bool? focus;
    private long lastClock;

    public RunPlayer(Recording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        this.recording = recording;
        at = recording.BodyStart;
        ScreenWidth = recording.Header.ScreenWidth;
        ScreenHeight = recording.Header.ScreenHeight;
        lastClock = DateTime.UnixEpoch.Ticks;
    }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool IsFullscreenAtStart => recording.Header.IsFullscreen;

    public long FramesPlayed { get; private set; }

    /// <summary>How many reads of the logic the recording did not answer where they came.</summary>
    public int Divergences { get; private set; }

    public string? FirstDivergence { get; private set; }

    /// <summary>Moves to the next frame; false when the recording has no more whole frames.</summary>
    public bool TryNextFrame(out float delta)
    {
        ReadOnlySpan<byte> bytes = recording.Bytes;
        while (at < recording.PlayableEnd && bytes[at] != RecordingFormat.FrameTag)
        {
            if (bytes[at] != RecordingFormat.StoppedTag)
            {
                Diverge($"the recording holds a read at byte {at} that frame {FramesPlayed} did not make");
            }
            at += Recording.RecordLength(bytes, at);
        }
        if (at >= recording.PlayableEnd)
        {
            delta = 0f;
            return false;
        }
        delta = BinaryPrimitives.ReadSingleLittleEndian(bytes[(at + 1)..]);
        byte mask = bytes[at + 5];
        int p = at + 6;
        if ((mask & RecordingFormat.PointerChanged) != 0)
        {
            held = bytes[p] != 0;
            pointer = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes[(p + 1)..]), BinaryPrimitives.ReadSingleLittleEndian(bytes[(p + 5)..]));
            p += 9;
        }
        if ((mask & RecordingFormat.KeysChanged) != 0)
        {
            keyBits = (uint)BinaryPrimitives.ReadInt32LittleEndian(bytes[p..]);
            p += 4;
        }
        if ((mask & RecordingFormat.ScreenChanged) != 0)
        {
            ScreenWidth = BinaryPrimitives.ReadInt32LittleEndian(bytes[p..]);
            ScreenHeight = BinaryPrimitives.ReadInt32LittleEndian(bytes[(p + 4)..]);
            p += 8;
        }
        wheel = 0f;
        if ((mask & RecordingFormat.WheelTurned) != 0)
        {
            wheel = BinaryPrimitives.ReadSingleLittleEndian(bytes[p..]);
            p += 4;
        }
        focus = (mask & RecordingFormat.FocusChanged) != 0 ? (mask & RecordingFormat.FocusGained) != 0 : null;
        touchCount = 0;
        if ((mask & RecordingFormat.TouchesPresent) != 0)
        {
            touchCount = bytes[p++];
            for (int i = 0; i < touchCount; i++, p += 13)
            {
                var position = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(bytes[(p + 4)..]), BinaryPrimitives.ReadSingleLittleEndian(bytes[(p + 8)..]));
                touches[i] = new Touch(BinaryPrimitives.ReadInt32LittleEndian(bytes[p..]), position, (TouchPhase)bytes[p + 12]);
            }
        }
        at = p;
        FramesPlayed++;
        return true;
    }

    /// <summary>Writes the current frame's input into the host, as a backend would.</summary>
    public void Apply(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.ScreenWidth = ScreenWidth;
        host.ScreenHeight = ScreenHeight;
        host.Input.SetTouches(touches.AsSpan(0, touchCount));
        host.Input.SetPointer(held, pointer);
        host.Input.SetWheel(wheel);
        for (int k = 0; k < RecordingFormat.KeyCount; k++)
        {
            host.Input.SetKey((Key)k, (keyBits & (1u << k)) != 0);
        }
        if (focus is bool hasFocus)
        {
            host.SetFocus(hasFocus);
        }
    }

    /// <summary>The clock read recorded here, as UTC ticks.</summary>
    public long NextClock()
    {
        if (At(RecordingFormat.ClockTag))
        {
            lastClock = BinaryPrimitives.ReadInt64LittleEndian(recording.Bytes.AsSpan(at + 1));
            at += 9;
        }
        else
        {
            Diverge($"frame {FramesPlayed} read the clock where the recording holds none");
        }
        return lastClock;
    }

    /// <summary>Whether the logic was told that textures were still loading, at this point of the recorded run.</summary>
    public bool NextLoading()
    {
        if (At(RecordingFormat.LoadingTag))
        {
            bool loading = recording.Bytes[at + 1] != 0;
            at += 2;
            return loading;
        }
        Diverge($"frame {FramesPlayed} asked whether textures were loading where the recording holds no answer");
        return false;
    }

    private bool At(byte tag) => at < recording.PlayableEnd && recording.Bytes[at] == tag;

    private void Diverge(string what)
    {
        Divergences++;
        FirstDivergence ??= what;
    }
}
