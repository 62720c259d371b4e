namespace Quellin.Engine;

/// <summary>What reading a file gave: its bytes, or why there are none.</summary>
public readonly record struct FileRead(FileReadKind Kind, byte[] Bytes, string Problem)
{
    public static FileRead Failed(FileReadKind kind, string problem) => new(kind, [], problem);
}
