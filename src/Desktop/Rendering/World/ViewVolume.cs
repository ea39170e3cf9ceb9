using System.Numerics;

namespace ForgeArena.Desktop.Rendering.World;

/// <summary>
/// The space a camera sees, as the planes of its clip space, for leaving out of a frame the parts that cannot reach
/// the screen. Only whole parts that lie outside are left out, so what is drawn looks just the same.
/// </summary>
internal struct ViewVolume
{
    // A sphere must clear a plane by a little more than its radius before its part is left out.
    private const float Margin = 1.01f;
    private const float Slack = 0.01f;

    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>The volume of <paramref name="viewProjection"/> (world to clip space, for row vectors, with z from -w
    /// to w as the camera makes it).</summary>
    public static ViewVolume Of(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewVolume
        {
            _left = Normalised(w + x),
            _right = Normalised(w - x),
            _bottom = Normalised(w + y),
            _top = Normalised(w - y),
            _near = Normalised(w + z),
            _far = Normalised(w - z),
        };
    }

    /// <summary>Whether a sphere reaches into the volume, or might: false only when it lies wholly outside one plane.</summary>
    public readonly bool MayHold(Vector3 centre, float radius)
    {
        var reach = -(radius * Margin + Slack);
        var p = new Vector4(centre, 1f);
        return Vector4.Dot(_left, p) >= reach && Vector4.Dot(_right, p) >= reach &&
               Vector4.Dot(_bottom, p) >= reach && Vector4.Dot(_top, p) >= reach &&
               Vector4.Dot(_near, p) >= reach && Vector4.Dot(_far, p) >= reach;
    }

    /// <summary>A plane scaled so that its value at a point is the point's distance from it; a degenerate plane keeps
    /// everything.</summary>
    private static Vector4 Normalised(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f && float.IsFinite(length) ? plane / length : new Vector4(0f, 0f, 0f, 1f);
    }
}
