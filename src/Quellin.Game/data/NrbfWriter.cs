/*
 * Turns method calls into bytes on a stream: each record opens with a one-byte type tag, while
 * Boolean, Int32 and Int64 write bare member values without one. Nothing here checks the order of
 * calls or the object ids, so both are the caller's duty. Header comes first, a library before the
 * class that names its id, member values straight after their class record in member order, and
 * MessageEnd last. UserDataFormat.Encode drives it this way.
 */
using System.Formats.Nrbf;
using System.Text;

namespace quellin;

/// <summary>Writes the records of the binary format that the user data file is made of, little-endian.</summary>
internal sealed class NrbfWriter : IDisposable
{
    private const int HEADER_ID = -1;
    private const int MAJOR_VERSION = 1;
    private const int MINOR_VERSION = 0;

    private readonly BinaryWriter writer;

    public NrbfWriter(Stream output)
    {
        // The stream stays open after Dispose, because it belongs to the caller.
        writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
    }

    public void Header(int rootId)
    {
        record(SerializationRecordType.SerializedStreamHeader);
        writer.Write(rootId);
        writer.Write(HEADER_ID);
        writer.Write(MAJOR_VERSION);
        writer.Write(MINOR_VERSION);
    }

    public void Library(int libraryId, string name)
    {
        record(SerializationRecordType.BinaryLibrary);
        writer.Write(libraryId);
        writer.Write(name);
    }

    /// <summary>A class of the game's library; its member values follow.</summary>
    public void ClassWithMembersAndTypes(int objectId, string className, ReadOnlySpan<NrbfMember> members, int libraryId)
    {
        record(SerializationRecordType.ClassWithMembersAndTypes);
        classInfoAndTypes(objectId, className, members);
        writer.Write(libraryId);
    }

    /// <summary>A class of the core library; its member values follow.</summary>
    public void SystemClassWithMembersAndTypes(int objectId, string className, ReadOnlySpan<NrbfMember> members)
    {
        record(SerializationRecordType.SystemClassWithMembersAndTypes);
        classInfoAndTypes(objectId, className, members);
    }

    public void Boolean(bool value) => writer.Write(value);

    public void Int32(int value) => writer.Write(value);

    public void Int64(long value) => writer.Write(value);

    public void MemberReference(int objectId)
    {
        record(SerializationRecordType.MemberReference);
        writer.Write(objectId);
    }

    public void ObjectNull() => record(SerializationRecordType.ObjectNull);

    /// <summary>A run of nulls in an array, in the shortest form the format has for it.</summary>
    public void Nulls(int count)
    {
        // Zero is a normal input: the list writer calls this before each string, whether or not
        // nulls came before it.
        if (count <= 0)
        {
            return;
        }
        if (count == 1)
        {
            ObjectNull();
        }
        else if (count <= byte.MaxValue)
        {
            // The count takes one byte here and four in the other form, so 255 nulls cost two
            // bytes in all and 256 cost five.
            record(SerializationRecordType.ObjectNullMultiple256);
            writer.Write((byte)count);
        }
        else
        {
            record(SerializationRecordType.ObjectNullMultiple);
            writer.Write(count);
        }
    }

    /// <summary>A string array; its elements follow.</summary>
    public void ArraySingleString(int objectId, int length)
    {
        record(SerializationRecordType.ArraySingleString);
        writer.Write(objectId);
        writer.Write(length);
    }

    public void ObjectString(int objectId, string value)
    {
        record(SerializationRecordType.BinaryObjectString);
        writer.Write(objectId);
        writer.Write(value);
    }

    public void MessageEnd()
    {
        record(SerializationRecordType.MessageEnd);
        // Pushes buffered bytes to the stream, so the graph is complete there before the writer is
        // disposed.
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();

    private void record(SerializationRecordType type) => writer.Write((byte)type);

    private void classInfoAndTypes(int objectId, string className, ReadOnlySpan<NrbfMember> members)
    {
        writer.Write(objectId);
        writer.Write(className);
        writer.Write(members.Length);
        // The format groups this data by kind: all names, then all type bytes, then the extra type
        // details. Merging the three loops into one would interleave them and make the record
        // unreadable.
        foreach (NrbfMember member in members)
        {
            writer.Write(member.Name);
        }
        foreach (NrbfMember member in members)
        {
            writer.Write((byte)member.Type);
        }
        foreach (NrbfMember member in members)
        {
            switch (member.Type)
            {
                case NrbfBinaryType.Primitive:
                    writer.Write((byte)member.Primitive);
                    break;
                case NrbfBinaryType.SystemClass:
                    // Thrown after part of the record has been written, so the output is then
                    // unusable.
                    writer.Write(member.ClassName ?? throw new InvalidOperationException($"Member {member.Name} needs a class name."));
                    break;
                // A string array is fully told by its type byte and has no further detail.
                case NrbfBinaryType.StringArray:
                    break;
            }
        }
    }
}
