/*
 * Hashes a span to 16 bytes in one call. Of passes the full 64-byte blocks to Compress, then a
 * padded tail of one or two blocks, and writes out the four state words. Words are read and
 * written in little-endian order throughout, so the result does not depend on the processor. Calls
 * share nothing but the constant tables.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Cardvale.Engine;

/// <summary>
/// MD5 in managed code, for short ids that must stay as they were made, never for anything secret. The platform's own
/// would load the system's cryptography library for the sake of a few bytes.
/// </summary>
public static class Md5
{
    public const int HashSize = 16;

    /// <summary>
    /// Indexed by the step number, 0 to 63, so the order matters as much as the values: a moved
    /// entry changes the ids.
    /// </summary>
    static readonly uint[] sines =
    [
        0xd76aa478,
        0xe8c7b756,
        0x242070db,
        0xc1bdceee,
        0xf57c0faf,
        0x4787c62a,
        0xa8304613,
        0xfd469501,
        0x698098d8,
        0x8b44f7af,
        0xffff5bb1,
        0x895cd7be,
        0x6b901122,
        0xfd987193,
        0xa679438e,
        0x49b40821,
        0xf61e2562,
        0xc040b340,
        0x265e5a51,
        0xe9b6c7aa,
        0xd62f105d,
        0x02441453,
        0xd8a1e681,
        0xe7d3fbc8,
        0x21e1cde6,
        0xc33707d6,
        0xf4d50d87,
        0x455a14ed,
        0xa9e3e905,
        0xfcefa3f8,
        0x676f02d9,
        0x8d2a4c8a,
        0xfffa3942,
        0x8771f681,
        0x6d9d6122,
        0xfde5380c,
        0xa4beea44,
        0x4bdecfa9,
        0xf6bb4b60,
        0xbebfbc70,
        0x289b7ec6,
        0xeaa127fa,
        0xd4ef3085,
        0x04881d05,
        0xd9d4d039,
        0xe6db99e5,
        0x1fa27cf8,
        0xc4ac5665,
        0xf4292244,
        0x432aff97,
        0xab9423a7,
        0xfc93a039,
        0x655b59c3,
        0x8f0ccc92,
        0xffeff47d,
        0x85845dd1,
        0x6fa87e4f,
        0xfe2ce6e0,
        0xa3014314,
        0x4e0811a1,
        0xf7537e82,
        0xbd3af235,
        0x2ad7d2bb,
        0xeb86d391,
    ];

    /// <summary>
    /// Four rotations for each of the four rounds, used in turn. Step 21 is in round 1 and takes
    /// entry 21 / 16 * 4 + 21 % 4 = 5, a rotation by 9.
    /// </summary>
    static readonly int[] shifts = [7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21];

    public static byte[] Of(ReadOnlySpan<byte> data)
    {
        Span<uint> state = [0x67452301, 0xefcdab89, 0x98badcfe, 0x10325476];
        var whole = data.Length / 64 * 64;
        for (var at = 0; at < whole; at += 64)
            Compress(state, data.Slice(at, 64));
        Span<byte> tail = stackalloc byte[128];
        tail.Clear();
        data[whole..].CopyTo(tail);
        tail[data.Length - whole] = 0x80;
        // The 0x80 mark and the 8-byte length must fit after the leftover bytes. With 55 left, 55
        // + 1 + 8 = 64 fills one block; with 56 a second is needed.
        var end = data.Length - whole + 1 + 8 <= 64 ? 64 : 128;
        // The cast comes before the multiplication, because the bit count of 256 MB would overflow
        // an int.
        BinaryPrimitives.WriteInt64LittleEndian(tail[(end - 8)..], (long)data.Length * 8);
        for (var at = 0; at < end; at += 64)
            Compress(state, tail.Slice(at, 64));
        var hash = new byte[HashSize];
        for (var i = 0; i < 4; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(hash.AsSpan(i * 4), state[i]);
        return hash;
    }

    static void Compress(Span<uint> state, ReadOnlySpan<byte> block)
    {
        Span<uint> words = stackalloc uint[16];
        for (var i = 0; i < 16; i++)
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(block[(i * 4)..]);
        uint a = state[0],
            b = state[1],
            c = state[2],
            d = state[3];
        for (var i = 0; i < 64; i++)
        {
            // Each round has its own mixing function and its own order of reading the words: step
            // 17 reads word (5 * 17 + 1) % 16 = 6.
            var (mixed, word) = (i / 16) switch
            {
                0 => ((b & c) | (~b & d), i),
                1 => ((d & b) | (~d & c), (5 * i + 1) % 16),
                2 => (b ^ c ^ d, (3 * i + 5) % 16),
                _ => (c ^ (b | ~d), 7 * i % 16),
            };
            var next = b + BitOperations.RotateLeft(a + mixed + sines[i] + words[word], shifts[i / 16 * 4 + i % 4]);
            (a, b, c, d) = (d, next, b, c);
        }
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
    }
}
