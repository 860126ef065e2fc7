/*
 * Hashes a byte span in one call and keeps no state between calls. HashData runs Compress over
 * each whole 64-byte block in order, then over a padded tail, and writes the eight state words out
 * as the digest. Each Compress call builds on the state that the last one left, so the blocks
 * cannot be reordered. Changing any constant or byte order changes every digest, and with it the
 * names and ids made from them.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Plumfall.Engine;

/// <summary>
/// The SHA-256 digest, for names and ids that must stay as they were. The system's cryptography library would do the same, but
/// on Linux it maps some 4 MB of native code into the game for a handful of short hashes.
/// </summary>
public static class Sha256
{
    public const int DigestBytes = 32;

    private const int BlockBytes = 64;
    private const int LengthBytes = 8;
    private const byte EndMark = 0x80;

    /// <summary>
    /// One constant per round; the length of this table also sets the number of rounds and of
    /// schedule words in Compress.
    /// </summary>
    private static readonly uint[] Rounds =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    private static readonly uint[] Start =
        [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];

    public static byte[] HashData(ReadOnlySpan<byte> source)
    {
        // A copy, because Compress changes the state in place and Start is shared by all calls.
        Span<uint> state = stackalloc uint[Start.Length];
        Start.CopyTo(state);
        // The bytes that fill whole blocks: 150 bytes give 128, which leaves 22 for the tail.
        // Input shorter than a block, or empty, skips the loop.
        int whole = source.Length - (source.Length % BlockBytes);
        for (int offset = 0; offset < whole; offset += BlockBytes)
        {
            Compress(state, source.Slice(offset, BlockBytes));
        }

        // The rest, the end mark and the length in bits fill one block, or two where the rest leaves no room for the length.
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        // The bytes between the end mark and the length must be zero, and stackalloc alone does
        // not promise that.
        tail.Clear();
        source[whole..].CopyTo(tail);
        tail[source.Length - whole] = EndMark;
        // A rest of 55 bytes needs 55 + 1 + 8 = 64 and fits one block; a rest of 56 needs 65 and
        // takes two.
        int tailBytes = source.Length - whole + 1 + LengthBytes <= BlockBytes ? BlockBytes : 2 * BlockBytes;
        // The length takes the last 8 bytes of the block that is hashed last. The cast comes
        // before the multiplication, so the count of bits does not overflow an int.
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailBytes - LengthBytes)..], (ulong)source.Length * 8);
        for (int offset = 0; offset < tailBytes; offset += BlockBytes)
        {
            Compress(state, tail.Slice(offset, BlockBytes));
        }

        byte[] digest = new byte[DigestBytes];
        for (int i = 0; i < state.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(i * sizeof(uint)), state[i]);
        }

        return digest;
    }

    /// <summary>
    /// Mixes one 64-byte block into the state. The additions rely on uint arithmetic wrapping at 32
    /// bits.
    /// </summary>
    private static void Compress(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[Rounds.Length];
        for (int i = 0; i < BlockBytes / sizeof(uint); i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * sizeof(uint))..]);
        }

        // The first 16 words come from the block; each later one is made from words already
        // filled, reaching back 16 at the furthest, so the loop must run upwards.
        for (int i = BlockBytes / sizeof(uint); i < words.Length; i++)
        {
            uint early = words[i - 15];
            uint late = words[i - 2];
            uint s0 = BitOperations.RotateRight(early, 7) ^ BitOperations.RotateRight(early, 18) ^ (early >> 3);
            uint s1 = BitOperations.RotateRight(late, 17) ^ BitOperations.RotateRight(late, 19) ^ (late >> 10);
            words[i] = words[i - 16] + s0 + words[i - 7] + s1;
        }

        (uint a, uint b, uint c, uint d, uint e, uint f, uint g, uint h) =
            (state[0], state[1], state[2], state[3], state[4], state[5], state[6], state[7]);
        for (int i = 0; i < words.Length; i++)
        {
            uint sum1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            // Takes the bit of f where e has a 1, and the bit of g where it has a 0.
            uint choice = (e & f) ^ (~e & g);
            uint first = h + sum1 + choice + Rounds[i] + words[i];
            uint sum0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            // Each bit is the one that at least two of a, b and c share.
            uint majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e, d, c, b, a) = (g, f, e, d + first, c, b, a, first + sum0 + majority);
        }

        // The result is added to the old state, not put in its place, which carries the earlier
        // blocks forward.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
