using System.Numerics;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// An on-screen stick. A press inside its rectangle starts a drag; the direction is the pointer's offset from the
/// centre divided by the radius (half the shorter side), held to the unit circle, so each axis is in -1..1 with
/// x to the right and y up the screen. Lifting returns it to zero.
/// </summary>
/// <remarks>
/// While no drag holds it, the direction is the last one given to <see cref="SetExternalDirection"/> (keys or a
/// gamepad), also held to the unit circle. The <see cref="Handle"/>, a child anchored at the centre, is moved to
/// show the direction, up to <see cref="HandleRange"/> of the radius.
/// </remarks>
public sealed class Joystick : Component, IPointerTarget
{
    public InterfaceRect? Handle;

    /// <summary>How far the handle travels, as a fraction of the radius.</summary>
    public float HandleRange = 1f;

    /// <summary>Drags shorter than this fraction of the radius count as no direction.</summary>
    public float DeadZone;

    private InterfaceRect? _rect;
    private Vector2 _drag;
    private Vector2 _external;

    public InterfaceRect Rect => _rect ??= InterfaceRect.On(Object);

    public bool IsDragging { get; private set; }

    public Vector2 Direction => IsDragging ? _drag : _external;
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    /// <summary>Sets the direction shown while no drag holds the stick; it stays until set again.</summary>
    public void SetExternalDirection(Vector2 direction)
    {
        _external = ClampToUnitCircle(direction);
        MoveHandle();
    }

    void IPointerTarget.PointerDown(Vector2 screenPoint)
    {
        IsDragging = true;
        Follow(screenPoint);
    }

    void IPointerTarget.PointerMove(Vector2 screenPoint) => Follow(screenPoint);

    void IPointerTarget.PointerUp(Vector2 screenPoint) => Release();

    void IPointerTarget.PointerCancel() => Release();

    /// <summary>The direction a pointer at <paramref name="screenPoint"/> gives on a stick drawn at
    /// <paramref name="area"/>.</summary>
    public static Vector2 DirectionFor(PixelRect area, Vector2 screenPoint, float deadZone = 0f)
    {
        var radius = MathF.Min(area.Width, area.Height) * 0.5f;
        if (!(radius > 0f))
            return Vector2.Zero;
        var direction = ClampToUnitCircle((screenPoint - area.Center) / radius);
        return direction.LengthSquared() <= deadZone * deadZone ? Vector2.Zero : direction;
    }

    protected internal override void OnCreate() => _ = Rect;

    protected internal override void OnEnabled()
    {
        Rect.Joystick = this;
        Engine.Set<Joystick>().Add(this);
        InterfaceSystem.For(Engine);
    }

    protected internal override void OnDisabled()
    {
        if (Rect.Joystick == this)
            Rect.Joystick = null;
        Engine.Set<Joystick>().Remove(this);
        Release();
    }

    private void Follow(Vector2 screenPoint)
    {
        _drag = DirectionFor(Rect.DrawRect, screenPoint, DeadZone);
        MoveHandle();
    }

    private void Release()
    {
        IsDragging = false;
        _drag = Vector2.Zero;
        MoveHandle();
    }

    private void MoveHandle()
    {
        if (Handle.IsMissing())
            return;
        var rect = Rect.ScreenRect;
        var scale = Rect.CanvasScale > 0f ? Rect.CanvasScale : 1f;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f / scale;
        Handle.Offset = Direction * radius * HandleRange;
    }

    private static Vector2 ClampToUnitCircle(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            return Vector2.Zero;
        var lengthSquared = v.LengthSquared();
        return lengthSquared > 1f ? v / MathF.Sqrt(lengthSquared) : v;
    }
}
