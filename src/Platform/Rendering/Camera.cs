using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// Looks along its object's forward axis (+Z turned by the object's rotation) onto the whole screen. The object's
/// scale does not affect the view.
/// </summary>
/// <remarks>
/// View space is the camera's own left-handed frame: x right, y up, z forward. Clip space, as
/// <see cref="ProjectionMatrix"/> makes it, has x and y from -1 to 1 across the view, z from -1 at the near plane to 1
/// at the far plane, and a positive w in front of the camera. Matrices are for row vectors
/// (<c>Vector4.Transform(v, m)</c>).
/// </remarks>
public sealed partial class Camera : Component, IWorldToScreen
{
    public bool Orthographic;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView = 60f;

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize = 5f;

    public float NearClip = 0.3f;
    public float FarClip = 1000f;

    /// <summary>The camera the game looks through; <see cref="Primary"/> finds the first enabled one.</summary>
    public bool IsPrimary = true;

    /// <summary>Background at the top and bottom of the screen, blended in between; far things fade toward the
    /// bottom colour.</summary>
    public Color4 SkyTopColor = Color4.FromHex("#7EC8F2");
    public Color4 SkyBottomColor = Color4.FromHex("#DDF1FB");

    /// <summary>Distances from the camera over which far things fade into <see cref="SkyBottomColor"/>.</summary>
    public float FogStart = 40f;
    public float FogEnd = 160f;

    /// <summary>The depth images the renderer should keep for effects while this camera draws.</summary>
    public DepthTextureMode DepthTextureMode;

    public Vector3 Forward => Transform.Forward;
    public Vector3 Right => Transform.Right;
    public Vector3 Up => Transform.Up;

    /// <summary>Width over height of the screen the engine reports.</summary>
    public float Aspect => Input.ScreenHeight > 0 ? (float)Input.ScreenWidth / Input.ScreenHeight : 1f;

    /// <summary>World to view space.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            // Every world-space canvas asks several times a frame: kept until the camera moves.
            var version = Transform.Version;
            if (version != _viewVersion)
            {
                _view = Matrix4x4.CreateTranslation(-Transform.Position) *
                        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
                _viewVersion = version;
            }
            return _view;
        }
    }

    private Matrix4x4 _view;
    private int? _viewVersion;

    /// <summary>View to world space: the camera's pose without scale.</summary>
    public Matrix4x4 CameraToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>View to clip space for a view of the given width over height.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        if (!(aspect > 0f))
            aspect = 1f;
        var near = NearClip;
        var far = MathF.Max(FarClip, near + 1e-4f);
        var depth = far - near;
        if (Orthographic)
        {
            var halfHeight = MathF.Max(OrthographicSize, 1e-6f);
            return new Matrix4x4(
                1f / (halfHeight * aspect), 0f, 0f, 0f,
                0f, 1f / halfHeight, 0f, 0f,
                0f, 0f, 2f / depth, 0f,
                0f, 0f, -(far + near) / depth, 1f);
        }
        var focal = 1f / TanHalfFieldOfView;
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    /// <summary>The first enabled main camera of the engine, or none.</summary>
    public static Camera? Primary(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var cameras = engine.Set<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsPrimary)
                return cameras[i];
        }
        return null;
    }

    // World canvases project several points each a frame: the tangent is worked out again only when the view widens
    // or narrows.
    private float TanHalfFieldOfView
    {
        get
        {
            if (FieldOfView != _tangentFieldOfView)
            {
                _tangentOfHalf = MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * 0.5f * GameMath.Deg2Rad);
                _tangentFieldOfView = FieldOfView;
            }
            return _tangentOfHalf;
        }
    }

    private float _tangentFieldOfView = float.NaN;
    private float _tangentOfHalf;

    protected internal override void OnEnabled() => Engine.Set<Camera>().Add(this);

    protected internal override void OnDisabled() => Engine.Set<Camera>().Remove(this);
}
