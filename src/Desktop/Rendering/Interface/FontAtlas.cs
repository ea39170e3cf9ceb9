/*
 * Measures and draws single lines of text from one rasterised font. The constructor copies the
 * native glyph table into managed arrays; Measure and Draw then walk the text rune by rune,
 * finding each glyph through IndexOf. Both scale by the requested pixel size over the font's base
 * size and add up the same advances, so a measured width matches how far Draw moves along.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>A font rasterised at one size, with its glyph metrics copied out for measuring and drawing without
/// asking the native side per glyph.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    private readonly Font _font;
    private readonly bool _owned;
    private readonly Glyph[] _glyphs;
    private readonly int[] _latinIndex = new int[256];
    private readonly Dictionary<int, int> _otherIndex = new();
    private readonly int _missing;
    private readonly float _padding;

    public FontAtlas(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        _padding = font.GlyphPadding;
        _glyphs = new Glyph[font.GlyphCount];
        Array.Fill(_latinIndex, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            // A zero advance falls back to the glyph's rectangle width, so the pen still moves on.
            _glyphs[i] = new Glyph(rec, info.OffsetX, info.OffsetY, info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            if ((uint)info.Value < 256u)
                _latinIndex[info.Value] = i;
            else
                _otherIndex.TryAdd(info.Value, i);
        }
        // Codepoints the font lacks show as '?', or as glyph 0 when '?' is lacking too.
        _missing = (uint)'?' < 256u && _latinIndex['?'] >= 0 ? _latinIndex['?'] : 0;
    }

    public float Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        var width = 0f;
        var rest = text;
        while (!rest.IsEmpty)
        {
            // A broken surrogate decodes to U+FFFD and still consumes one char, so the loop ends.
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            width += _glyphs[IndexOf(rune.Value)].Advance;
        }
        // Advances are in base-size pixels: 10 + 6 at base size 32, asked for at 16, gives 8.
        return width * pixelSize / _font.BaseSize;
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, Color color)
    {
        var scale = pixelSize / _font.BaseSize;
        var x = topLeft.X;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            var glyph = _glyphs[IndexOf(rune.Value)];
            if (!Rune.IsWhiteSpace(rune))
            {
                // The padding widens the source on all four sides, and the target shifts back by
                // the same amount scaled, so the glyph itself stays in place.
                var source = new Rectangle(glyph.Source.X - _padding, glyph.Source.Y - _padding,
                    glyph.Source.Width + 2f * _padding, glyph.Source.Height + 2f * _padding);
                var target = new Rectangle(x + (glyph.OffsetX - _padding) * scale, topLeft.Y + (glyph.OffsetY - _padding) * scale,
                    source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0f, color);
            }
            x += glyph.Advance * scale;
        }
    }

    private int IndexOf(int codepoint)
    {
        if ((uint)codepoint < 256u)
        {
            var index = _latinIndex[codepoint];
            return index >= 0 ? index : _missing;
        }
        return _otherIndex.TryGetValue(codepoint, out var found) ? found : _missing;
    }

    public void Dispose()
    {
        // FontFace passes false for raylib's built-in font, which other atlases may still be
        // using.
        if (_owned)
            Raylib.UnloadFont(_font);
    }
}
