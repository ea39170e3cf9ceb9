using System.Numerics;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// Makes its object's colliders move: dynamic bodies under gravity, forces and contacts (their pose is written to the
/// transform after every step), kinematic ones only where they are put. Settings may be changed at any time.
/// </summary>
public sealed class Rigidbody : Component
{
    private RigidbodyType _bodyType = RigidbodyType.Dynamic;
    private float _mass = 1f;
    private bool _hasGravity = true;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private FrozenRotation _frozenRotation;

    internal PhysicsBody? Body;

    public RigidbodyType BodyType
    {
        get => _bodyType;
        set { _bodyType = value; Body?.RefreshMotion(); }
    }

    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType.Kinematic;
        set => BodyType = value ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive and finite.");
            _mass = value;
            Body?.RefreshMotion();
        }
    }

    public bool HasGravity
    {
        get => _hasGravity;
        set { _hasGravity = value; Body?.RefreshMotion(); }
    }

    /// <summary>Share of linear speed lost per second (0 keeps it).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Max(0f, value); Body?.RefreshMotion(); }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Max(0f, value); Body?.RefreshMotion(); }
    }

    public FrozenRotation FrozenRotation
    {
        get => _frozenRotation;
        set { _frozenRotation = value; Body?.RefreshMotion(); }
    }

    public Vector3 Velocity
    {
        get => Body?.Body.Velocity ?? Vector3.Zero;
        set
        {
            if (Body == null)
                return;
            Body.Body.Velocity = value;
            Body.World.MarkChanged();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.Body.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (Body == null)
                return;
            Body.Body.AngularVelocity = value;
            Body.World.MarkChanged();
        }
    }

    /// <summary>The body's position in the world (the transform's after each step).</summary>
    public Vector3 Position => Body?.Body.Position ?? Transform.Position;

    /// <summary>
    /// A force acting for one step (dv = F/m·dt; the velocity shows it after the following step), or an impulse that
    /// changes the velocity at once (dv = j/m). Kinematic bodies ignore both.
    /// </summary>
    public void AddForce(Vector3 force, PushKind kind = PushKind.Force)
    {
        if (Body == null || _bodyType != RigidbodyType.Dynamic)
            return;
        Jitter2.LinearMath.JVector f = force;
        Body.World.MarkChanged();
        if (kind == PushKind.Force)
            Body.Body.AddForce(f);
        else
            Body.Body.ApplyImpulse(f);
    }

    /// <summary>As <see cref="AddForce"/>, applied at a world point, so it may also turn the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, PushKind kind = PushKind.Force)
    {
        if (Body == null || _bodyType != RigidbodyType.Dynamic)
            return;
        Jitter2.LinearMath.JVector f = force;
        Jitter2.LinearMath.JVector p = point;
        Body.World.MarkChanged();
        if (kind == PushKind.Force)
            Body.Body.AddForce(f, p);
        else
            Body.Body.ApplyImpulse(f, p);
    }

    public void AddImpulse(Vector3 impulse) => AddForce(impulse, PushKind.Impulse);

    /// <summary>
    /// Pushes the body away from <paramref name="centre"/> with <paramref name="strength"/>, falling off linearly to
    /// nothing at <paramref name="radius"/> (measured to the body's centre). The push direction is taken from a
    /// centre lowered by <paramref name="lift"/>, which lifts the body more.
    /// </summary>
    public void Blast(float strength, Vector3 centre, float radius, float lift = 0f,
        PushKind kind = PushKind.Force)
    {
        if (Body == null || _bodyType != RigidbodyType.Dynamic || !(radius > 0f))
            return;
        var position = (Vector3)Body.Body.Position;
        var distance = Vector3.Distance(position, centre);
        if (distance >= radius)
            return;
        var away = position - (centre - new Vector3(0f, lift, 0f));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (strength * (1f - distance / radius)), kind);
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next step, pushing what is in the way.</summary>
    public void MoveTo(Vector3 position)
    {
        if (Body == null)
        {
            Transform.Position = position;
            return;
        }
        Body.MoveTargetPosition = position;
        Body.HasMoveTarget = true;
    }

    public void TurnTo(Quaternion rotation)
    {
        if (Body == null)
        {
            Transform.Rotation = rotation;
            return;
        }
        Body.MoveTargetRotation = Quaternion.Normalize(rotation);
        Body.HasRotationTarget = true;
    }

    internal override void Prepare()
    {
        if (Engine.Physics is null or PhysicsWorld)
            PhysicsWorld.For(Engine).PrepareBody(Object);
    }

    protected internal override void OnEnabled() => PhysicsWorld.For(Engine).AddRigidbody(this);

    protected internal override void OnDisabled() => Body?.World.RemoveRigidbody(this);
}
