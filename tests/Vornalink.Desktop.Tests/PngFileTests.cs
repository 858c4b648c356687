/*
 * Writes small images with PngFile and reads them back with a decoder of its own, so the writer is
 * held to the PNG format and not to its own code. Decode walks the chunks, checks each sum with
 * Crc, inflates the image data and undoes the row filters. The test then compares size and pixels
 * with what went in.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vornalink.Desktop.Tests;

public class PngFileTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(540, 4)]
    public void TheWrittenPngDecodesToThePixelsGiven(int width, int height)
    {
        // Every byte value, wrapping round in both directions from row to row.
        var rgba = new byte[width * height * 4];
        // 37 is odd, so its multiples pass through all 256 values before repeating; the 101 added
        // per row keeps neighbouring rows from following on evenly.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / (width * 4) * 101);
        using var file = new MemoryStream();
        PngFile.Write(file, width, height, rgba);

        var (w, h, pixels) = Decode(file.ToArray());
        Assert.Equal((width, height), (w, h));
        Assert.Equal(rgba, pixels);
    }

    // A decoder for what the writer writes: one IDAT, 8-bit RGBA, filters none and up; every
    // chunk's check sum is checked.
    private static (int, int, byte[]) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int pos = 8, width = 0, height = 0;
        byte[]? data = null;
        while (pos < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var body = png.AsSpan(pos + 8, length);
            // The sum covers the four letters of the kind and the body but not the length field,
            // hence the start at pos + 4.
            Assert.Equal(Crc(png.AsSpan(pos + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length)));
            if (kind == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Eight bits per channel, colour type 6 (RGBA), then the standard compression and
                // filter methods and no interlacing.
                Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, body[8..].ToArray());
            }
            if (kind == "IDAT") data = body.ToArray();
            // Length, kind and check sum take four bytes each, 12 besides the body.
            pos += 12 + length;
            if (kind == "IEND") break;
        }
        // The loop stops behind IEND, so bytes after it would show here.
        Assert.Equal(png.Length, pos);
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(data!), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * 4;
        // A filter byte precedes each row: 3 by 2 pixels give (12 + 1) * 2 = 26 bytes.
        Assert.Equal((stride + 1) * height, raw.Length);
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
            for (var i = 0; i < stride; i++)
            {
                var b = raw[y * (stride + 1) + 1 + i];
                // Filter 2 adds the decoded byte above, modulo 256, so rows must be rebuilt from
                // the top down; above the first row counts as 0.
                pixels[y * stride + i] = raw[y * (stride + 1)] switch
                {
                    0 => b,
                    2 => (byte)(b + (y > 0 ? pixels[(y - 1) * stride + i] : 0)),
                    var f => throw new InvalidDataException($"filter {f}"),
                };
            }
        return (width, height, pixels);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        // The CRC-32 that PNG uses, bit by bit: it starts from all ones and is inverted at the
        // end.
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
