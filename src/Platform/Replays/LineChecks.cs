using System.Buffers.Text;
using System.Numerics;

namespace ForgeArena.Platform.Replays;

/// <summary>
/// The check each line of a replay ends with (from layout 3 on): <c>,"sum":"1a2b3c4d"}</c>, a CRC-32C of the line
/// before it taken on from the check of the line above, so a changed character, or a line lost, added or moved, makes
/// every check from there on fail. The header's check starts afresh.
/// </summary>
internal static class LineChecks
{
    public const uint First = 0xFFFFFFFF;

    private static ReadOnlySpan<byte> Opening => ",\"sum\":\""u8;
    private static ReadOnlySpan<byte> Closing => "\"}"u8;

    private const int Digits = 8;

    /// <summary>How many bytes the check adds to a line.</summary>
    public static int Length => Opening.Length + Digits + Closing.Length;

    /// <summary>The check of <paramref name="body"/> (a line up to its check) after the line checked <paramref name="previous"/>.</summary>
    public static uint Next(uint previous, ReadOnlySpan<byte> body)
    {
        var sum = previous;
        while (body.Length >= sizeof(ulong))
        {
            sum = BitOperations.Crc32C(sum, System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(body));
            body = body[sizeof(ulong)..];
        }
        foreach (var b in body)
            sum = BitOperations.Crc32C(sum, b);
        return sum;
    }

    /// <summary>Writes the check after <paramref name="body"/> (the line's object without its closing brace).</summary>
    public static void Append(Span<byte> destination, uint sum)
    {
        Opening.CopyTo(destination);
        Utf8Formatter.TryFormat(sum, destination[Opening.Length..], out _, new System.Buffers.StandardFormat('x', Digits));
        Closing.CopyTo(destination[(Opening.Length + Digits)..]);
    }

    /// <summary>
    /// Splits a checked line into its body and the check it carries; false when the line does not end with a check.
    /// </summary>
    public static bool TrySplit(ReadOnlySpan<byte> line, out int bodyLength, out uint sum)
    {
        bodyLength = line.Length - Length;
        sum = 0;
        if (bodyLength < 1 || !line[bodyLength..].StartsWith(Opening) || !line.EndsWith(Closing))
            return false;
        var digits = line.Slice(bodyLength + Opening.Length, Digits);
        foreach (var digit in digits)
        {
            if (!char.IsAsciiHexDigitLower((char)digit))
                return false;
        }
        return Utf8Parser.TryParse(digits, out sum, out var used, 'x') && used == Digits;
    }
}
