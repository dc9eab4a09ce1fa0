using System.Buffers.Binary;

namespace Cardvale.Engine;

/// <summary>
/// AES-256 in Galois/counter mode, in managed code, with a 12-byte nonce and a 16-byte tag: what the platform's AES-GCM
/// makes of the same key, nonce and data, byte for byte, without loading the system's cryptography library, which
/// takes some megabytes of the process for as long as it lives. It seals a few hundred bytes at a time under a key
/// kept in a file that only the user can read; whoever could time its table lookups, running as that user,
/// could read the key file itself.
/// </summary>
public sealed class AesGcmSeal
{
    public const int KeySize = 32;
    public const int NonceSize = 12;
    public const int TagSize = 16;
    const int Rounds = 14;

    static readonly byte[] box = SubstitutionBox();

    readonly uint[] schedule = new uint[4 * (Rounds + 1)];

    // The hash key, E(0), as two big-endian halves.
    readonly ulong hashHigh,
        hashLow;

    public AesGcmSeal(ReadOnlySpan<byte> key)
    {
        if (key.Length != KeySize)
            throw new ArgumentException($"The key must be {KeySize} bytes.", nameof(key));
        Expand(key);
        Span<byte> zero = stackalloc byte[16];
        zero.Clear();
        Encrypt(zero, zero);
        (hashHigh, hashLow) = (
            BinaryPrimitives.ReadUInt64BigEndian(zero),
            BinaryPrimitives.ReadUInt64BigEndian(zero[8..])
        );
    }

    public void Seal(
        ReadOnlySpan<byte> nonce,
        ReadOnlySpan<byte> plain,
        Span<byte> sealedText,
        Span<byte> tag,
        ReadOnlySpan<byte> associated
    )
    {
        Check(nonce, plain.Length, sealedText.Length, tag.Length);
        Counter(nonce, plain, sealedText);
        Tag(nonce, associated, sealedText, tag);
    }

    /// <summary>Opens what <see cref="Seal"/> made; false, with nothing written, if it was not sealed so.</summary>
    public bool Open(
        ReadOnlySpan<byte> nonce,
        ReadOnlySpan<byte> sealedText,
        ReadOnlySpan<byte> tag,
        Span<byte> plain,
        ReadOnlySpan<byte> associated
    )
    {
        Check(nonce, sealedText.Length, plain.Length, tag.Length);
        Span<byte> expected = stackalloc byte[TagSize];
        Tag(nonce, associated, sealedText, expected);
        var difference = 0;
        for (var i = 0; i < TagSize; i++)
            difference |= expected[i] ^ tag[i];
        if (difference != 0)
            return false;
        Counter(nonce, sealedText, plain);
        return true;
    }

    static void Check(ReadOnlySpan<byte> nonce, int from, int to, int tag)
    {
        if (nonce.Length != NonceSize || tag != TagSize || from != to)
            throw new ArgumentException(
                $"A seal takes a nonce of {NonceSize} bytes, a tag of {TagSize} and a text of the same length both ways."
            );
    }

    // The counter's first block for the data is the nonce followed by 2; the one for the tag ends in 1.
    void Counter(ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> from, Span<byte> to)
    {
        Span<byte> counter = stackalloc byte[16];
        Span<byte> stream = stackalloc byte[16];
        nonce.CopyTo(counter);
        for (var (at, block) = (0, 2u); at < from.Length; at += 16, block++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(counter[NonceSize..], block);
            Encrypt(counter, stream);
            for (var i = 0; i < 16 && at + i < from.Length; i++)
                to[at + i] = (byte)(from[at + i] ^ stream[i]);
        }
    }

    void Tag(ReadOnlySpan<byte> nonce, ReadOnlySpan<byte> associated, ReadOnlySpan<byte> sealedText, Span<byte> tag)
    {
        var (high, low) = (0UL, 0UL);
        Absorb(associated, ref high, ref low);
        Absorb(sealedText, ref high, ref low);
        high ^= (ulong)associated.Length * 8;
        low ^= (ulong)sealedText.Length * 8;
        Multiply(ref high, ref low);

        Span<byte> first = stackalloc byte[16];
        nonce.CopyTo(first);
        BinaryPrimitives.WriteUInt32BigEndian(first[NonceSize..], 1);
        Encrypt(first, first);
        BinaryPrimitives.WriteUInt64BigEndian(tag, high ^ BinaryPrimitives.ReadUInt64BigEndian(first));
        BinaryPrimitives.WriteUInt64BigEndian(tag[8..], low ^ BinaryPrimitives.ReadUInt64BigEndian(first[8..]));
    }

    // Each block of 16 bytes, the last padded with zeros, is added to the running hash, which is multiplied by the key.
    void Absorb(ReadOnlySpan<byte> data, ref ulong high, ref ulong low)
    {
        Span<byte> block = stackalloc byte[16];
        for (var at = 0; at < data.Length; at += 16)
        {
            block.Clear();
            data.Slice(at, Math.Min(16, data.Length - at)).CopyTo(block);
            high ^= BinaryPrimitives.ReadUInt64BigEndian(block);
            low ^= BinaryPrimitives.ReadUInt64BigEndian(block[8..]);
            Multiply(ref high, ref low);
        }
    }

