/*
 * Compares Sha256 with published test vectors and with the platform's SHA256, at each length from
 * 0 to 200 and on random arrays.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;

namespace quellin.Tests;

public sealed class Sha256Tests
{
    /// <summary>
    /// The third text is 56 bytes long, the shortest whose padding needs a second block: 56 + 1
    /// marker byte + 8 length bytes = 65, over 64.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void GivesTheStandardsTestVectors(string text, string hex)
    {
        Assert.Equal(hex, Sha256.HexOf(Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void AgreesWithTheSystemsHashAtEveryLengthAroundTheBlockEdges()
    {
        // The padding takes one more block from 56 bytes of tail on.
        for (int length = 0; length <= 200; length++)
        {
            byte[] data = Enumerable.Range(0, length).Select(i => (byte)(i * 31 + 7)).ToArray();
            Assert.Equal(SHA256.HashData(data), Sha256.Hash(data));
        }
    }

    [Fact]
    public void AgreesWithTheSystemsHashOnAnyBytes()
    {
        Gen.Byte.Array[0, 5000].Sample(data => Assert.Equal(SHA256.HashData(data), Sha256.Hash(data)), iter: 300);
    }
}
