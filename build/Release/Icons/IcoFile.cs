using System.Buffers.Binary;
using ForgeArena.Game.Art.Icon;

namespace ForgeArena.Release.Icons;

/// <summary>
/// Writes a Windows icon file holding several sizes: the largest (256) as PNG, the smaller ones as 32-bit bitmaps
/// with alpha, which every version of the desktop reads.
/// </summary>
internal static class IcoFile
{
    private const int DirectorySize = 6;
    private const int EntrySize = 16;
    private const int BitmapHeaderSize = 40;

    public static byte[] Encode(IReadOnlyList<IconImage> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        if (images.Count == 0 || images.Any(i => i.Size > 256))
            throw new ArgumentException("An icon file holds one to many pictures of at most 256 pixels a side.", nameof(images));

        var bodies = images.Select(i => i.Size >= 256 ? PngFile.Encode(i) : Bitmap(i)).ToArray();
        using var file = new MemoryStream();
        var header = new byte[DirectorySize + EntrySize * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        var offset = header.Length;
        for (var i = 0; i < images.Count; i++)
        {
            var entry = header.AsSpan(DirectorySize + EntrySize * i, EntrySize);
            entry[0] = (byte)(images[i].Size % 256); // 0 stands for 256
            entry[1] = (byte)(images[i].Size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], bodies[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += bodies[i].Length;
        }
        file.Write(header);
        foreach (var body in bodies)
            file.Write(body);
        return file.ToArray();
    }

    // A device-independent bitmap as icons hold it: the header gives twice the height (the picture, then a one-bit
    // mask), rows run bottom to top in blue, green, red, alpha; the mask is left clear, the alpha says it all.
    private static byte[] Bitmap(IconImage image)
    {
        var size = image.Size;
        var maskStride = (size + 31) / 32 * 4;
        var body = new byte[BitmapHeaderSize + size * size * 4 + maskStride * size];
        BinaryPrimitives.WriteInt32LittleEndian(body, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), size);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), size * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(body.AsSpan(14), 32);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(20), size * size * 4);
        for (var y = 0; y < size; y++)
        {
            var row = BitmapHeaderSize + (size - 1 - y) * size * 4;
            for (var x = 0; x < size; x++)
            {
                var (r, g, b, a) = image.Pixel(x, y);
                var at = row + x * 4;
                body[at] = b;
                body[at + 1] = g;
                body[at + 2] = r;
                body[at + 3] = a;
            }
        }
        return body;
    }
}
