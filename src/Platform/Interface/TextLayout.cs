namespace ForgeArena.Platform.Interface;

/// <summary>Measures text in the font a host draws with.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> (one line) at <paramref name="pixelSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float pixelSize, bool bold);
}

/// <summary>One line of a laid-out text: a range of the text and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

internal readonly record struct TextLayoutRequest(
    string Text, float PixelSize, bool Bold, bool Wrap, bool Shrink, float LineSpacing, float BoxWidth, float BoxHeight,
    ITextMeasurer Measurer);

/// <summary>
/// A label's text broken into lines at a pixel size. Kept by the label and rebuilt only when the text, the box or
/// the settings change, so drawing it each frame costs no measuring.
/// </summary>
public sealed class TextLayout
{
    private const float SmallestShrink = 0.4f;
    private const float ShrinkStep = 0.92f;

    private readonly List<TextLine> _lines = new();
    private TextLayoutRequest _built;
    private bool _hasBuilt;

    public string Text { get; private set; } = "";

    /// <summary>The size the text is drawn at, in pixels (smaller than asked when shrunk to fit).</summary>
    public float PixelSize { get; private set; }

    /// <summary>Distance between baselines in pixels.</summary>
    public float LineHeight { get; private set; }

    public int LineCount => _lines.Count;
    public TextLine GetLine(int index) => _lines[index];

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the block: the line spacing between lines, one font size for the last.</summary>
    public float Height => _lines.Count == 0 ? 0f : LineHeight * (_lines.Count - 1) + PixelSize;

    /// <summary>How many times the lines were worked out; steady text keeps this still.</summary>
    public int BuildCount { get; private set; }

    internal void Update(in TextLayoutRequest request)
    {
        if (_hasBuilt && Same(request, _built))
            return;
        _built = request;
        _hasBuilt = true;
        BuildCount++;
        Text = request.Text;

        var size = MathF.Max(0f, request.PixelSize);
        var smallest = size * SmallestShrink;
        Build(request, size);
        while (request.Shrink && !Fits(request) && size * ShrinkStep >= smallest)
        {
            size *= ShrinkStep;
            Build(request, size);
        }
    }

    private bool Fits(in TextLayoutRequest request) =>
        Width <= request.BoxWidth + 0.5f && Height <= request.BoxHeight + 0.5f;

    private void Build(in TextLayoutRequest request, float size)
    {
        PixelSize = size;
        LineHeight = size * request.LineSpacing;
        _lines.Clear();
        Width = 0f;
        var text = request.Text;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            if (request.Wrap)
                WrapParagraph(request, size, start, paragraphEnd);
            else
                AddLine(request, size, start, paragraphEnd);
            if (end < 0)
                break;
            start = end + 1;
        }
    }

    private void WrapParagraph(in TextLayoutRequest request, float size, int start, int end)
    {
        var text = request.Text.AsSpan();
        var lineStart = start;
        var lineEnd = start;
        var i = start;
        while (i < end)
        {
            var wordStart = i;
            while (i < end && text[i] != ' ')
                i++;
            var wordEnd = i;
            while (i < end && text[i] == ' ')
                i++;

            if (lineEnd == lineStart || Measure(request, lineStart, wordEnd, size) <= request.BoxWidth)
            {
                lineEnd = wordEnd;
            }
            else
            {
                AddLine(request, size, lineStart, lineEnd);
                lineStart = wordStart;
                lineEnd = wordEnd;
            }

            // A word wider than a whole line is cut where it stops fitting.
            while (Measure(request, lineStart, lineEnd, size) > request.BoxWidth && lineEnd - lineStart > 1)
            {
                var cut = lineStart + 1;
                while (cut < lineEnd && Measure(request, lineStart, cut + 1, size) <= request.BoxWidth)
                    cut++;
                AddLine(request, size, lineStart, cut);
                lineStart = cut;
            }
        }
        AddLine(request, size, lineStart, lineEnd);
    }

    private void AddLine(in TextLayoutRequest request, float size, int start, int end)
    {
        var width = Measure(request, start, end, size);
        _lines.Add(new TextLine(start, end - start, width));
        Width = MathF.Max(Width, width);
    }

    private static float Measure(in TextLayoutRequest request, int start, int end, float size) =>
        end <= start ? 0f : request.Measurer.MeasureWidth(request.Text.AsSpan(start, end - start), size, request.Bold);

    private static bool Same(in TextLayoutRequest a, in TextLayoutRequest b) =>
        string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.PixelSize == b.PixelSize && a.Bold == b.Bold &&
        a.Wrap == b.Wrap && a.Shrink == b.Shrink && a.LineSpacing == b.LineSpacing && ReferenceEquals(a.Measurer, b.Measurer) &&
        (!a.Wrap || a.BoxWidth == b.BoxWidth) &&
        (!a.Shrink || (a.BoxWidth == b.BoxWidth && a.BoxHeight == b.BoxHeight));
}