    // In GF(2^128) with the field's bit order, bit by bit, with masks rather than branches on the data.
    void Multiply(ref ulong high, ref ulong low)
    {
        var (zHigh, zLow) = (0UL, 0UL);
        var (vHigh, vLow) = (hashHigh, hashLow);
        for (var i = 0; i < 128; i++)
        {
            var bit = i < 64 ? (high >> (63 - i)) & 1 : (low >> (127 - i)) & 1;
            var take = 0UL - bit;
            zHigh ^= vHigh & take;
            zLow ^= vLow & take;
            var carry = 0UL - (vLow & 1);
            vLow = (vLow >> 1) | (vHigh << 63);
            vHigh = (vHigh >> 1) ^ (0xE100000000000000UL & carry);
        }
        (high, low) = (zHigh, zLow);
    }

    void Expand(ReadOnlySpan<byte> key)
    {
        for (var i = 0; i < 8; i++)
            schedule[i] = BinaryPrimitives.ReadUInt32BigEndian(key[(i * 4)..]);
        var constant = 1u;
        for (var i = 8; i < schedule.Length; i++)
        {
            var word = schedule[i - 1];
            if (i % 8 == 0)
            {
                word = Substitute((word << 8) | (word >> 24)) ^ (constant << 24);
                constant = Double(constant);
            }
            else if (i % 8 == 4)
                word = Substitute(word);
            schedule[i] = schedule[i - 8] ^ word;
        }
    }

    static uint Substitute(uint word) =>
        (uint)box[word >> 24] << 24
        | (uint)box[(word >> 16) & 0xFF] << 16
        | (uint)box[(word >> 8) & 0xFF] << 8
        | box[word & 0xFF];

    // Times x in GF(2^8).
    static uint Double(uint value) => ((value << 1) ^ ((value >> 7) * 0x1B)) & 0xFF;

    void Encrypt(ReadOnlySpan<byte> input, Span<byte> output)
    {
        Span<byte> state = stackalloc byte[16];
        input.CopyTo(state);
        AddRoundKey(state, 0);
        for (var round = 1; round <= Rounds; round++)
        {
            for (var i = 0; i < 16; i++)
                state[i] = box[state[i]];
            ShiftRows(state);
            if (round < Rounds)
                MixColumns(state);
            AddRoundKey(state, round);
        }
        state.CopyTo(output);
    }

    void AddRoundKey(Span<byte> state, int round)
    {
        for (var column = 0; column < 4; column++)
        {
            var word = schedule[round * 4 + column];
            state[column * 4] ^= (byte)(word >> 24);
            state[column * 4 + 1] ^= (byte)(word >> 16);
            state[column * 4 + 2] ^= (byte)(word >> 8);
            state[column * 4 + 3] ^= (byte)word;
        }
    }

    // The state is in columns: byte r of column c lies at 4c + r; row r moves r columns to the left.
    static void ShiftRows(Span<byte> state)
    {
        Span<byte> old = stackalloc byte[16];
        state.CopyTo(old);
        for (var column = 0; column < 4; column++)
        for (var row = 1; row < 4; row++)
            state[column * 4 + row] = old[(column + row) % 4 * 4 + row];
    }

    static void MixColumns(Span<byte> state)
    {
        for (var column = 0; column < 16; column += 4)
        {
            uint a0 = state[column],
                a1 = state[column + 1],
                a2 = state[column + 2],
                a3 = state[column + 3];
            var all = a0 ^ a1 ^ a2 ^ a3;
            state[column] = (byte)(a0 ^ all ^ Double(a0 ^ a1));
            state[column + 1] = (byte)(a1 ^ all ^ Double(a1 ^ a2));
            state[column + 2] = (byte)(a2 ^ all ^ Double(a2 ^ a3));
            state[column + 3] = (byte)(a3 ^ all ^ Double(a3 ^ a0));
        }
    }

    // The inverse in GF(2^8), 0 for 0, then the cipher's affine map, as the standard defines the box.
    static byte[] SubstitutionBox()
    {
        var table = new byte[256];
        for (var value = 0; value < 256; value++)
        {
            var inverse = 0;
            for (var candidate = 1; value != 0 && candidate < 256; candidate++)
                if (Product(value, candidate) == 1)
                {
                    inverse = candidate;
                    break;
                }
            var result = inverse;
            for (var shift = 1; shift <= 4; shift++)
                result ^= ((inverse << shift) | (inverse >> (8 - shift))) & 0xFF;
            table[value] = (byte)(result ^ 0x63);
        }
        return table;
    }

    static int Product(int a, int b)
    {
        var product = 0;
        for (; b != 0; b >>= 1, a = (int)Double((uint)a))
            if ((b & 1) != 0)
                product ^= a;
        return product;
    }
}
