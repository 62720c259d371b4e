namespace quellin;

/// <summary>What became of one save of the user record.</summary>
public enum SaveResultKind
{
    /// <summary>The record is in the file.</summary>
    Written,

    /// <summary>Nothing was written, on purpose: the file there cannot be read, and is not to be written over.</summary>
    HeldBack,

    /// <summary>The write was tried and did not succeed.</summary>
    Failed,
}
