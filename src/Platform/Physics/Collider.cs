using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. Colliders on an object with a <see cref="Rigidbody"/> move with it;
/// on an object without one they are static level geometry that follows its transform when it is moved.
/// Switching the component off takes it out of the world (and reports the exits of its overlaps).
/// </summary>
/// <remarks>Shape sizes are read from the fields and the object's scale when the collider is switched on.</remarks>
public abstract class Collider : Component
{
    /// <summary>Offset of the shape from the object's origin, in the object's axes.</summary>
    public Vector3 Center;

    /// <summary>A trigger reports overlaps and blocks nothing; rays pass through it. Set before it is switched on.</summary>
    public bool IsTrigger;

    /// <summary>The collider's layer, 0 to 31; a trigger chooses by layer what it reports. Set before it is switched on.</summary>
    public int Layer;

    /// <summary>
    /// For a trigger, the layers whose colliders it reports, one bit per layer; every layer unless narrowed. A reach
    /// that only looks for one kind of thing need not test the whole crowd around it. Set before it is switched on.
    /// </summary>
    public uint InterestMask = AllLayers;

    /// <summary>Every layer's bit.</summary>
    public const uint AllLayers = uint.MaxValue;

    internal int Id;
    internal PhysicsWorld? World;
    internal PhysicsBody? Body;
    internal ColliderShape? Shape;
    internal bool InWorld;

    /// <summary>The rigid body this collider moves with: on its object or an ancestor.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The object whose body carries this collider's motion (its rigid body or controller), else its own.</summary>
    internal SceneObject AttachmentRoot = null!;

    /// <summary>Builds the shape at the object's world scale, centred on the origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>The fields that size the shape, before scale: a kept shape is used again only while they are unchanged.</summary>
    internal abstract Vector4 SizeFields { get; }

    // The shape kept for the next switching on (made ahead, or left from the last time) and what it was made from.
    private ColliderShape? _kept;
    private Vector3 _keptScale;
    private Vector3 _keptCenter;
    private Vector4 _keptSize;

    /// <summary>
    /// The shape for entering the world at the object's world scale: the kept one while it still fits, numbered as a new
    /// one, or a new one. Either way the world sees what a newly made shape would give it.
    /// </summary>
    internal ColliderShape TakeShape(Vector3 scale)
    {
        if (Fits(scale))
        {
            ShapeNumbers.Renumber(_kept!);
            return _kept!;
        }
        return MakeShape(scale);
    }

    /// <summary>Makes the shape now, while the object waits switched off, so that switching it on makes nothing.</summary>
    internal void MakeShapeAhead(Vector3 scale)
    {
        if (!Fits(scale))
            MakeShape(scale);
    }

    private bool Fits(Vector3 scale) =>
        _kept != null && _kept.RigidBody == null && _keptScale == scale && _keptCenter == Center && _keptSize == SizeFields;

    private ColliderShape MakeShape(Vector3 scale)
    {
        _kept = new ColliderShape(CreateShape(scale), Center * scale, this);
        _keptScale = scale;
        _keptCenter = Center;
        _keptSize = SizeFields;
        return _kept;
    }

    internal override void Prepare()
    {
        if (Engine.Physics is null or PhysicsWorld)
            PhysicsWorld.For(Engine).Prepare(this);
    }

    protected internal override void OnEnabled()
    {
        PhysicsWorld.For(Engine).AddCollider(this);
        OnEnteredWorld();
    }

    /// <summary>After the collider has entered the world: a kind of collider makes here what its first moves need.</summary>
    private protected virtual void OnEnteredWorld() { }

    protected internal override void OnDisabled() => World?.RemoveCollider(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
