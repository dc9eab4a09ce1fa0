/*
 * Computes a 32-byte hash over data that may come in pieces. Begin loads the start words, Append
 * compresses each full 64-byte block and keeps the rest in pending, and Finish pads that rest and
 * writes the result; Of runs the three for data already in memory. An instance must come from
 * Begin, as a default one lacks the start words. The whole state lies inside the struct, so a copy
 * goes on separately, and a method that is to advance a caller's hash must take it by reference.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Cardvale.Engine;

/// <summary>
/// SHA-256 in managed code. The platform's own goes through the system's cryptography library, which takes some
/// megabytes of the process for as long as it lives; the game hashes only its own files and the catalogue's, and
/// needs no more than this.
/// </summary>
public struct Sha256
{
    public const int HashSize = 32;
    const int BlockSize = 64;

    /// <summary>
    /// One constant for each step of Compress, added in this order.
    /// </summary>
    static readonly uint[] rounds =
    [
        0x428a2f98,
        0x71374491,
        0xb5c0fbcf,
        0xe9b5dba5,
        0x3956c25b,
        0x59f111f1,
        0x923f82a4,
        0xab1c5ed5,
        0xd807aa98,
        0x12835b01,
        0x243185be,
        0x550c7dc3,
        0x72be5d74,
        0x80deb1fe,
        0x9bdc06a7,
        0xc19bf174,
        0xe49b69c1,
        0xefbe4786,
        0x0fc19dc6,
        0x240ca1cc,
        0x2de92c6f,
        0x4a7484aa,
        0x5cb0a9dc,
        0x76f988da,
        0x983e5152,
        0xa831c66d,
        0xb00327c8,
        0xbf597fc7,
        0xc6e00bf3,
        0xd5a79147,
        0x06ca6351,
        0x14292967,
        0x27b70a85,
        0x2e1b2138,
        0x4d2c6dfc,
        0x53380d13,
        0x650a7354,
        0x766a0abb,
        0x81c2c92e,
        0x92722c85,
        0xa2bfe8a1,
        0xa81a664b,
        0xc24b8b70,
        0xc76c51a3,
        0xd192e819,
        0xd6990624,
        0xf40e3585,
        0x106aa070,
        0x19a4c116,
        0x1e376c08,
        0x2748774c,
        0x34b0bcb5,
        0x391c0cb3,
        0x4ed8aa4a,
        0x5b9cca4f,
        0x682e6ff3,
        0x748f82ee,
        0x78a5636f,
        0x84c87814,
        0x8cc70208,
        0x90befffa,
        0xa4506ceb,
        0xbef9a3f7,
        0xc67178f2,
    ];

    State state;
    Block pending;
    /// <summary>
    /// From 0 to 63 between calls: Append compresses a block as soon as it is full. Bytes of
    /// pending beyond this count are stale and must not be read.
    /// </summary>
    int pendingLength;
    /// <summary>
    /// Total bytes appended, including those already compressed; Finish needs it for the length
    /// field.
    /// </summary>
    long length;

    /// <summary>
    /// The runtime repeats the single field eight times, which gives a fixed buffer inside the
    /// struct that converts to a span, with no array on the heap.
    /// </summary>
    [System.Runtime.CompilerServices.InlineArray(8)]
    struct State
    {
        uint first;
    }

    [System.Runtime.CompilerServices.InlineArray(BlockSize)]
    struct Block
    {
        byte first;
    }

    /// <summary>A hash begun.</summary>
    public static Sha256 Begin()
    {
        var hash = new Sha256();
        ReadOnlySpan<uint> start =
        [
            0x6a09e667,
            0xbb67ae85,
            0x3c6ef372,
            0xa54ff53a,
            0x510e527f,
            0x9b05688c,
            0x1f83d9ab,
            0x5be0cd19,
        ];
        start.CopyTo(hash.state);
        return hash;
    }

    /// <summary>The hash of these bytes.</summary>
    public static byte[] Of(ReadOnlySpan<byte> data)
    {
        var hash = new byte[HashSize];
        Of(data, hash);
        return hash;
    }

    public static void Of(ReadOnlySpan<byte> data, Span<byte> hash)
    {
        var running = Begin();
        running.Append(data);
        running.Finish(hash);
    }

    public void Append(ReadOnlySpan<byte> data)
    {
        length += data.Length;
        // A begun block must be filled first, to keep the bytes in order. With 60 pending and 10
        // new, 4 complete the block, which is compressed, and the other 6 become the new pending
        // bytes.
        if (pendingLength > 0)
        {
            var taken = Math.Min(BlockSize - pendingLength, data.Length);
            data[..taken].CopyTo(((Span<byte>)pending)[pendingLength..]);
            pendingLength += taken;
            data = data[taken..];
            if (pendingLength < BlockSize)
                return;
            Compress(pending);
            pendingLength = 0;
        }
        for (; data.Length >= BlockSize; data = data[BlockSize..])
            Compress(data[..BlockSize]);
        // Fewer than 64 bytes remain and pending is empty here, so they go to its start.
        data.CopyTo(pending);
        pendingLength = data.Length;
    }

    /// <summary>Writes the hash of all that was appended; the hash is then spent.</summary>
    public void Finish(Span<byte> hash)
    {
        var bits = length * 8;
        Span<byte> tail = stackalloc byte[BlockSize * 2];
        ((ReadOnlySpan<byte>)pending)[..pendingLength].CopyTo(tail);
        tail[pendingLength] = 0x80;
        // The mark and the 8-byte length need 9 bytes after the pending ones: 55 pending bytes
        // still fit one block, 56 take two.
        var end = pendingLength + 1 + 8 <= BlockSize ? BlockSize : BlockSize * 2;
        BinaryPrimitives.WriteInt64BigEndian(tail[(end - 8)..end], bits);
        for (var at = 0; at < end; at += BlockSize)
            Compress(tail.Slice(at, BlockSize));
        // Needs room for 32 bytes; a shorter span throws, and a longer one keeps its other bytes.
        for (var i = 0; i < 8; i++)
            BinaryPrimitives.WriteUInt32BigEndian(hash[(i * 4)..], state[i]);
    }

    void Compress(ReadOnlySpan<byte> block)
    {
        Span<uint> w = stackalloc uint[64];
        for (var i = 0; i < 16; i++)
            w[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(i * 4)..]);
        // Stretches the 16 words of the block to 64, each from four earlier ones: word 16 uses
        // words 0, 1, 9 and 14. The sums wrap on overflow, as the algorithm requires.
        for (var i = 16; i < 64; i++)
        {
            var s0 =
                BitOperations.RotateRight(w[i - 15], 7) ^ BitOperations.RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
            var s1 =
                BitOperations.RotateRight(w[i - 2], 17) ^ BitOperations.RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
            w[i] = w[i - 16] + s0 + w[i - 7] + s1;
        }
        uint a = state[0],
            b = state[1],
            c = state[2],
            d = state[3],
            e = state[4],
            f = state[5],
            g = state[6],
            h = state[7];
        // Each step moves the eight letters one place along; only a and e get newly mixed values.
        // The tuple assignment reads its whole right side first, so no letter is overwritten
        // before it is used.
        for (var i = 0; i < 64; i++)
        {
            var sum1 =
                BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            var choice = (e & f) ^ (~e & g);
            var first = h + sum1 + choice + rounds[i] + w[i];
            var sum0 =
                BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            var majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e, d, c, b, a) = (g, f, e, d + first, c, b, a, first + sum0 + majority);
        }
        // The block's result is added to the state from before it, which chains each block to
        // those that came earlier.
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
