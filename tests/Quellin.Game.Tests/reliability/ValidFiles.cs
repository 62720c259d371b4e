/*
 * Builds user data files in memory. All yields valid ones, from the game's own encoder and from
 * UserDataFileShape; OfOtherTypes and WithSettingAsNullObject go through Graph, which frames a
 * hand-written body with a header and an end record. UserDataLike writes the 13-member record with
 * one member's declaration changed, and the Random passed in decides the details, so equal seeds
 * give equal files.
 */
namespace quellin.Tests;

/// <summary>Valid user data files to damage, and well-formed files of the binary format that hold something else.</summary>
internal static class ValidFiles
{
    private const string LIST_OF_INTS =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    /// <summary>
    /// Values after a list record must follow this order: the array reference, the size, then the
    /// version.
    /// </summary>
    private static readonly NrbfMember[] ListMembers =
    [
        new("_items", NrbfBinaryType.StringArray),
        new("_size", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
        new("_version", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
    ];

    /// <summary>Files as the game writes them, and in the other layouts the format allows.</summary>
    public static IEnumerable<byte[]> All()
    {
        yield return Written(new UserData());
        yield return Written(UserDataFileShape.Expected(["bat01", "bat02", "bat01"]));
        yield return Written(UserDataFileShape.Expected(null));
        // One item in a list with room for 300, so size and capacity differ widely.
        yield return Written(UserDataFileShape.Expected(new List<string>(300) { "bat02" }));
        yield return new UserDataFileShape().Build();
        yield return new UserDataFileShape { NullsAsRuns = false }.Build();
        yield return new UserDataFileShape { ArrayBeforeList = true }.Build();
        yield return new UserDataFileShape { Capacity = 300, RepeatsAsReferences = false }.Build();
    }

    /// <summary>Well-formed graphs whose root or list is of another type, or whose members are typed otherwise.</summary>
    public static IReadOnlyList<Func<Random, byte[]>> OfOtherTypes { get; } =
    [
        static _ => Graph(1, static w => w.ObjectString(1, UserDataFormat.CLASS_NAME)),
        static _ => Graph(1, static w =>
        {
            // Three elements are declared, and Nulls(3) accounts for all of them.
            w.ArraySingleString(1, 3);
            w.Nulls(3);
        }),
        static _ => Graph(1, static w =>
        {
            // A bare list as root: its items refer ahead to object 2, the empty array written
            // last.
            w.SystemClassWithMembersAndTypes(1, UserDataFormat.LIST_CLASS_NAME, ListMembers);
            w.MemberReference(2);
            w.Int32(0);
            w.Int32(0);
            w.ArraySingleString(2, 0);
        }),
        static random => UserDataLike(random, "quellin.Progress", random.Next(13), NrbfBinaryType.Primitive),
        static random => UserDataLike(random, UserDataFormat.CLASS_NAME, random.Next(13), (NrbfBinaryType)random.Next(8)),
        static random => UserDataLike(random, UserDataFormat.CLASS_NAME, 12, NrbfBinaryType.StringArray),
        static random => UserDataLike(random, UserDataFormat.CLASS_NAME, 12, NrbfBinaryType.SystemClass, LIST_OF_INTS),
    ];

    /// <summary>A user record in which the setting at <paramref name="member"/> is declared as an object and written as a null.</summary>
    public static byte[] WithSettingAsNullObject(int member) => UserDataLike(new Random(member), UserDataFormat.CLASS_NAME, member, (NrbfBinaryType)2);

    private static byte[] Written(UserData user)
    {
        using var stream = new MemoryStream();
        UserDataFormat.Encode(user, stream);
        return stream.ToArray();
    }

    private static byte[] Graph(int rootId, Action<NrbfWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the bytes are taken, so anything it still buffers reaches
        // the stream; ToArray works on a closed MemoryStream too.
        using (var writer = new NrbfWriter(stream))
        {
            writer.Header(rootId);
            body(writer);
            writer.MessageEnd();
        }
        return stream.ToArray();
    }

    /// <summary>A class with the user record's 13 members in which one member is declared, and written, as another type.</summary>
    private static byte[] UserDataLike(Random random, string className, int changed, NrbfBinaryType type, string? listType = null)
    {
        // Entry i is the type of entry i in names, so both arrays must change together. The list
        // is added after them as member 12.
        NrbfPrimitiveType[] primitives =
        [
            NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Boolean,
            NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Boolean,
            NrbfPrimitiveType.Int64, NrbfPrimitiveType.Int64,
        ];
        string[] names =
        [
            "IsFirstPlay", "Iteration", "CurrentLevelIndex", "CurrentDifficulty", "IsMusicOn", "IsFxOn", "IsIncludeInstructions",
            "IsWonMiniGame", "IsGameRated", "IsAdFree", "TimeLastStarted", "TimeLastAdStarted",
        ];
        var members = names.Select((name, i) => new NrbfMember(name, NrbfBinaryType.Primitive, primitives[i])).ToList();
        members.Add(new NrbfMember("ExtraEnemiesCompleted", NrbfBinaryType.SystemClass, ClassName: UserDataFormat.LIST_CLASS_NAME));
        // The drawn type can equal the declared one: index 5, IsFxOn, drawn as Boolean stays as it
        // was.
        NrbfPrimitiveType[] others = [NrbfPrimitiveType.Boolean, NrbfPrimitiveType.Int32, NrbfPrimitiveType.Int64, (NrbfPrimitiveType)2, (NrbfPrimitiveType)6, (NrbfPrimitiveType)7];
        // Only the system class form carries a class name; the other two clear it, which matters
        // for member 12, where one is already set.
        members[changed] = type switch
        {
            NrbfBinaryType.Primitive => members[changed] with { Type = type, Primitive = others[random.Next(others.Length)], ClassName = null },
            NrbfBinaryType.SystemClass => members[changed] with { Type = type, Primitive = NrbfPrimitiveType.None, ClassName = listType ?? UserDataFormat.LIST_CLASS_NAME },
            _ => members[changed] with { Type = type, Primitive = NrbfPrimitiveType.None, ClassName = null },
        };
        // Object ids tie the graph together: root 1 in library 2, list 3, its array 4 and string
        // 5. A changed id must be changed in every reference to it.
        return Graph(1, w =>
        {
            w.Library(2, "Quellin.Game");
            w.ClassWithMembersAndTypes(1, className, [.. members], 2);
            for (int i = 0; i < 12; i++)
            {
                WriteValue(w, members[i], random);
            }
            // Member 12 is written as a reference to the list whatever type it was declared with.
            w.MemberReference(3);
            w.SystemClassWithMembersAndTypes(3, listType ?? UserDataFormat.LIST_CLASS_NAME, ListMembers);
            w.MemberReference(4);
            w.Int32(1);
            w.Int32(0);
            w.ArraySingleString(4, 1);
            w.ObjectString(5, "bat01");
        });
    }

    private static void WriteValue(NrbfWriter w, NrbfMember member, Random random)
    {
        // A null stands in for a value of any other kind, which is what WithSettingAsNullObject
        // relies on.
        if (member.Type != NrbfBinaryType.Primitive)
        {
            w.ObjectNull();
            return;
        }
        int bytes = member.Primitive switch
        {
            NrbfPrimitiveType.Int32 => 4,
            NrbfPrimitiveType.Int64 or (NrbfPrimitiveType)6 => 8,
            (NrbfPrimitiveType)7 => 2,
            _ => 1,
        };
        switch (bytes)
        {
            case 4:
                // Next gives no negative numbers, so these ints run from 0 to just below
                // int.MaxValue.
                w.Int32(random.Next());
                break;
            case 8:
                w.Int64(random.NextInt64());
                break;
            default:
                // Covers the one-byte and two-byte types; for two bytes it writes two booleans.
                for (int i = 0; i < bytes; i++)
                {
                    w.Boolean(random.Next(2) == 1);
                }
                break;
        }
    }
}
