namespace quellin;

/// <summary>What a save of the user record did, and why when it wrote nothing.</summary>
public readonly record struct SaveResult(SaveResultKind Kind, string Reason)
{
    public static SaveResult Written => new(SaveResultKind.Written, "");

    public static SaveResult HeldBack(string reason) => new(SaveResultKind.HeldBack, reason);

    public static SaveResult Failed(string reason) => new(SaveResultKind.Failed, reason);

    public bool IsWritten => Kind == SaveResultKind.Written;
}
