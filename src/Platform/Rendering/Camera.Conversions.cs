using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <remarks>
/// Screen points are pixels from the bottom-left corner of the screen the engine reports; viewport points run from
/// 0 to 1 across it. The z of a screen or viewport point is the distance in front of the camera along its forward
/// axis.
/// </remarks>
public sealed partial class Camera
{
    public Vector3 ToScreen(Vector3 world)
    {
        var viewport = ToViewport(world);
        return new Vector3(viewport.X * Input.ScreenWidth, viewport.Y * Input.ScreenHeight, viewport.Z);
    }

    public Vector3 ToViewport(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        float x, y;
        if (Orthographic)
        {
            var halfHeight = MathF.Max(OrthographicSize, 1e-6f);
            x = view.X / (halfHeight * Aspect);
            y = view.Y / halfHeight;
        }
        else
        {
            // A point on the camera's own plane has no place on the screen; keep it finite.
            var depth = MathF.Abs(view.Z) > 1e-6f ? view.Z : 1e-6f;
            var halfHeight = depth * TanHalfFieldOfView;
            x = view.X / (halfHeight * Aspect);
            y = view.Y / halfHeight;
        }
        return new Vector3((x + 1f) * 0.5f, (y + 1f) * 0.5f, view.Z);
    }

    public Vector3 FromScreen(Vector3 screen)
    {
        var width = Math.Max(1, Input.ScreenWidth);
        var height = Math.Max(1, Input.ScreenHeight);
        return FromViewport(new Vector3(screen.X / width, screen.Y / height, screen.Z));
    }

    public Vector3 FromViewport(Vector3 viewport) => Vector3.Transform(ViewportToView(viewport), CameraToWorld);

    /// <summary>The ray from the near plane through a screen point, away from the camera.</summary>
    public Ray RayThrough(Vector2 screen)
    {
        var width = Math.Max(1, Input.ScreenWidth);
        var height = Math.Max(1, Input.ScreenHeight);
        return RayThroughViewport(new Vector2(screen.X / width, screen.Y / height));
    }

    public Ray RayThroughViewport(Vector2 viewport)
    {
        var near = ViewportToView(new Vector3(viewport, NearClip));
        var direction = Orthographic ? Vector3.UnitZ : ViewportToView(new Vector3(viewport, 1f));
        var toWorld = CameraToWorld;
        return new Ray(Vector3.Transform(near, toWorld), Vector3.TransformNormal(direction, toWorld));
    }

    private Vector3 ViewportToView(Vector3 viewport)
    {
        var x = viewport.X * 2f - 1f;
        var y = viewport.Y * 2f - 1f;
        var halfHeight = Orthographic ? MathF.Max(OrthographicSize, 1e-6f) : viewport.Z * TanHalfFieldOfView;
        return new Vector3(x * halfHeight * Aspect, y * halfHeight, viewport.Z);
    }
}
