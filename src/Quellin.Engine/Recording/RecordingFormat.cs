namespace Quellin.Engine;

/// <summary>
/// The layout of a run's recording. A header (magic, format, program version, game data hash, seed, start screen,
/// launch settings, starting files, then its CRC-32) is followed by blocks, one per write: a tag, the payload's
/// length, its complement (a damaged length is not taken for a cut), the payload's CRC-32, the payload. The payloads hold records, each a tag byte and its fields, little-endian: a frame
/// (its time and what changed in its input), the clock reads and texture-loading answers of that frame, and at the
/// end the footer (stopped at the size limit, the end state line).
/// </summary>
internal static class RecordingFormat
{
    public const ushort Version = 1;

    public const byte BlockTag = (byte)'B';
    public const int BlockHead = 13;
    public const int LargestBlock = 64 << 10;

    public const byte FrameTag = (byte)'F';
    public const byte ClockTag = (byte)'C';
    public const byte LoadingTag = (byte)'L';
    public const byte StoppedTag = (byte)'S';
    public const byte EndTag = (byte)'E';

    public const byte PointerChanged = 1;
    public const byte KeysChanged = 2;
    public const byte ScreenChanged = 4;
    public const byte FocusChanged = 8;
    public const byte TouchesPresent = 16;
    public const byte FocusGained = 32;
    public const byte WheelTurned = 64;

    public const int MaxTouches = 20;

    public static ReadOnlySpan<byte> Magic => "QUELLIN-RUN\n"u8;

    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
}
