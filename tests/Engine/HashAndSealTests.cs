/*
 * Holds the engine's own SHA-256, MD5 and AES-GCM to the platform's results over the same bytes.
 * The lengths in Lengths feed both the hash and the cipher tests, and Bytes fills the inputs from
 * fixed seeds. The cipher is compared in both directions, and then shown to refuse a message of
 * which any part was changed.
 */
using System.Security.Cryptography;

namespace Cardvale.Engine.Tests;

/// <summary>The hashes and the cipher of our own, held to the platform's, which the game no longer loads.</summary>
public class HashAndSealTests
{
    // Around the block's edges, where the padding takes one block or two, and across many blocks.
    public static TheoryData<int> Lengths => [0, 1, 15, 16, 17, 55, 56, 63, 64, 65, 119, 120, 1000, 70_001];

    /// <summary>
    /// The same seed gives the same bytes, so a failing length fails again on the next run.
    /// </summary>
    static byte[] Bytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_hashes_are_the_platforms(int length)
    {
        var data = Bytes(length, length);
        Assert.Equal(SHA256.HashData(data), Sha256.Of(data));
#pragma warning disable CA5351 // Compared, not used.
        Assert.Equal(MD5.HashData(data), Md5.Of(data));
#pragma warning restore CA5351

        // Appended in uneven pieces, as a file is read.
        var running = Sha256.Begin();
        // The pieces run 1, 4, 13, 40, 24, 73 and so on, never above 97, so they cross the block
        // edges at shifting places. The position moves on before the piece changes, and the last
        // piece is cut to what is left. For length 0 nothing is appended at all.
        for (var (at, piece) = (0, 1); at < length; at += piece, piece = piece * 3 % 97 + 1)
            running.Append(data.AsSpan(at, Math.Min(piece, length - at)));
        var pieces = new byte[Sha256.HashSize];
        running.Finish(pieces);
        Assert.Equal(SHA256.HashData(data), pieces);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void The_seal_is_the_platforms_both_ways(int length)
    {
        // The associated data is length % 40 bytes long, so it is empty for lengths such as 0, 120
        // and 1000 and uneven for others.
        var (key, nonce, plain, associated) = (Bytes(32, 1), Bytes(12, 2), Bytes(length, 3), Bytes(length % 40, 4));
        var (expected, expectedTag) = (new byte[length], new byte[16]);
        using (var platform = new AesGcm(key, 16))
            platform.Encrypt(nonce, plain, expected, expectedTag, associated);

        var seal = new AesGcmSeal(key);
        var (sealedText, tag) = (new byte[length], new byte[16]);
        seal.Seal(nonce, plain, sealedText, tag, associated);
        Assert.Equal(expected, sealedText);
        Assert.Equal(expectedTag, tag);

        var opened = new byte[length];
        // Opens the platform's output rather than our own, so a mistake made alike in sealing and
        // opening can't cancel itself out.
        Assert.True(seal.Open(nonce, expected, expectedTag, opened, associated));
        Assert.Equal(plain, opened);
    }

    [Fact]
    public void A_seal_changed_anywhere_does_not_open()
    {
        var (key, nonce, plain, associated) = (Bytes(32, 5), Bytes(12, 6), Bytes(40, 7), Bytes(9, 8));
        var seal = new AesGcmSeal(key);
        var (sealedText, tag) = (new byte[40], new byte[16]);
        seal.Seal(nonce, plain, sealedText, tag, associated);
        var opened = new byte[40];
        foreach (var part in new[] { nonce, sealedText, tag, associated })
        {
            // Flips one bit in the very array that is passed to Open. The same step afterwards
            // flips it back, so only one part is wrong at a time.
            part[^1] ^= 1;
            Assert.False(seal.Open(nonce, sealedText, tag, opened, associated));
            part[^1] ^= 1;
        }
        // A refused message must leave nothing of its text in the output, which is still as it was
        // created.
        Assert.All(opened, value => Assert.Equal(0, value));
        Assert.False(new AesGcmSeal(Bytes(32, 9)).Open(nonce, sealedText, tag, opened, associated));
        // Shows that the parts were all restored, so the refusals above came from the changes and
        // not from a broken seal.
        Assert.True(seal.Open(nonce, sealedText, tag, opened, associated));
    }
}
