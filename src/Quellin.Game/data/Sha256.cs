using Org.BouncyCastle.Crypto.Digests;

namespace quellin;

/// <summary>
/// SHA-256 in managed code. The hashes a recording keeps are taken at start-up, where the system's version would load
/// the crypto library (megabytes of memory and a few milliseconds) for a few hundred kilobytes of data.
/// </summary>
internal static class Sha256
{
    /// <summary>The hash of <paramref name="data"/> in lower-case hex.</summary>
    public static string HexOf(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(Hash(data));

    public static byte[] Hash(ReadOnlySpan<byte> data)
    {
        var digest = new Sha256Digest();
        digest.BlockUpdate(data);
        byte[] hash = new byte[digest.GetDigestSize()];
        digest.DoFinal(hash, 0);
        return hash;
    }
}
