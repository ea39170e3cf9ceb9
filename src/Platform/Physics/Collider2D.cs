using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// A flat shape for 2D ray casts, lying in the XY plane at its object's world position (Z is ignored) and turned by
/// the object's rotation about Z. Switched-off colliders are not hit.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset;

    /// <summary>Where the ray enters the shape, as a distance along the unit <paramref name="direction"/>.</summary>
    internal abstract bool Intersect(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal);

    protected internal override void OnEnabled() => Engine.Set<Collider2D>().Add(this);

    protected internal override void OnDisabled() => Engine.Set<Collider2D>().Remove(this);

    /// <summary>The shape's centre in the plane, its rotation about Z (radians) and its object's scale in the plane.</summary>
    internal (Vector2 Centre, float Angle, Vector2 Scale) Placement()
    {
        var t = Transform;
        var scale = t.WorldScale;
        var flatScale = new Vector2(scale.X, scale.Y);
        var angle = Rotations.ToEuler(t.Rotation).Z * (MathF.PI / 180f);
        var position = t.Position;
        var offset = Rotate(Offset * flatScale, angle);
        return (new Vector2(position.X, position.Y) + offset, angle, flatScale);
    }

    internal static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
