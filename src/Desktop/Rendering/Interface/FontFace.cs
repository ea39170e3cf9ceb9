using System.Numerics;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>
/// One typeface, rasterised at a ladder of pixel sizes a few percent apart, each the first time it is needed, so
/// text is always drawn from an atlas close to its size and stays crisp at every canvas scale.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const float SmallestSize = 12f;
    private const float SizeStep = 1.08f;
    private const int LadderLength = 40;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? _path;
    private readonly FontAtlas?[] _ladder = new FontAtlas?[LadderLength];
    private readonly FontAtlas? _fallback;
    private bool _reportedDamage;

    /// <summary>Loads from a TTF file; with none, raylib's built-in pixel font stands in.</summary>
    public FontFace(string? path)
    {
        _path = path;
        if (path == null)
            _fallback = new FontAtlas(Raylib.GetFontDefault(), owned: false);
    }

    public float Measure(ReadOnlySpan<char> text, float pixelSize) => Pick(pixelSize).Measure(text, pixelSize);

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color color) =>
        Pick(pixelSize).Draw(text, topLeft, pixelSize, color);

    private FontAtlas Pick(float pixelSize)
    {
        if (_fallback != null)
            return _fallback;
        var rung = pixelSize <= SmallestSize
            ? 0
            : Math.Min(LadderLength - 1, (int)MathF.Ceiling(MathF.Log(pixelSize / SmallestSize) / MathF.Log(SizeStep) - 0.01f));
        return _ladder[rung] ??= Load(rung);
    }

    private FontAtlas Load(int rung)
    {
        var size = (int)MathF.Round(SmallestSize * MathF.Pow(SizeStep, rung));
        var font = Raylib.LoadFontEx(_path!, size, Codepoints, Codepoints.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            // raylib hands back its built-in font when the file cannot be read.
            if (!_reportedDamage)
                Console.Error.WriteLine($"forge-arena: the font {_path} cannot be read; text is drawn in a plain built-in font.");
            _reportedDamage = true;
            return new FontAtlas(font, owned: false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, owned: true);
    }

    public void Dispose()
    {
        for (var i = 0; i < _ladder.Length; i++)
        {
            _ladder[i]?.Dispose();
            _ladder[i] = null;
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
            list.Add(c);
        for (var c = 160; c <= 255; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713]);
        return list.ToArray();
    }
}
