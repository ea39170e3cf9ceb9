using System.Diagnostics;
using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent.
/// </summary>
/// <remarks>
/// The world frame is Y up, +Z forward and +X right as seen looking along +Z. Euler angles are degrees, applied
/// z, then x, then y, and reported in 0..360.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // A change bumps only this transform's own count; its version adds up the counts along the chain of parents, so
    // a change reaches every descendant without visiting them.
    private int _ownVersion;
    private int _cachedVersion = -1;
    private Matrix4x4 _cachedLocalToWorld;
    private int _cachedInverseVersion = -1;
    private Matrix4x4 _cachedWorldToLocal;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Bumped on every change to this transform or an ancestor's (setting a value it already has changes nothing);
    /// renderers may cache on it.
    /// </summary>
    public int Version => Parent == null ? _ownVersion : unchecked(_ownVersion + Parent.Version);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normalised = Quaternion.Normalize(value);
            if (_localRotation == normalised)
                return;
            _localRotation = normalised;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Vector3.Transform(value, Parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale, ignoring skew from rotated parents.</summary>
    public Vector3 WorldScale => Parent == null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
        Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local to world, for row vectors (<c>Vector3.Transform(p, m)</c>).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var version = Version;
            if (version != _cachedVersion)
            {
                _cachedLocalToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _cachedVersion = version;
            }
            return _cachedLocalToWorld;
        }
    }

    /// <summary>World to local, the inverse of <see cref="LocalToWorld"/>; kept until the version changes, since a
    /// crowd's walkers place themselves under a parent that stands still.</summary>
    private Matrix4x4 WorldToLocal
    {
        get
        {
            var version = Version;
            if (version != _cachedInverseVersion)
            {
                Matrix4x4.Invert(LocalToWorld, out _cachedWorldToLocal);
                _cachedInverseVersion = version;
            }
            return _cachedWorldToLocal;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="offset"/> in world space, or in this object's own axes.</summary>
    public void Translate(Vector3 offset, bool inLocalAxes = false) =>
        Position += inLocalAxes ? ToWorldDirection(offset) : offset;

    /// <summary>Turns by Euler degrees about this object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.FromEuler(eulerDegrees);

    /// <summary>Turns so that forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookingAlong(direction, up);
    }

    /// <summary>Re-parents this transform. With <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new ArgumentException("A transform cannot become a child of its own descendant.", nameof(parent));
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = WorldScale;

        var oldVersion = Version;
        DetachFromParent();
        Parent = parent;
        parent?._children.Add(this);
        KeepVersionRising(oldVersion);

        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.WorldScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        Touch();
        Object.Engine.Objects.OnReparented(Object);
    }

    public void SetChildIndex(int index)
    {
        if (Parent == null)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public int ChildIndex() => Parent?._children.IndexOf(this) ?? 0;

    internal void DetachFromParentForRemoval()
    {
        var oldVersion = Version;
        DetachFromParent();
        Parent = null;
        KeepVersionRising(oldVersion);
    }

    /// <summary>After a change of parent: a version above the old one, so no cached value is taken for current.</summary>
    private void KeepVersionRising(int oldVersion) => _ownVersion = unchecked(oldVersion - (Parent?.Version ?? 0));

    private void DetachFromParent()
    {
        if (Parent == null)
            return;
        var listed = Parent._children.Remove(this);
        Debug.Assert(listed, $"'{Object.Name}' was not among the children of its parent '{Parent.Object.Name}'.");
    }

    private void Touch() => _ownVersion = unchecked(_ownVersion + 1);

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
