/*
 * Checks the PNG, ICO and ICNS encoders by parsing their output with byte offsets written out
 * here, so a mistake in an encoder is not hidden by a matching one in a shared reader. The tests
 * share one set of drawn pictures and only read them. For PNG, the file is split into chunks, the
 * image data is inflated, and the row filter is undone before the pixels are compared; the icon
 * containers are checked through their entry tables and a few picture bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ForgeArena.Game.Art.Icon;
using ForgeArena.Release.Icons;

namespace ForgeArena.Tests.Release;

public class IconFileTests
{
    /// <summary>
    /// The ICO test relies on this mix: 256 is expected as PNG, the smaller sizes as bitmaps.
    /// </summary>
    private static readonly IconImage[] Pictures = [GameIcon.Draw(16), GameIcon.Draw(32), GameIcon.Draw(256)];

    [Fact]
    public void APngReadsBackPixelForPixelWithSoundChecksums()
    {
        var picture = Pictures[1];
        var png = PngFile.Encode(picture);

        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        // The end chunk's checksum is the same in every PNG file.
        Assert.Equal(0xAE426082u, chunks[2].Crc);
        // A chunk's checksum covers its type and data but not its length field.
        Assert.All(chunks, c => Assert.Equal(c.Crc, Crc32.Of(Encoding.ASCII.GetBytes(c.Type), c.Data)));
        Assert.Equal(32, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data));
        Assert.Equal(picture.Rgba, Unfilter(Inflate(chunks[1].Data), 32));
    }

    [Fact]
    public void AnIcoListsEachSizeAndPointsAtItsPicture()
    {
        var ico = IcoFile.Encode(Pictures);

        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        var ends = new List<int>();
        for (var i = 0; i < Pictures.Length; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The size field is one byte, so 256 does not fit and is stored as 0, while 16 and 32
            // are stored as they are.
            Assert.Equal(Pictures[i].Size % 256, entry[0]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var body = ico.AsSpan(offset, length);
            if (Pictures[i].Size == 256)
            {
                Assert.Equal(0x89, body[0]); // the large size as PNG
            }
            else
            {
                // A bitmap of twice the height (picture and mask), rows from the bottom: its first row is the
                // picture's last, in blue, green, red, alpha.
                Assert.Equal(Pictures[i].Size * 2, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
                var (r, g, b, a) = Pictures[i].Pixel(Pictures[i].Size / 2, Pictures[i].Size - 1);
                // Pixels follow a 40-byte header at four bytes each: for size 16, the middle
                // column starts at 40 + 8 * 4 = 72.
                var at = 40 + Pictures[i].Size / 2 * 4;
                Assert.Equal([b, g, r, a], body.Slice(at, 4).ToArray());
            }
            ends.Add(offset + length);
        }
        // The picture that ends last must end the file, so no bytes trail it and no length runs
        // past it.
        Assert.Equal(ico.Length, ends.Max());
    }

    [Fact]
    public void AnIcnsHoldsEachSizeUnderItsTypesAndCountsItsLength()
    {
        var icns = IcnsFile.Encode(Pictures);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new Dictionary<string, int>();
        for (var at = 8; at < icns.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var png = icns.AsSpan(at + 8, length - 8);
            // The width sits 16 bytes into a PNG, after the 8-byte signature and the first chunk's
            // length and type.
            types[Encoding.ASCII.GetString(icns, at, 4)] = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
            // An entry's length includes its own 8-byte header, so it alone leads to the next
            // entry.
            at += length;
        }
        Assert.Equal(new Dictionary<string, int> { ["icp4"] = 16, ["ic11"] = 32, ["icp5"] = 32, ["ic13"] = 256, ["ic08"] = 256 }, types);
    }

    private static List<(string Type, byte[] Data, uint Crc)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[], uint)>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            chunks.Add((type, data, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length))));
            // The length counts data only; the other 12 bytes are the length, type and checksum
            // fields.
            at += 12 + length;
        }
        return chunks;
    }

    private static byte[] Inflate(byte[] data)
    {
        using var zlib = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var result = new MemoryStream();
        zlib.CopyTo(result);
        return result.ToArray();
    }

    // Undoes the "difference from the pixel to the left" filter every row is written with.
    private static byte[] Unfilter(byte[] rows, int size)
    {
        var stride = size * 4;
        var pixels = new byte[stride * size];
        for (var y = 0; y < size; y++)
        {
            Assert.Equal(1, rows[y * (stride + 1)]);
            // The first pixel of a row has no left neighbour, so its four bytes are taken as they
            // are. Sums wrap at 256: a stored 10 after a left value of 250 gives 4.
            for (var i = 0; i < stride; i++)
                pixels[y * stride + i] = (byte)(rows[y * (stride + 1) + 1 + i] + (i >= 4 ? pixels[y * stride + i - 4] : 0));
        }
        return pixels;
    }
}
