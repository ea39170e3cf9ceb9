namespace ForgeArena.Platform.Interface;

/// <summary>Text in its object's rectangle. Sizes are in reference pixels.</summary>
public sealed class Label : Component, ITintable
{
    public string Text = "";
    public float FontSize = 32f;
    public bool Bold;
    public Color4 Color = Color4.White;
    public HorizontalAlignment Alignment = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment = VerticalAlignment.Middle;

    /// <summary>Breaks lines at spaces (and inside words too long for a line) to stay within the width.</summary>
    public bool Wrap;

    /// <summary>Shrinks the text, down to 40% of <see cref="FontSize"/>, until it fits the rectangle.</summary>
    public bool ShrinkToFit;

    /// <summary>Distance between baselines, in font sizes.</summary>
    public float LineSpacing = 1.15f;

    public float OutlineWidth;
    public Color4 OutlineColor = new(0f, 0f, 0f, 0.8f);
    public float ShadowDistance;
    public Color4 ShadowColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>Whether a press on this text lands on the interface.</summary>
    public bool BlocksPointer;

    private InterfaceRect? _rect;
    private TextLayout? _layout;

    public Color4 Tint
    {
        get => Color;
        set => Color = value;
    }

    public InterfaceRect Rect => _rect ??= InterfaceRect.On(Object);

    /// <summary>
    /// The text broken into lines for a box of <paramref name="boxWidth"/> × <paramref name="boxHeight"/> screen
    /// pixels at <paramref name="pixelsPerReferencePixel"/>; worked out again only when something it depends on changed.
    /// </summary>
    public TextLayout GetLayout(ITextMeasurer measurer, float boxWidth, float boxHeight, float pixelsPerReferencePixel)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        _layout ??= new TextLayout();
        var request = new TextLayoutRequest(Text ?? "", FontSize * pixelsPerReferencePixel, Bold, Wrap, ShrinkToFit,
            LineSpacing, boxWidth, boxHeight, measurer);
        _layout.Update(request);
        return _layout;
    }

    protected internal override void OnCreate() => _ = Rect;

    protected internal override void OnEnabled() => Rect.Label = this;

    protected internal override void OnDisabled()
    {
        if (Rect.Label == this)
            Rect.Label = null;
    }
}
