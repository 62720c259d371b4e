using Quellin.Engine;

namespace quellin;

/// <summary>The bytes of a file that loaded cleanly, written as its last good copy once, at the first save after the load.</summary>
public sealed class CleanCopy
{
    private byte[]? bytes;

    public void Remember(byte[] clean) => bytes = clean;

    /// <summary>Writes the remembered bytes to <paramref name="previousPath"/>, the first time only.</summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void KeepOnce(string previousPath)
    {
        if (bytes == null)
        {
            return;
        }
        byte[] clean = bytes;
        SafeFile.Write(previousPath, stream => stream.Write(clean));
        bytes = null;
    }
}
