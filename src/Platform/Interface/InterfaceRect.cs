using System.Numerics;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// Where an interface object sits inside its parent's rectangle, in reference pixels, and where it ended up on the
/// screen at the last layout.
/// </summary>
/// <remarks>
/// Anchors are fractions (0..1) of the parent rectangle. Equal anchors pin the object to one point and
/// <see cref="SizeBeyondAnchors"/> is its size; apart, they stretch it with the parent and <see cref="SizeBeyondAnchors"/> is added
/// to the stretched size. <see cref="Offset"/> moves the <see cref="Pivot"/> away from the anchor point
/// (the anchors blended by the pivot). The transform's local scale shrinks or grows the drawing about the pivot, for
/// the object and its children, without changing the layout; its local rotation about z turns only the object's own
/// image. The transform's position is not used.
/// </remarks>
public sealed class InterfaceRect : Component
{
    public Vector2 AnchorBottomLeft = new(0.5f, 0.5f);
    public Vector2 AnchorTopRight = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Offset;
    public Vector2 SizeBeyondAnchors = new(100f, 100f);

    /// <summary>The laid-out rectangle, in screen pixels from the bottom-left corner.</summary>
    public PixelRect ScreenRect { get; private set; }

    /// <summary>The rectangle as drawn and pressed: the layout with the scale of its transforms and the press feedback
    /// of buttons above it applied.</summary>
    public PixelRect DrawRect { get; private set; }

    /// <summary>Screen pixels per reference pixel of the canvas, without drawing scale.</summary>
    public float CanvasScale { get; private set; } = 1f;

    /// <summary>Screen pixels per reference pixel as drawn, per axis.</summary>
    public Vector2 DrawScale { get; private set; } = Vector2.One;

    /// <summary>Colour multiplier from the buttons above and on this object (hover, press, dimmed).</summary>
    public Color4 DrawTint { get; private set; } = Color4.White;

    /// <summary>How far colours are turned to grey (0..1), for unpressable buttons and what they hold.</summary>
    public float DrawDesaturation { get; private set; }

    /// <summary>Degrees counter-clockwise on the screen; the object's own turn, applied to its image only.</summary>
    public float DrawRotation { get; private set; }

    /// <summary>The canvas this object was laid out in, or null before its first layout.</summary>
    public Canvas? Canvas { get; private set; }

    public InterfaceImage? Image { get; internal set; }
    public Label? Label { get; internal set; }
    public InterfaceModel? Model { get; internal set; }
    public Button? Button { get; internal set; }
    public Joystick? Joystick { get; internal set; }

    internal IPointerTarget? PointerTarget => Button != null ? Button : Joystick;

    /// <summary>Whether a press on this object lands on the interface.</summary>
    internal bool TakesPointer =>
        Button != null || Joystick != null || (Image != null && Image.BlocksPointer) || (Label != null && Label.BlocksPointer);

    /// <summary>The object's rectangle component, added when it has none.</summary>
    public static InterfaceRect On(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.Find<InterfaceRect>() ?? obj.Attach<InterfaceRect>();
    }

    public bool Contains(Vector2 screenPoint) => DrawRect.Contains(screenPoint);

    /// <summary>Pins the object to one anchor point with a size; the pivot follows the anchor.</summary>
    public InterfaceRect Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorBottomLeft = anchor;
        AnchorTopRight = anchor;
        Pivot = anchor;
        Offset = offset;
        SizeBeyondAnchors = size;
        return this;
    }

    /// <summary>Fills the parent, less <paramref name="inset"/> reference pixels on every side.</summary>
    public InterfaceRect Stretch(float inset = 0f)
    {
        AnchorBottomLeft = Vector2.Zero;
        AnchorTopRight = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        SizeBeyondAnchors = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>The laid-out rectangle for a parent rectangle and canvas scale, by the anchor rules above.</summary>
    public PixelRect Arrange(PixelRect parent, float scale)
    {
        var anchorLow = parent.Min + AnchorBottomLeft * parent.Size;
        var anchorHigh = parent.Min + AnchorTopRight * parent.Size;
        var size = anchorHigh - anchorLow + SizeBeyondAnchors * scale;
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + Offset * scale;
        var min = pivotPoint - size * Pivot;
        return new PixelRect(min.X, min.Y, size.X, size.Y);
    }

    internal void ApplyLayout(PixelRect rect, in InterfaceLook parentLook, Canvas canvas, out InterfaceLook look)
    {
        Canvas = canvas;
        ScreenRect = rect;
        CanvasScale = canvas.Scale;

        look = parentLook;
        var localScale = Transform.LocalScale;
        if (localScale.X != 1f || localScale.Y != 1f)
        {
            var pivotPoint = rect.Min + rect.Size * Pivot;
            look = look.ScaledAbout(pivotPoint, new Vector2(localScale.X, localScale.Y));
        }
        if (Button != null)
            look = Button.ApplyFeedback(look, rect.Center);

        DrawRect = look.Map(rect);
        DrawScale = look.Scale * canvas.Scale;
        DrawTint = look.Tint;
        DrawDesaturation = look.Desaturation;
        DrawRotation = RotationOnScreen(Transform.LocalRotation);
    }

    private static float RotationOnScreen(Quaternion rotation)
    {
        if (rotation.IsIdentity)
            return 0f;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
    }
}
