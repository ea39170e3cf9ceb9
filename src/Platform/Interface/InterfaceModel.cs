using System.Numerics;
using ForgeArena.Platform.Mathematics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Platform.Interface;

/// <summary>
/// A small 3D model shown in its object's rectangle, as an icon: posed, fitted to the rectangle by the model's
/// bounds, and lit like the world. It may turn about its vertical axis, all the way round or rocking to and fro.
/// </summary>
/// <remarks>
/// Icon space, as <see cref="Fit"/> makes it, is in screen pixels about the rectangle's centre: x right, y up and z
/// away from the viewer. The model is turned by <see cref="Euler"/> about its bounds' centre, then by
/// <see cref="Turn"/> about the vertical, then scaled so its bounds fill the rectangle's shorter fit (times
/// <see cref="Zoom"/>). A model that has turned is fitted by the widest it gets on the way round, so it does not
/// grow and shrink as it turns.
/// </remarks>
public sealed class InterfaceModel : Component, ITintable, IFrameUpdate
{
    private const float SmallestExtent = 1e-5f;

    public Model? Model;

    /// <summary>The model's pose in the icon, in degrees (z, then x, then y, as transforms turn).</summary>
    public Vector3 Euler;

    /// <summary>Degrees per second about the vertical; 0 holds the model still.</summary>
    public float SpinSpeed;

    /// <summary>Above 0 the model rocks this many degrees either side instead of turning right round;
    /// <see cref="SpinSpeed"/> is then the pace of the swing (degrees of its cycle per second).</summary>
    public float SwayDegrees;

    /// <summary>1 fits the model's bounds to the rectangle; more draws it larger, cut off at the rectangle's edge.
    /// A value that is not a number counts as 1.</summary>
    public float Zoom = 1f;

    /// <summary>Shown in greys, like a choice that is no longer on offer.</summary>
    public bool Greyed;

    private float _phase;
    private InterfaceRect? _rect;
    private Model? _fittedModel;
    private Vector3 _fittedEuler;
    private Vector3 _poseHalfSize;
    private float _turningHalfWidth;
    private float _radius;

    /// <summary>Multiplies the model's colours; its alpha fades the whole icon evenly.</summary>
    public Color4 Tint { get; set; } = Color4.White;

    /// <summary>How far through its turn (or its swing) the model is, in degrees from 0 to 360; it advances by
    /// <see cref="SpinSpeed"/> each second.</summary>
    public float SpinPhase
    {
        get => _phase;
        set => _phase = float.IsFinite(value) ? GameMath.WrapAngle(value) : 0f;
    }

    /// <summary>Degrees the model is turned about the vertical now, on top of its pose.</summary>
    public float Turn => SwayDegrees > 0f ? SwayDegrees * MathF.Sin(_phase * GameMath.Deg2Rad) : _phase;

    public InterfaceRect Rect => _rect ??= InterfaceRect.On(Object);

    public void OnFrame()
    {
        if (SpinSpeed != 0f && float.IsFinite(SpinSpeed))
            _phase = GameMath.WrapAngle(_phase + SpinSpeed * Time.FrameSeconds);
    }

    /// <summary>Model space to icon space for a rectangle of <paramref name="size"/> screen pixels, with how far the
    /// fitted model can reach toward or away from the viewer.</summary>
    public ModelIconFit Fit(Vector2 size)
    {
        var model = Model;
        if (model == null)
            return new ModelIconFit(Matrix4x4.Identity, 0f, 0f);
        MeasurePose(model);

        var turning = SpinSpeed != 0f || _phase != 0f;
        var halfWidth = MathF.Max(turning ? _turningHalfWidth : _poseHalfSize.X, SmallestExtent);
        var halfHeight = MathF.Max(_poseHalfSize.Y, SmallestExtent);
        var room = Vector2.Max(size, Vector2.Zero) * 0.5f;
        var zoom = float.IsFinite(Zoom) ? MathF.Max(Zoom, 0f) : 1f;
        var scale = zoom * MathF.Min(room.X / halfWidth, room.Y / halfHeight);

        var centre = (model.BoundsMin + model.BoundsMax) * 0.5f;
        var matrix = Matrix4x4.CreateTranslation(-centre)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(Euler))
            * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0f, Turn, 0f))
            * Matrix4x4.CreateScale(scale);
        return new ModelIconFit(matrix, scale, _radius * scale);
    }

    // How far the posed bounds reach from their centre, worked out once per model and pose.
    private void MeasurePose(Model model)
    {
        if (ReferenceEquals(model, _fittedModel) && Euler == _fittedEuler)
            return;
        _fittedModel = model;
        _fittedEuler = Euler;
        var pose = Rotations.FromEuler(Euler);
        var half = model.BoundsSize * 0.5f;
        _poseHalfSize = Vector3.Zero;
        _turningHalfWidth = 0f;
        _radius = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(local, pose);
            _poseHalfSize = Vector3.Max(_poseHalfSize, Vector3.Abs(p));
            _turningHalfWidth = MathF.Max(_turningHalfWidth, MathF.Sqrt(p.X * p.X + p.Z * p.Z));
            _radius = MathF.Max(_radius, p.Length());
        }
    }

    protected internal override void OnCreate() => _ = Rect;

    protected internal override void OnEnabled() => Rect.Model = this;

    protected internal override void OnDisabled()
    {
        if (Rect.Model == this)
            Rect.Model = null;
    }
}
