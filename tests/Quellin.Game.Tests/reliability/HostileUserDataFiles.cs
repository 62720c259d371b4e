using System.Buffers.Binary;

namespace quellin.Tests;

/// <summary>
/// Makes damaged and hostile user data files from valid ones: truncations, bit flips, inserted and deleted bytes,
/// huge claimed lengths, reference cycles, wrong root types and records of other types. Deterministic for a seed.
/// </summary>
internal sealed class HostileUserDataFiles
{
    public static readonly string[] Kinds =
    [
        "truncated", "bits flipped", "bytes inserted", "bytes deleted", "huge length", "reference cycle", "wrong root",
        "record of another type", "two mutations",
    ];

    private const byte MEMBER_REFERENCE = 9;
    private static readonly int[] HugeValues = [int.MaxValue, int.MinValue, -1, 0x7FFF_FFF0, 0x4000_0000, 0x0100_0000, 1 << 20];

    private readonly Random random;
    private readonly byte[][] seeds;

    public HostileUserDataFiles(int seed)
    {
        random = new Random(seed);
        seeds = [.. ValidFiles.All()];
    }

    /// <summary>The next hostile file, of the given kind (an index into <see cref="Kinds"/>).</summary>
    public byte[] Next(int kind)
    {
        byte[] seed = seeds[random.Next(seeds.Length)];
        return kind switch
        {
            0 => seed[..random.Next(seed.Length)],
            1 => FlipBits(seed),
            2 => InsertBytes(seed),
            3 => DeleteBytes(seed),
            4 => HugeLength(seed),
            5 => ReferenceCycle(seed),
            6 => WrongRoot(seed),
            7 => ValidFiles.OfOtherTypes[random.Next(ValidFiles.OfOtherTypes.Count)](random),
            _ => MutateAgain(Next(random.Next(Kinds.Length - 1))),
        };
    }

    private byte[] MutateAgain(byte[] file)
    {
        if (file.Length == 0)
        {
            return InsertBytes(file);
        }
        return random.Next(4) switch
        {
            0 => file[..random.Next(file.Length)],
            1 => FlipBits(file),
            2 => DeleteBytes(file),
            _ => HugeLength(file),
        };
    }

    private byte[] FlipBits(byte[] file)
    {
        byte[] copy = [.. file];
        for (int flips = random.Next(1, 9); flips > 0; flips--)
        {
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        }
        return copy;
    }

    private byte[] InsertBytes(byte[] file)
    {
        int at = random.Next(file.Length + 1);
        byte[] inserted = new byte[random.Next(1, 17)];
        random.NextBytes(inserted);
        return [.. file[..at], .. inserted, .. file[at..]];
    }

    private byte[] DeleteBytes(byte[] file)
    {
        int at = random.Next(file.Length);
        int count = Math.Min(random.Next(1, 17), file.Length - at);
        return [.. file[..at], .. file[(at + count)..]];
    }

    /// <summary>A huge value over a length, count or id: a 4-byte field, or a 7-bit string length prefix.</summary>
    private byte[] HugeLength(byte[] file)
    {
        byte[] copy = [.. file];
        if (copy.Length < 5)
        {
            return copy;
        }
        int at = random.Next(copy.Length - 4);
        if (random.Next(2) == 0)
        {
            BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), HugeValues[random.Next(HugeValues.Length)]);
        }
        else
        {
            copy[at] = 0xFF;
            copy[at + 1] = 0xFF;
            copy[at + 2] = 0xFF;
            copy[at + 3] = 0xFF;
            copy[at + 4] = 0x07;
        }
        return copy;
    }

    /// <summary>A member reference pointed at another object of the file, itself or one that holds it included.</summary>
    private byte[] ReferenceCycle(byte[] file)
    {
        byte[] copy = [.. file];
        var references = new List<int>();
        for (int at = 0; at + 5 <= copy.Length; at++)
        {
            int id = BinaryPrimitives.ReadInt32LittleEndian(copy.AsSpan(at + 1));
            if (copy[at] == MEMBER_REFERENCE && id is > 0 and < 64)
            {
                references.Add(at + 1);
            }
        }
        if (references.Count == 0)
        {
            return copy;
        }
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(references[random.Next(references.Count)]), random.Next(1, 8));
        return copy;
    }

    /// <summary>The header's root id pointed at another object, a missing one, or a nonsense id.</summary>
    private byte[] WrongRoot(byte[] file)
    {
        byte[] copy = [.. file];
        int[] roots = [0, 2, 3, 4, 5, 6, 10, 11, -1, int.MaxValue];
        BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(1), roots[random.Next(roots.Length)]);
        return copy;
    }
}
