using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// The root of a piece of interface. Its children carry <see cref="InterfaceRect"/>s laid out in reference pixels;
/// the canvas turns reference pixels into screen pixels.
/// </summary>
/// <remarks>
/// A screen canvas covers the whole screen and scales by <see cref="ScaleMode"/>. A world canvas is a
/// <see cref="DesignSize"/>-sized panel centred on the screen point of its object; it spans
/// <see cref="WorldSize"/> world units across, so it shrinks with distance like the world around it. World canvases
/// need <see cref="InterfaceSystem.WorldToScreen"/>; without it they are not shown, nor while their panel, grown by its
/// own width and height on every side (room for what hangs over its edges), lies wholly off the screen. The canvas
/// object's own <see cref="InterfaceRect"/> is the canvas rectangle, whatever its anchors say, so an image on it fills
/// the canvas.
/// A canvas on a child of another canvas is laid out on its own, not inside the outer one.
/// </remarks>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultDesignSize = new(540f, 960f);

    public CanvasPlacement Placement = CanvasPlacement.Screen;
    public Vector2 DesignSize = DefaultDesignSize;
    public CanvasScaleMode ScaleMode = CanvasScaleMode.Fit;

    /// <summary>
    /// Screen canvases: the reference area that must stay wholly on the screen, for a layout whose parts cling to the
    /// screen's edges and so need less than <see cref="DesignSize"/>. The player's interface scale grows the canvas up
    /// to the largest scale at which this area still fits, and shrinks it to that scale where even the usual one would
    /// not fit. Zero: the design size, which the interface scale then never grows past.
    /// </summary>
    public Vector2 ContentSize;

    /// <summary>World canvases: how far the interface scale may grow them, so bars and numbers over the world stay
    /// smaller than what they hang over.</summary>
    public const float LargestWorldGrowth = 1.25f;

    /// <summary>Used by <see cref="CanvasScaleMode.Blend"/>: 0 follows the width, 1 the height.</summary>
    public float HeightShare = 0.5f;

    /// <summary>Higher draws later, on top, and takes presses first.</summary>
    public int SortOrder;

    /// <summary>World canvases: world units spanned by the reference width.</summary>
    public float WorldSize = 1f;

    /// <summary>Screen pixels per reference pixel, from the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas's own rectangle in screen pixels, from the last layout.</summary>
    public PixelRect ScreenRect { get; private set; }

    /// <summary>False for a world canvas behind the camera, well off the screen, or without a projection.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>World canvases: distance in front of the camera at the last layout; 0 for screen canvases.</summary>
    public float Depth { get; private set; }

    internal long Order => Object.Serial;

    /// <summary>Screen pixels per design pixel for a screen canvas.</summary>
    public static float ScaleFor(Vector2 screenSize, Vector2 designSize, CanvasScaleMode mode, float heightShare)
    {
        var ratioX = screenSize.X / MathF.Max(1f, designSize.X);
        var ratioY = screenSize.Y / MathF.Max(1f, designSize.Y);
        if (mode == CanvasScaleMode.Fit)
            return MathF.Min(ratioX, ratioY);
        var t = Math.Clamp(heightShare, 0f, 1f);
        return MathF.Exp(MathF.Log(MathF.Max(ratioX, 1e-6f)) * (1f - t) + MathF.Log(MathF.Max(ratioY, 1e-6f)) * t);
    }

    protected internal override void OnCreate() => InterfaceRect.On(Object);

    internal override void Prepare() => InterfaceRect.On(Object);

    protected internal override void OnEnabled()
    {
        InterfaceSystem.For(Engine);
        Engine.Set<Canvas>().Add(this);
    }

    protected internal override void OnDisabled() => Engine.Set<Canvas>().Remove(this);

    internal void UpdateFrame(int screenWidth, int screenHeight, IWorldToScreen? projection, float interfaceScaleFactor)
    {
        if (Placement == CanvasPlacement.Screen)
        {
            Scale = ScreenScale(new Vector2(screenWidth, screenHeight), interfaceScaleFactor);
            ScreenRect = new PixelRect(0f, 0f, screenWidth, screenHeight);
            Depth = 0f;
            IsVisible = true;
            return;
        }

        IsVisible = false;
        if (projection == null)
            return;
        var world = Transform.Position;
        var centre = projection.ToScreen(world);
        if (!(centre.Z > 0f))
            return;

        // The pixel length of a short world step, taken along all three axes: whatever way the camera looks, the
        // squared lengths of the three projections add up to twice the squared pixels per unit at that depth.
        var step = MathF.Max(WorldSize, 1e-3f);
        var center2 = new Vector2(centre.X, centre.Y);
        var sum = Projected(projection, world + new Vector3(step, 0f, 0f), center2)
            + Projected(projection, world + new Vector3(0f, step, 0f), center2)
            + Projected(projection, world + new Vector3(0f, 0f, step), center2);
        var pixelsPerUnit = MathF.Sqrt(sum * 0.5f) / step;

        // Bars and labels over the world shrink with the player's interface scale, and grow with it only a little.
        Scale = pixelsPerUnit * WorldSize / MathF.Max(1f, DesignSize.X) * MathF.Min(interfaceScaleFactor, LargestWorldGrowth);
        var size = DesignSize * Scale;
        ScreenRect = new PixelRect(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
        Depth = centre.Z;
        IsVisible = Scale > 0f && float.IsFinite(Scale) && NearScreen(ScreenRect, screenWidth, screenHeight);
    }

    /// <summary>A screen canvas's scale with the player's interface scale on it: shrunk freely, grown only as far as
    /// its content still fits the screen (see <see cref="ContentSize"/>).</summary>
    public float ScreenScale(Vector2 screen, float interfaceScaleFactor)
    {
        var fitted = ScaleFor(screen, DesignSize, ScaleMode, HeightShare);
        var wanted = fitted * interfaceScaleFactor;
        var content = ContentSize.X > 0f && ContentSize.Y > 0f ? ContentSize : DesignSize;
        var largest = ScaleFor(screen, content, CanvasScaleMode.Fit, 0f);
        var scale = interfaceScaleFactor <= 1f ? wanted : MathF.Max(fitted, MathF.Min(wanted, largest));
        return content == ContentSize ? MathF.Min(scale, largest) : scale;
    }

    /// <summary>Screen pixels per reference pixel wanted by the player's interface scale setting.</summary>
    internal static float InterfaceScaleFactorOf(Engine engine) =>
        engine.Services.Get<Settings.PlayerSettings>()?.InterfaceScaleFactor ?? 1f;

    private static bool NearScreen(PixelRect rect, int screenWidth, int screenHeight) =>
        rect.Right + rect.Width >= 0f && rect.X - rect.Width <= screenWidth &&
        rect.Top + rect.Height >= 0f && rect.Y - rect.Height <= screenHeight;

    private static float Projected(IWorldToScreen projection, Vector3 world, Vector2 centre)
    {
        var p = projection.ToScreen(world);
        return Vector2.DistanceSquared(new Vector2(p.X, p.Y), centre);
    }
}
