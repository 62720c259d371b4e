namespace Quellin.Engine;

public enum FileReadKind
{
    /// <summary>The whole file was read.</summary>
    Read,
    Missing,
    /// <summary>A regular file, larger than the caller takes.</summary>
    TooLarge,
    /// <summary>There is something at the path that could not be read now: no permission, a lock, a link, not a regular file, an I/O error.</summary>
    Unreadable,
}
