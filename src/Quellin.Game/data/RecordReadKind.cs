namespace quellin;

public enum RecordReadKind
{
    Loaded,
    Missing,
    /// <summary>The file was read whole but is not a record: it will never load as it is.</summary>
    Damaged,
    /// <summary>The file could not be read now (permission, a lock, an I/O error, not a regular file); it may be fine.</summary>
    Unreadable,
}
