/*
 * Produces the bytes of a saved UserData in the .NET binary serialization format, so that a reader
 * can be tested against layouts other than its own. Init properties choose the variation, Build
 * writes the header, the root object and the end mark, and WriteList and WriteArray add the list
 * and its backing array. Objects refer to each other by id: 1 is the root, 2 the library, 3 the
 * list and 4 the array, and strings start at FirstStringId.
 */
using System.Text;

namespace quellin.Tests;

/// <summary>
/// Writes a user data file record by record in any of the forms the binary format allows, the way other writers
/// (the platform's own serializer among them) may lay it out.
/// </summary>
public sealed record UserDataFileShape
{
    public const string PlatformListType =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public string LibraryName { get; init; } = "Quellin.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public string ClassName { get; init; } = "quellin.UserData";

    public string ListType { get; init; } = PlatformListType;

    /// <summary>Null writes a null object for the list.</summary>
    public string[]? Items { get; init; } = ["bat01", "bat02", "bat01"];

    /// <summary>
    /// Declared length of the backing array. It should be no less than the number of items, as the
    /// slots beyond them are filled with nulls.
    /// </summary>
    public int Capacity { get; init; } = 8;

    public bool NullsAsRuns { get; init; } = true;

    public bool RepeatsAsReferences { get; init; } = true;

    public bool ArrayBeforeList { get; init; }

    /// <summary>Object id of the first string; ids need only be unique.</summary>
    public int FirstStringId { get; init; } = 10;

    /// <summary>The list's modification counter, which readers ignore.</summary>
    public int Version { get; init; } = 7;

    /// <summary>The list's size as written; the number of items when not given.</summary>
    public int? Size { get; init; }

    /// <summary>
    /// Build writes these same values, so the file and the expectation cannot drift apart. The list
    /// is a parameter because its content depends on the shape under test.
    /// </summary>
    public static UserData Expected(List<string>? list) => new()
    {
        IsFirstPlay = false,
        Iteration = 2,
        CurrentLevelIndex = 7,
        CurrentDifficulty = 2,
        IsMusicOn = false,
        IsFxOn = true,
        IsIncludeInstructions = false,
        IsWonMiniGame = true,
        IsGameRated = false,
        IsAdFree = true,
        TimeLastStarted = 123_456_789_012,
        TimeLastAdStarted = 133_000_000_000_000_000,
        ExtraEnemiesCompleted = list,
    };

    public byte[] Build()
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        // Stream header: record type 0, root object id 1, header id -1, then format version 1.0.
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(2); w.Write(LibraryName);
        w.Write((byte)5); w.Write(1); w.Write(ClassName);
        string[] names =
        [
            "IsFirstPlay", "Iteration", "CurrentLevelIndex", "CurrentDifficulty", "IsMusicOn", "IsFxOn", "IsIncludeInstructions",
            "IsWonMiniGame", "IsGameRated", "IsAdFree", "TimeLastStarted", "TimeLastAdStarted", "ExtraEnemiesCompleted",
        ];
        w.Write(names.Length);
        foreach (string name in names)
        {
            w.Write(name);
        }
        // Type codes in the order of the names above: 1 is a Boolean, 8 an Int32 and 9 an Int64.
        // The thirteenth member, the list, has no code here because it is a class and is described
        // by its type name.
        byte[] primitives = [1, 8, 8, 8, 1, 1, 1, 1, 1, 1, 9, 9];
        // The format wants the kind of each member first (0 for a primitive, 3 for a system class)
        // and only then the details, so the array is walked twice.
        foreach (byte _ in primitives)
        {
            w.Write((byte)0);
        }
        w.Write((byte)3);
        foreach (byte primitive in primitives)
        {
            w.Write(primitive);
        }
        w.Write(ListType);
        w.Write(2);
        UserData v = Expected(null);
        // Values carry no names, so their order and widths must match the names and type codes
        // above; the property types pick the BinaryWriter overload.
        w.Write(v.IsFirstPlay); w.Write(v.Iteration); w.Write(v.CurrentLevelIndex); w.Write(v.CurrentDifficulty);
        w.Write(v.IsMusicOn); w.Write(v.IsFxOn); w.Write(v.IsIncludeInstructions); w.Write(v.IsWonMiniGame);
        w.Write(v.IsGameRated); w.Write(v.IsAdFree); w.Write(v.TimeLastStarted); w.Write(v.TimeLastAdStarted);
        if (Items == null)
        {
            w.Write((byte)10);
        }
        else
        {
            // The root holds only a reference to id 3; the list itself follows as a separate
            // record, before or after its array, since references may point forward.
            w.Write((byte)9); w.Write(3);
            if (ArrayBeforeList)
            {
                WriteArray(w, Items);
                WriteList(w, Items);
            }
            else
            {
                WriteList(w, Items);
                WriteArray(w, Items);
            }
        }
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }

    private void WriteList(BinaryWriter w, string[] items)
    {
        w.Write((byte)4); w.Write(3); w.Write(ListType); w.Write(3);
        w.Write("_items"); w.Write("_size"); w.Write("_version");
        w.Write((byte)6); w.Write((byte)0); w.Write((byte)0);
        w.Write((byte)8); w.Write((byte)8);
        w.Write((byte)9); w.Write(4);
        // Size can be set to disagree with the items actually written, to give the reader a
        // contradictory list.
        w.Write(Size ?? items.Length);
        w.Write(Version);
    }

    private void WriteArray(BinaryWriter w, string[] items)
    {
        w.Write((byte)17); w.Write(4); w.Write(Capacity);
        for (int i = 0; i < items.Length; i++)
        {
            // Finds the first equal item. With the default items the third, bat01, becomes a
            // reference to id 10; without references it is written out again under id 12.
            int first = Array.IndexOf(items, items[i]);
            if (RepeatsAsReferences && first < i)
            {
                w.Write((byte)9); w.Write(FirstStringId + first);
            }
            else
            {
                w.Write((byte)6); w.Write(FirstStringId + i); w.Write(items[i]);
            }
        }
        int nulls = Capacity - items.Length;
        // A run of up to 255 nulls has a one-byte count and a longer one a four-byte count.
        // Capacity 8 with 3 items gives one run of 5, while a single null is written as a plain
        // null record.
        if (NullsAsRuns && nulls > byte.MaxValue)
        {
            w.Write((byte)14); w.Write(nulls);
        }
        else if (NullsAsRuns && nulls > 1)
        {
            w.Write((byte)13); w.Write((byte)nulls);
        }
        else
        {
            for (int i = 0; i < nulls; i++)
            {
                w.Write((byte)10);
            }
        }
    }
}
