using System.Numerics;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>Where on the screen's edge an arrow toward something out of the picture goes, and which way it points.</summary>
internal static class ScreenEdge
{
    /// <summary>Whether a projected point (pixels from the bottom-left, depth in z) is on the screen.</summary>
    public static bool IsOnScreen(Vector3 screen, float width, float height) =>
        screen.Z > 0f && screen.X >= 0f && screen.X <= width && screen.Y >= 0f && screen.Y <= height;

    /// <summary>
    /// The point <paramref name="margin"/> pixels in from the edge on the way from the screen's centre toward a
    /// projected point, and the angle (degrees, anticlockwise from +x) that way.
    /// </summary>
    public static (Vector2 Point, float Degrees) Toward(Vector3 screen, float width, float height, float margin)
    {
        var centre = new Vector2(width, height) * 0.5f;
        // Behind the camera the projection mirrors: turn the direction round.
        var toward = new Vector2(screen.X, screen.Y) - centre;
        if (screen.Z <= 0f)
            toward = -toward;
        if (toward.LengthSquared() < 1e-4f)
            toward = Vector2.UnitY;
        var half = centre - new Vector2(margin);
        var stretch = MathF.Min(half.X / MathF.Max(MathF.Abs(toward.X), 1e-4f), half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-4f));
        return (centre + toward * stretch, MathF.Atan2(toward.Y, toward.X) * 57.29578f);
    }
}
