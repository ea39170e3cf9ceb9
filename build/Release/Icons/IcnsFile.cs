using System.Buffers.Binary;
using System.Text;
using ForgeArena.Game.Art.Icon;

namespace ForgeArena.Release.Icons;

/// <summary>Writes a macOS icon file: each size as PNG under the type that names it, the double-density types
/// taking the picture twice the size of the one they stand for.</summary>
internal static class IcnsFile
{
    // The type for each size; a size can serve twice, at its own density and as half its size at double density.
    private static readonly (string Type, int Size)[] Types =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128), ("ic13", 256),
        ("ic08", 256), ("ic14", 512), ("ic09", 512),
    ];

    public static byte[] Encode(IReadOnlyList<IconImage> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        var pngs = images.GroupBy(i => i.Size).ToDictionary(g => g.Key, g => PngFile.Encode(g.First()));
        var entries = Types.Where(t => pngs.ContainsKey(t.Size)).Select(t => (t.Type, Data: pngs[t.Size])).ToList();
        if (entries.Count == 0)
            throw new ArgumentException("None of the pictures has a size that a macOS icon holds.", nameof(images));

        using var file = new MemoryStream();
        var length = 8 + entries.Sum(e => 8 + e.Data.Length);
        WriteHeader(file, "icns", length);
        foreach (var (type, data) in entries)
        {
            WriteHeader(file, type, 8 + data.Length);
            file.Write(data);
        }
        return file.ToArray();
    }

    private static void WriteHeader(Stream file, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
