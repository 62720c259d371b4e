/*
 * Converts a UserData to and from its binary object graph, on behalf of the record's own Decode
 * and Encode. Encode writes through an NrbfWriter in a fixed order, which must agree with the
 * member tables below, since values in the stream carry no names. Decode takes a root that is
 * already parsed and fetches each member by name, so order does not matter there. Objects refer to
 * each other by id: 1 to 4 are fixed, and the strings of the list are numbered from 5. A graph of
 * the wrong shape ends in a SerializationException.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace quellin;

/// <summary>
/// The user record as one object graph of the binary format, laid out as the platform's own serializer lays it
/// out: the record, then its list of strings, then the list's array.
/// </summary>
internal static class UserDataFormat
{
    /// <summary>
    /// Must stay equal to the full name of the UserData type: Encode writes this text, but Decode
    /// compares the root with the type itself, so renaming only one would make saved files
    /// unreadable.
    /// </summary>
    public const string CLASS_NAME = "quellin.UserData";
    public const string LIST_CLASS_NAME =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    /// <summary>More entries than any level list could ever give; a longer array is a damaged file.</summary>
    public const int MAX_LIST_CAPACITY = 1 << 16;

    private const int ROOT_ID = 1;
    private const int LIBRARY_ID = 2;
    private const int LIST_ID = 3;
    private const int ITEMS_ID = 4;
    /// <summary>
    /// The string at index i gets the id 5 + i, so these ids must stay above the fixed ones.
    /// </summary>
    private const int FIRST_STRING_ID = 5;
    private const string ITEMS = "_items";
    private const string SIZE = "_size";
    private const string VERSION = "_version";

    private static readonly string LibraryName = typeof(UserData).Assembly.FullName!;

    /// <summary>
    /// The order here is the order in which Encode writes the values. The names come from the
    /// fields, so renaming a field also changes the file format, and files saved earlier would no
    /// longer have the member Decode asks for.
    /// </summary>
    private static readonly NrbfMember[] RecordMembers =
    [
        new(nameof(UserData.IsFirstPlay), NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
        new(nameof(UserData.Iteration), NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
        new(nameof(UserData.CurrentLevelIndex), NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
        new(nameof(UserData.CurrentDifficulty), NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
        new(nameof(UserData.IsMusicOn), NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
        new(nameof(UserData.IsFxOn), NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
        new(nameof(UserData.IsIncludeInstructions), NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
        new(nameof(UserData.IsWonMiniGame), NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
        new(nameof(UserData.IsGameRated), NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
        new(nameof(UserData.IsAdFree), NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
        new(nameof(UserData.TimeLastStarted), NrbfBinaryType.Primitive, NrbfPrimitiveType.Int64),
        new(nameof(UserData.TimeLastAdStarted), NrbfBinaryType.Primitive, NrbfPrimitiveType.Int64),
        new(nameof(UserData.ExtraEnemiesCompleted), NrbfBinaryType.SystemClass, ClassName: LIST_CLASS_NAME),
    ];

    /// <summary>
    /// These are the names of the private fields of the library's List type, which the format
    /// stores as they are.
    /// </summary>
    private static readonly NrbfMember[] ListMembers =
    [
        new(ITEMS, NrbfBinaryType.StringArray),
        new(SIZE, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
        new(VERSION, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
    ];

    public static void Encode(UserData user, Stream output)
    {
        using var writer = new NrbfWriter(output);
        writer.Header(ROOT_ID);
        writer.Library(LIBRARY_ID, LibraryName);
        writer.ClassWithMembersAndTypes(ROOT_ID, CLASS_NAME, RecordMembers, LIBRARY_ID);
        writer.Boolean(user.IsFirstPlay);
        writer.Int32(user.Iteration);
        writer.Int32(user.CurrentLevelIndex);
        writer.Int32(user.CurrentDifficulty);
        writer.Boolean(user.IsMusicOn);
        writer.Boolean(user.IsFxOn);
        writer.Boolean(user.IsIncludeInstructions);
        writer.Boolean(user.IsWonMiniGame);
        writer.Boolean(user.IsGameRated);
        writer.Boolean(user.IsAdFree);
        writer.Int64(user.TimeLastStarted);
        writer.Int64(user.TimeLastAdStarted);
        List<string>? list = user.ExtraEnemiesCompleted;
        if (list == null)
        {
            // A null list is kept as null and comes back as null, not as an empty list.
            writer.ObjectNull();
        }
        else
        {
            // The member holds only a reference; the list itself follows once the record's last
            // value is written.
            writer.MemberReference(LIST_ID);
            writeList(writer, list);
        }
        writer.MessageEnd();
    }

    /// <exception cref="SerializationException">The graph is not a user record or its list is damaged.</exception>
    public static UserData Decode(ClassRecord root)
    {
        if (!root.TypeNameMatches(typeof(UserData)))
        {
            throw new SerializationException($"The root object is a {root.TypeName.FullName}, not a {CLASS_NAME}.");
        }
        return new UserData
        {
            IsFirstPlay = boolean(root, nameof(UserData.IsFirstPlay)),
            Iteration = int32(root, nameof(UserData.Iteration)),
            CurrentLevelIndex = int32(root, nameof(UserData.CurrentLevelIndex)),
            CurrentDifficulty = int32(root, nameof(UserData.CurrentDifficulty)),
            IsMusicOn = boolean(root, nameof(UserData.IsMusicOn)),
            IsFxOn = boolean(root, nameof(UserData.IsFxOn)),
            IsIncludeInstructions = boolean(root, nameof(UserData.IsIncludeInstructions)),
            IsWonMiniGame = boolean(root, nameof(UserData.IsWonMiniGame)),
            IsGameRated = boolean(root, nameof(UserData.IsGameRated)),
            IsAdFree = boolean(root, nameof(UserData.IsAdFree)),
            TimeLastStarted = int64(root, nameof(UserData.TimeLastStarted)),
            TimeLastAdStarted = int64(root, nameof(UserData.TimeLastAdStarted)),
            ExtraEnemiesCompleted = readList(root.GetClassRecord(nameof(UserData.ExtraEnemiesCompleted))),
        };
    }

    // The decoder's typed getters read a member of another type, or a null, as the default value; a record with
    // such a member is not a user record.
    private static bool boolean(ClassRecord record, string member) => primitive<bool>(record, member);

    private static int int32(ClassRecord record, string member) => primitive<int>(record, member);

    private static long int64(ClassRecord record, string member) => primitive<long>(record, member);

    /// <summary>
    /// The type must match exactly, with no widening: an Int32 stored where a long is expected is
    /// refused, as is a null.
    /// </summary>
    private static T primitive<T>(ClassRecord record, string member) where T : struct =>
        record.GetRawValue(member) is T value
            ? value
            : throw new SerializationException($"The member {member} is not a {typeof(T).Name}.");

    /// <summary>
    /// Writes the list, then its backing array with one element for each slot of capacity. For "a",
    /// null, "b", "a" with capacity 8, the array holds string 5, one null, string 7, a reference to
    /// 5, and a run of four nulls.
    /// </summary>
    private static void writeList(NrbfWriter writer, List<string> list)
    {
        writer.SystemClassWithMembersAndTypes(LIST_ID, LIST_CLASS_NAME, ListMembers);
        writer.MemberReference(ITEMS_ID);
        writer.Int32(list.Count);
        // The list's version counter; readList does not look at it, so zero serves.
        writer.Int32(0);
        int capacity = list.Capacity;
        writer.ArraySingleString(ITEMS_ID, capacity);
        int nulls = 0;
        for (int i = 0; i < list.Count; i++)
        {
            string? item = list[i];
            if (item == null)
            {
                // Nulls are only counted here, so that neighbours go out as one run.
                nulls++;
                continue;
            }
            // Array elements are told apart by position alone, so the pending nulls must go out
            // before the next string.
            writer.Nulls(nulls);
            nulls = 0;
            // Searches only the entries before i. A hit is the first occurrence, which was written
            // in full under its own id, so the reference always points to an existing string.
            int first = list.IndexOf(item, 0, i);
            if (first >= 0)
            {
                writer.MemberReference(FIRST_STRING_ID + first);
            }
            else
            {
                writer.ObjectString(FIRST_STRING_ID + i, item);
            }
        }
        // Joins nulls at the end of the list with the unused slots: a count of 3 ending in one
        // null, with capacity 4, gives 1 + 4 - 3 = 2. The elements must add up to the array length
        // declared above.
        writer.Nulls(nulls + capacity - list.Count);
    }

    private static List<string>? readList(ClassRecord? record)
    {
        if (record == null)
        {
            return null;
        }
        if (!record.TypeNameMatches(typeof(List<string>)))
        {
            throw new SerializationException($"The list of beaten extra enemies is a {record.TypeName.FullName}.");
        }
        // The number of slots in use; the array may be longer, and what lies past this size is
        // ignored.
        int size = int32(record, SIZE);
        if (record.GetArrayRecord(ITEMS) is not SZArrayRecord<string> items)
        {
            throw new SerializationException("The list of beaten extra enemies has no string array.");
        }
        // Checked before the array is made: a run of nulls claims any length in a few bytes.
        if (items.Length > MAX_LIST_CAPACITY || size < 0 || size > items.Length)
        {
            throw new SerializationException($"The list of beaten extra enemies has size {size} in an array of {items.Length}.");
        }
        string?[] array = items.GetArray();
        var list = new List<string>(size);
        for (int i = 0; i < size; i++)
        {
            // Null entries are dropped, so the result can be shorter than the stored size: "a",
            // null, "b" comes back as two entries, in the same order.
            if (array[i] is string item)
            {
                list.Add(item);
            }
        }
        return list;
    }
}
