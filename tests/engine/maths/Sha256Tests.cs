/*
 * Compares the engine's Sha256 with known digests and with the system's SHA256; the two class
 * names differ only in case.
 */
using System.Security.Cryptography;
using System.Text;

namespace Plumfall.Tests;

public class Sha256Tests
{
    [Theory]
    [InlineData("", "E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855")]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248D6A61D20638B8E5C026930C3E6039A33CE45964FF2167F6ECEDD419DB06C1")]
    public void KnownTextsGiveTheirPublishedDigests(string text, string digest) =>
        Assert.Equal(digest, Convert.ToHexString(Sha256.HashData(Encoding.ASCII.GetBytes(text))));

    /// <summary>Ids and the running game's pipe name were made with the system's hash, so every length must agree with it.</summary>
    [Fact]
    public void EveryLengthAroundTheBlockEdgesAgreesWithTheSystemsHash()
    {
        // 37 is odd, so 256 bytes pass before a value repeats, and a misplaced byte shows.
        byte[] source = [.. Enumerable.Range(0, 300).Select(index => (byte)((index * 37) + 11))];
        foreach (int length in Enumerable.Range(0, 300))
        {
            ReadOnlySpan<byte> part = source.AsSpan(0, length);
            Assert.True(SHA256.HashData(part).AsSpan().SequenceEqual(Sha256.HashData(part)), $"{length} bytes");
        }
    }
}
