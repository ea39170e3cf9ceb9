using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ForgeArena.Platform.Physics;

/// <summary>The one body in the physical world that carries a scene object's colliders and its rigid body.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsWorld world, SceneObject obj, RigidBody body)
    {
        World = world;
        Object = obj;
        Body = body;
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.Friction = 0.5f;
        SyncedVersion = obj.Transform.Version - 1;
    }

    public PhysicsWorld World { get; }
    public SceneObject Object { get; }
    public RigidBody Body { get; }
    public Rigidbody? Rigidbody;
    public CharacterController? Controller;
    public int ShapeCount;
    public bool Removed;

    /// <summary>The transform version last read from or written to; a different one means game code moved it.</summary>
    public int SyncedVersion;

    public bool HasMoveTarget;
    public Vector3 MoveTargetPosition;
    public bool HasRotationTarget;
    public Quaternion MoveTargetRotation;

    /// <summary>Set for a step in which a kinematic body is carried toward its transform by velocity.</summary>
    public bool CarriedThisStep;

    /// <summary>Set for a step in which a kinematic body is turned toward its transform by angular velocity.</summary>
    public bool TurnedThisStep;

    public bool IsEmpty => ShapeCount == 0 && Rigidbody == null;
    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;
    public bool IsStatic => Body.MotionType == MotionType.Static;

    /// <summary>Controllers stay upright whatever their object's rotation.</summary>
    public bool KeepsUpright => Controller != null && Rigidbody == null;

    public void RefreshMotion()
    {
        World.MarkChanged();
        var rb = Rigidbody;
        if (rb != null && rb.BodyType == RigidbodyType.Dynamic)
        {
            if (Body.MotionType != MotionType.Dynamic && ShapeCount > 0)
                World.MarkPairsStale();
            Body.MotionType = MotionType.Dynamic;
            Body.SetMassInertia(rb.Mass);
            Body.AffectedByGravity = rb.HasGravity;
            var dt = Object.Engine.Time.StepSeconds;
            Body.Damping = (PerStep(rb.LinearDamping, dt), PerStep(rb.AngularDamping, dt));
            Body.AllowedMotion = AllowedMotion(rb.FrozenRotation);
        }
        else if (rb != null || Controller != null)
        {
            Body.MotionType = MotionType.Kinematic;
            Body.AffectedByGravity = false;
        }
        else
        {
            Body.MotionType = MotionType.Static;
        }
    }

    public void ReadTransform()
    {
        World.MarkChanged();
        var t = Object.Transform;
        Body.Position = (JVector)t.Position;
        Body.Orientation = KeepsUpright ? JQuaternion.Identity : (JQuaternion)t.Rotation;
        SyncedVersion = t.Version;
    }

    public void WriteTransform()
    {
        var t = Object.Transform;
        if (KeepsUpright)
            t.Position = Body.Position;
        else
            t.SetPose(Body.Position, Body.Orientation);
        SyncedVersion = t.Version;
    }

    private static float PerStep(float perSecond, float dt) => Math.Clamp(1f - MathF.Exp(-perSecond * dt), 0f, 1f);

    private static MotionAxes AllowedMotion(FrozenRotation frozen)
    {
        var axes = MotionAxes.All;
        if ((frozen & FrozenRotation.X) != 0) axes &= ~MotionAxes.AngularX;
        if ((frozen & FrozenRotation.Y) != 0) axes &= ~MotionAxes.AngularY;
        if ((frozen & FrozenRotation.Z) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
