/*
 * Converts option text to typed values for the rows of OptionTable, with null as the one sign of
 * refusal. Numbers are read with the invariant culture, so "0.5" means the same on any machine.
 * Size builds on Integer, while Positive and PositiveOrFraction share Number.
 */
using System.Globalization;

namespace ForgeArena.Desktop.CommandLine;

/// <summary>Readers for option values; each returns null for text it does not accept.</summary>
internal static class OptionValues
{
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Case does not matter, but numbers stop at 2: "3" is refused although Bench has that enum
    /// value.
    /// </summary>
    public static StartScene? Scene(string text) => text.ToLowerInvariant() switch
    {
        "0" => StartScene.Game,
        "1" or "forge" => StartScene.Forge,
        "2" or "shoot" => StartScene.Shoot,
        "bench" => StartScene.Bench,
        "range" => StartScene.Range,
        "physics-demo" => StartScene.PhysicsDemo,
        _ => null,
    };

    /// <summary>
    /// Spaces, decimals and group separators are refused, and so is overflow: "2147483648" gives
    /// null.
    /// </summary>
    public static int? Integer(string text, int min = int.MinValue, int max = int.MaxValue) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            && value >= min && value <= max
            ? value
            : null;

    /// <summary>A finite number above 0 and at most <paramref name="max"/>.</summary>
    public static double? Positive(string text, double max = double.MaxValue)
    {
        var value = Number(text);
        return value is > 0 && value <= max ? value : null;
    }

    /// <summary>Like <see cref="Positive"/>, also taking a fraction such as "1/60".</summary>
    public static double? PositiveOrFraction(string text, double max)
    {
        var slash = text.IndexOf('/');
        if (slash < 0)
            return Positive(text, max);

        var top = Number(text[..slash]);
        var bottom = Number(text[(slash + 1)..]);
        // The pattern on bottom covers unreadable, zero and negative divisors; "1/2/3" fails here
        // because "2/3" is not a number.
        if (top is null || bottom is not > 0)
            return null;

        var value = top.Value / bottom.Value;
        // Two finite numbers can still divide to infinity or underflow to 0, so the quotient is
        // checked again.
        return double.IsFinite(value) && value > 0 && value <= max ? value : null;
    }

    public static (int W, int H)? Size(string text)
    {
        // "1280x720" gives two parts; "1280" and "1x2x3" are refused by the count, "x720" by its
        // empty width.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2)
            return null;

        var width = Integer(parts[0], MinWindowSide, MaxWindowSide);
        var height = Integer(parts[1], MinWindowSide, MaxWindowSide);
        return width is null || height is null ? null : (width.Value, height.Value);
    }

    public static bool? OnOff(string text) => text.ToLowerInvariant() switch
    {
        "on" => true,
        "off" => false,
        _ => null,
    };

    public static string? Path(string text) => string.IsNullOrWhiteSpace(text) ? null : text;

    /// <summary>
    /// The finite check is needed because TryParse accepts "NaN" and can turn "1e999" into
    /// infinity.
    /// </summary>
    private static double? Number(string text) =>
        double.TryParse(
            text,
            NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture,
            out var value)
            && double.IsFinite(value)
            ? value
            : null;
}
