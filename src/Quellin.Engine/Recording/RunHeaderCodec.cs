/*
 * Turns a run's header into bytes and back, with a CRC-32 over all its fields at the end. Write
 * gathers the fields in memory first, because the checksum needs them whole. Read checks the
 * magic, then the format, then each field's range, and the checksum last, so the range checks work
 * on bytes not yet verified. WriteFields and Read must keep the same field order.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace Quellin.Engine;

/// <summary>Writes and reads the header of a recording.</summary>
internal static class RunHeaderCodec
{
    private const int MaxFiles = 64;
    /// <summary>
    /// The limit is 16,777,216 bytes for each file, not for all together.
    /// </summary>
    private const int MaxFileBytes = 16 << 20;
    private const int MaxLaunch = 64;

    public static void Write(Stream output, RunHeader header)
    {
        using var bytes = new MemoryStream();
        WriteFields(bytes, header);
        // GetBuffer returns the whole backing array, which can be longer than what was written, so
        // both the output and the checksum stop at Length.
        output.Write(bytes.GetBuffer(), 0, (int)bytes.Length);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(crc, Crc32.HashToUInt32(bytes.GetBuffer().AsSpan(0, (int)bytes.Length)));
        output.Write(crc);
    }

    private static void WriteFields(Stream output, RunHeader header)
    {
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        // A span is written raw, without the length prefix that the strings below get, so Read can
        // compare the first bytes directly.
        writer.Write(RecordingFormat.Magic);
        writer.Write(RecordingFormat.Version);
        writer.Write(header.ProgramVersion);
        writer.Write(header.GameDataHash);
        writer.Write(header.Seed);
        writer.Write(header.ScreenWidth);
        writer.Write(header.ScreenHeight);
        writer.Write(header.IsFullscreen);
        writer.Write(header.Launch.Count);
        foreach (KeyValuePair<string, string> pair in header.Launch)
        {
            writer.Write(pair.Key);
            writer.Write(pair.Value);
        }
        writer.Write(header.Files.Count);
        foreach (RecordedFile file in header.Files)
        {
            writer.Write(file.Name);
            // A length of -1 marks a file that was absent, with no bytes after it; an empty file
            // is written as 0 and comes back as an empty array, not null.
            writer.Write(file.Bytes?.Length ?? -1);
            if (file.Bytes != null)
            {
                writer.Write(file.Bytes);
            }
        }
    }

    /// <summary>Reads the header; <paramref name="length"/> is where the records begin.</summary>
    public static RunHeader Read(byte[] bytes, out int length)
    {
        if (bytes.Length < RecordingFormat.Magic.Length || !bytes.AsSpan(0, RecordingFormat.Magic.Length).SequenceEqual(RecordingFormat.Magic))
        {
            throw new RecordingException("it is not a Quellin recording (its first bytes are not a recording's).");
        }
        using var stream = new MemoryStream(bytes, writable: false);
        stream.Position = RecordingFormat.Magic.Length;
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        try
        {
            // Checked before the other fields, whose layout depends on it, so another format is
            // reported as such and not as damage.
            ushort format = reader.ReadUInt16();
            if (format != RecordingFormat.Version)
            {
                throw new RecordingException($"its format is {format}, and this program plays format {RecordingFormat.Version}.");
            }
            // The initializers run in the order written here, and each read moves the stream on,
            // so reordering them would misread the header.
            var header = new RunHeader
            {
                ProgramVersion = reader.ReadString(),
                GameDataHash = reader.ReadString(),
                Seed = reader.ReadInt32(),
                ScreenWidth = Positive(reader.ReadInt32(), "screen width"),
                ScreenHeight = Positive(reader.ReadInt32(), "screen height"),
                IsFullscreen = reader.ReadBoolean(),
                Launch = ReadLaunch(reader),
                Files = ReadFiles(reader),
            };
            // Taken before the checksum is read, which moves the stream four bytes further. The
            // hash covers everything from the magic up to here.
            int fields = (int)stream.Position;
            if (reader.ReadUInt32() != Crc32.HashToUInt32(bytes.AsSpan(0, fields)))
            {
                throw new RecordingException("its header is damaged (its checksum does not match).");
            }
            // With 100 bytes of fields, the checksum takes bytes 100 to 103 and the first block
            // begins at 104.
            length = fields + 4;
            return header;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException)
        {
            // A RecordingException thrown above does not match the filter and leaves with its own
            // message; only the reader's errors are wrapped.
            throw new RecordingException($"its header is damaged ({e.Message})", e);
        }
    }

    private static int Positive(int value, string what) =>
        value is > 0 and < 100_000 ? value : throw new RecordingException($"its header is damaged (a {what} of {value}).");

    private static List<KeyValuePair<string, string>> ReadLaunch(BinaryReader reader)
    {
        // The count is bounded before it sizes the list, so a damaged number cannot reserve a huge
        // amount of memory.
        int count = Count(reader.ReadInt32(), MaxLaunch, "launch settings");
        var launch = new List<KeyValuePair<string, string>>(count);
        for (int i = 0; i < count; i++)
        {
            launch.Add(new KeyValuePair<string, string>(reader.ReadString(), reader.ReadString()));
        }
        return launch;
    }

    private static List<RecordedFile> ReadFiles(BinaryReader reader)
    {
        int count = Count(reader.ReadInt32(), MaxFiles, "files");
        var files = new List<RecordedFile>(count);
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            // Only a bare file name passes: "a/b.txt" is refused because its file name part is
            // "b.txt".
            if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or "..")
            {
                throw new RecordingException($"its header is damaged (a file named '{name}').");
            }
            int length = reader.ReadInt32();
            if (length < -1 || length > MaxFileBytes)
            {
                throw new RecordingException($"its header is damaged (the file {name} of {length} bytes).");
            }
            byte[]? bytes = length < 0 ? null : reader.ReadBytes(length);
            // ReadBytes returns a shorter array at the end of the stream instead of throwing, so
            // the length has to be compared.
            if (bytes != null && bytes.Length != length)
            {
                throw new RecordingException($"its header is cut short in the file {name}.");
            }
            files.Add(new RecordedFile(name, bytes));
        }
        return files;
    }

    /// <summary>
    /// Both ends are allowed: zero gives an empty list, and exactly the limit still passes.
    /// </summary>
    private static int Count(int count, int most, string what) =>
        count >= 0 && count <= most ? count : throw new RecordingException($"its header is damaged ({count} {what}).");
}
