using ForgeArena.Platform.Particles;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// A coloured shape or icon filling its object's rectangle, optionally filled only in part (health and progress
/// bars, cooldown rings). Sizes are in reference pixels.
/// </summary>
public sealed class InterfaceImage : Component, ITintable
{
    private float _fillAmount = 1f;

    public Color4 Color = Color4.White;
    public ImageShape Shape = ImageShape.Rectangle;

    /// <summary>Rounded rectangles: corner radius, held to half the shorter side.</summary>
    public float CornerRadius = 16f;

    /// <summary>When set, the icon is drawn in place of the shape.</summary>
    public InterfaceIcon? Icon;

    public FillMethod FillMethod = FillMethod.None;
    public FillOrigin FillOrigin = FillOrigin.Left;

    /// <summary>Radial fills: clockwise on the screen from the origin, or counter-clockwise.</summary>
    public bool FillClockwise = true;

    /// <summary>Width of a border around the whole shape, drawn outside it; 0 for none.</summary>
    public float OutlineWidth;
    public Color4 OutlineColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>How far a soft shadow falls below the shape; 0 for none.</summary>
    public float ShadowDistance;
    public Color4 ShadowColor = new(0f, 0f, 0f, 0.3f);

    /// <summary>Depth of a darker lip under the shape that makes it look raised, like a chunky key; 0 for none.</summary>
    public float BevelDepth;

    /// <summary>0 flat; up to 1 the top is lighter and the bottom darker by that much.</summary>
    public float Gradient;

    /// <summary>Rectangles: the colour fades smoothly to nothing toward this side (a glow along a screen edge).</summary>
    public ImageFade Fade;

    /// <summary>Whether a press on this image lands on the interface (a modal panel), though it is no button.</summary>
    public bool BlocksPointer;

    private InterfaceRect? _rect;

    /// <summary>How much of the shape is shown, 0..1; other values are held to that range.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Color4 Tint
    {
        get => Color;
        set => Color = value;
    }

    public InterfaceRect Rect => _rect ??= InterfaceRect.On(Object);

    protected internal override void OnCreate() => _ = Rect;

    protected internal override void OnEnabled() => Rect.Image = this;

    protected internal override void OnDisabled()
    {
        if (Rect.Image == this)
            Rect.Image = null;
    }
}
