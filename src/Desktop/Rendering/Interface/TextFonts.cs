/*
 * Loads the two font faces from a folder and sends each measuring or drawing call to the one its
 * bold flag picks. Measuring and drawing share that choice, so a label is laid out with the face
 * it is drawn in.
 */
using System.Numerics;
using ForgeArena.Platform.Interface;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>The regular and bold faces the interface writes with, and the measuring labels lay out by.</summary>
internal sealed class TextFonts : ITextMeasurer, IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly FontFace _regular;
    private readonly FontFace _bold;

    public TextFonts(string fontsFolder)
    {
        var regular = Path.Combine(fontsFolder, RegularFile);
        var bold = Path.Combine(fontsFolder, BoldFile);
        var hasRegular = File.Exists(regular);
        var hasBold = File.Exists(bold);
        // A missing file is reported but does not stop the program.
        if (!hasRegular || !hasBold)
        {
            var missing = !hasRegular && !hasBold ? $"{regular} and {bold} are" : $"{(hasRegular ? bold : regular)} is";
            var fallback = hasRegular || hasBold ? "the other face stands in" : "text is drawn in a plain built-in font";
            Console.Error.WriteLine($"forge-arena: the font {missing} missing; {fallback}.");
        }
        // With one file missing both faces load the other, and with neither both get null. Two
        // separate FontFace objects are made even from the same file, so Dispose can release each
        // by itself.
        _regular = new FontFace(hasRegular ? regular : hasBold ? bold : null);
        _bold = new FontFace(hasBold ? bold : hasRegular ? regular : null);
    }

    private FontFace Face(bool bold) => bold ? _bold : _regular;

    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold) => Face(bold).Measure(text, pixelSize);

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, bool bold, Color color) =>
        Face(bold).Draw(text, topLeft, pixelSize, color);

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }
}
