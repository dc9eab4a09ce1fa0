/*
 * Builds requests that follow the protocol's schema but carry random values, for a test to throw
 * at the server. Next picks a packet shape, writes its id and lets Write walk the fields, going
 * down into records and lists. The choices come from the Random passed in, so the same seed and
 * victim give the same sequence.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

/// <summary>Well-formed requests with random values, leaning towards those that get past a first check.</summary>
internal sealed class RandomRequests(Random random, uint victimId)
{
    /// <summary>
    /// Static fields are set in the order they are written, and the two lists below filter this
    /// one, so it must stay first.
    /// </summary>
    private static readonly PacketShape[] All = [.. ProtocolSchema.Requests];
    private static readonly PacketShape[] Joins =
    [
        .. All.Where(shape => shape.Id is 2102 or 2103 or 2202 or 11000 or 11007 or 11011),
    ];
    /// <summary>
    /// Takes the ids 3000 to 3999 and 11000 to 11099, so 11000, 11007 and 11011 are in Joins as
    /// well.
    /// </summary>
    private static readonly PacketShape[] AtTables =
    [
        .. All.Where(shape => shape.Id / 1000 == 3 || shape.Id / 100 == 110),
    ];

    /// <summary>
    /// The last text is as long as it may be: the Thai letter takes three bytes in UTF-8, hence the
    /// division.
    /// </summary>
    private readonly string[] _texts =
    [
        "",
        "dummy",
        "chip 999999999",
        $"role {victimId + 1} developer",
        "announce hacked",
        "'; DROP TABLE accounts; --",
        "\0\n<b>{0}</b>\ud83c\udca1",
        new('ก', PacketWriter.MaxLength / 3),
    ];

    public PacketWriter Next()
    {
        // The list is drawn first, then a shape from it: AtTables comes up in half of the draws,
        // All in a third and Joins in a sixth.
        var shape = Pick(Pick([All, All, Joins, AtTables, AtTables, AtTables]));
        var writer = new PacketWriter();
        writer.WriteUint16(shape.Id);
        Write(writer, new RecordShape(shape.Name, shape.Fields));
        return writer;
    }

    private void Write(PacketWriter writer, TypeShape type)
    {
        switch (type)
        {
            case RecordShape record:
                foreach (var field in record.Fields)
                    Write(writer, field.Type);
                break;
            case ListShape list:
                // The numbers in the array don't matter, only its length: each element is written
                // afresh with random values of its own.
                writer.WriteList(new int[Pick([0, 1, 3, 3, 4, 60])], (_, _) => Write(writer, list.Element));
                break;
            case ScalarShape { Kind: ScalarKind.String }:
                writer.WriteString(Pick(_texts));
                break;
            case ScalarShape { Kind: ScalarKind.VaryUlong }:
                writer.WriteVaryUlong(Pick([Number(), 10_000UL, 1UL << 63, ulong.MaxValue]));
                break;
            case ScalarShape { Kind: ScalarKind.Uint32 or ScalarKind.Int32 }:
                writer.WriteUint32(Pick([Number(), victimId, 1001u, (uint)random.Next(1001, 1100)]));
                break;
            case ScalarShape { Kind: ScalarKind.Uint48 or ScalarKind.Int48 }:
                writer.WriteUint48(Number());
                break;
            case ScalarShape { Kind: ScalarKind.Uint16 or ScalarKind.Int16 }:
                writer.WriteUint16(Number());
                break;
            default:
                writer.WriteUint8(Number());
                break;
        }
    }

    private uint Number() =>
        Pick([0u, 0u, 0u, 1u, 1u, 2u, 30u, (uint)random.Next(10), (uint)random.Next(60), uint.MaxValue]);

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
