using System.Buffers.Binary;
using System.IO.Compression;
using ForgeArena.Game.Art.Icon;

namespace ForgeArena.Release.Icons;

/// <summary>Writes an <see cref="IconImage"/> as a PNG file: 8-bit RGBA, no interlacing, each row filtered by
/// the difference from the pixel to its left.</summary>
internal static class PngFile
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(IconImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var file = new MemoryStream();
        file.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Size);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue and alpha
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(FilteredRows(image)));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    // Each row starts with its filter: 1, each byte less the same channel of the pixel before it.
    private static byte[] FilteredRows(IconImage image)
    {
        var stride = image.Size * 4;
        var rows = new byte[(stride + 1) * image.Size];
        for (var y = 0; y < image.Size; y++)
        {
            var source = image.Rgba.AsSpan(y * stride, stride);
            var target = rows.AsSpan(y * (stride + 1), stride + 1);
            target[0] = 1;
            for (var i = 0; i < stride; i++)
                target[i + 1] = (byte)(source[i] - (i >= 4 ? source[i - 4] : 0));
        }
        return rows;
    }

    private static byte[] Compress(byte[] data)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(data);
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(typeBytes, data));
        file.Write(number);
    }
}
