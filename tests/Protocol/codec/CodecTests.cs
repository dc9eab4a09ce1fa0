/*
 * Pins down how PacketWriter and PacketReader encode single values, mostly at the limits where the
 * form changes. Hex.Written shows what a write produces, and Hex.Reader feeds chosen bytes to a
 * read, including bytes the writer would not produce.
 */
namespace Cardvale.Protocol.Tests;

public class CodecTests
{
    /// <summary>
    /// The leading one bits of the first byte tell how many bytes follow, and its remaining bits
    /// are the top of the number. 300 is 0x12C, so it becomes 80 + 01, then 2C. With five bytes
    /// following there is room for 42 bits, hence the step from FB to FC at 1 &lt;&lt; 42.
    /// </summary>
    [Theory]
    [InlineData(0ul, "00")]
    [InlineData(127ul, "7F")]
    [InlineData(128ul, "80 80")]
    [InlineData(300ul, "81 2C")]
    [InlineData(16383ul, "BF FF")]
    [InlineData(16384ul, "C0 40 00")]
    [InlineData(2097152ul, "E0 20 00 00")]
    [InlineData(1000000000ul, "F0 3B 9A CA 00")]
    [InlineData((1ul << 42) - 1, "FB FF FF FF FF FF")]
    [InlineData(1ul << 42, "FC 04 00 00 00 00 00")]
    [InlineData(1ul << 49, "FE 02 00 00 00 00 00 00")]
    [InlineData((1ul << 56) - 1, "FE FF FF FF FF FF FF FF")]
    [InlineData(1ul << 56, "FF 01 00 00 00 00 00 00 00")]
    [InlineData(ulong.MaxValue, "FF FF FF FF FF FF FF FF FF")]
    public void VariableNumbersAreShortestAndBigEndian(ulong value, string bytes)
    {
        Assert.Equal(bytes, Hex.Written(writer => writer.WriteVaryUlong(value)));
        Assert.Equal(value, Hex.Reader(bytes).ReadVaryUlong());
    }

    /// <summary>
    /// Below 224 one byte is enough. Above, 224 is subtracted and E0 added to the high byte: 480 -
    /// 224 = 256 gives E1 00. The largest, 8415, leaves 8191, or FF FF.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(223, "DF")]
    [InlineData(224, "E0 00")]
    [InlineData(479, "E0 FF")]
    [InlineData(480, "E1 00")]
    [InlineData(8415, "FF FF")]
    public void LengthsHaveTwoForms(int length, string bytes)
    {
        Assert.Equal(bytes, Hex.Written(writer => writer.WriteLength(length)));
        Assert.Equal(length, Hex.Reader(bytes).ReadLength());
    }

    [Fact]
    public void ATextIsMeasuredInBytes()
    {
        Assert.Equal("04 E0 B8 81 61", Hex.Written(writer => writer.WriteString("กa")));
        // 2806 characters of three bytes make 8418 bytes, just over the limit, though the
        // character count is far below it.
        var error = Assert.Throws<IndexOutOfRangeException>(() => new PacketWriter().WriteString(new('ก', 2806)));
        Assert.Equal("length exceed 8415 bytes", error.Message);
    }

    [Fact]
    public void FixedWritesKeepTheLowBytes()
    {
        Assert.Equal("2C", Hex.Written(writer => writer.WriteUint8(300)));
        Assert.Equal("08 07 06 05 04 03", Hex.Written(writer => writer.WriteUint48(0x0102030405060708)));
    }

    [Fact]
    public void OnlySignedReadsExtendTheSign()
    {
        Assert.Equal(-1, Hex.Reader("FF").ReadInt8());
        Assert.Equal(-2, Hex.Reader("FE FF").ReadInt16());
        Assert.Equal(0xFFFEu, Hex.Reader("FE FF").ReadUint16());
        // FA24 is 65536 - 1500, and the FF bytes above it carry the sign.
        Assert.Equal(-1500, Hex.Reader("24 FA FF FF FF FF").ReadInt48());
        Assert.Equal((1ul << 48) - 1, Hex.Reader("FF FF FF FF FF FF").ReadUint48());
    }

    [Fact]
    public void TheReaderAcceptsLongFormsAndBrokenText()
    {
        // The writer would use 81 2C for 300; the reader also takes the longer form.
        Assert.Equal(300ul, Hex.Reader("C0 01 2C").ReadVaryUlong());
        Assert.Equal("a\uFFFD", Hex.Reader("02 61 FF").ReadString());
    }

    [Fact]
    public void AShortNumberFailsWithoutMoving()
    {
        // E0 calls for three more bytes and only two follow; ReadUint32 needs four and finds
        // three. Neither may use up the first byte before failing.
        var reader = Hex.Reader("E0 01 02");
        Assert.Throws<IndexOutOfRangeException>(() => reader.ReadUint32());
        Assert.Throws<IndexOutOfRangeException>(() => reader.ReadVaryUlong());
        Assert.Equal(3, reader.Remaining);
    }

    [Fact]
    public void AFalseCountAllocatesNothingForItsElements()
    {
        // The count claims 8415 numbers and one byte follows. An array made for them up front
        // would take over 67,000 bytes.
        static void Read() =>
            Assert.Throws<IndexOutOfRangeException>(() => ApiTranslator.ReadArrayOfVaryUlong(Hex.Reader("FF FF 01")));

        // A first run keeps one-time allocations, such as those of loading and compiling, out of
        // the measurement.
        Read();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Read();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, PacketWriter.MaxLength);
    }
}
