using System.Numerics;
using ForgeArena.Platform.Mathematics;

namespace ForgeArena.Platform.Particles;

/// <summary>Where one emitter stands this frame, worked out once from its effect's transform.</summary>
internal readonly struct EmitterPose
{
    private static readonly Vector3 WorldGravity = new(0f, -9.81f, 0f);

    /// <summary>Shape space to simulation space, for start points.</summary>
    public readonly Matrix4x4 ShapeToSimulation;

    /// <summary>Shape space to simulation space, for directions.</summary>
    public readonly Quaternion ShapeTurn;

    /// <summary>The world's gravity in simulation space.</summary>
    public readonly Vector3 Gravity;

    public readonly bool IsLocal;
    public readonly Matrix4x4 SimulationToWorld;

    /// <summary>The shape's centre in world space.</summary>
    public readonly Vector3 WorldOrigin;

    private EmitterPose(Emitter e, in ShapePlacement shape, in Matrix4x4 objectToWorld, Quaternion objectRotation)
    {
        var shapeTurn = shape.Turn;
        var shapeToObject = shape.ToObject;
        IsLocal = e.SimulationSpace == SimulationSpace.Local;
        if (IsLocal)
        {
            ShapeToSimulation = shapeToObject;
            ShapeTurn = shapeTurn;
            Gravity = Vector3.Transform(WorldGravity, Quaternion.Conjugate(objectRotation));
            SimulationToWorld = objectToWorld;
        }
        else
        {
            ShapeToSimulation = shapeToObject * objectToWorld;
            ShapeTurn = objectRotation * shapeTurn;
            Gravity = WorldGravity;
            SimulationToWorld = Matrix4x4.Identity;
        }
        WorldOrigin = Vector3.Transform(e.ShapeOffset, objectToWorld);
    }

    public static EmitterPose For(Emitter e, in ShapePlacement shape, in Matrix4x4 objectToWorld, Quaternion objectRotation) =>
        new(e, shape, objectToWorld, objectRotation);
}

/// <summary>
/// Where an emitter's shape sits and how it is turned on its effect's object, from the emitter's offset and Euler
/// angles. The same settings give the same placement, so an emitter works it out again only when they change.
/// </summary>
internal readonly struct ShapePlacement
{
    public readonly Vector3 Offset;
    public readonly Vector3 Rotation;
    public readonly Quaternion Turn;
    public readonly Matrix4x4 ToObject;

    private ShapePlacement(Vector3 offset, Vector3 rotation)
    {
        Offset = offset;
        Rotation = rotation;
        Turn = Rotations.FromEuler(rotation);
        ToObject = Matrix4x4.CreateFromQuaternion(Turn) * Matrix4x4.CreateTranslation(offset);
    }

    public static ShapePlacement Of(Emitter e) => new(e.ShapeOffset, e.ShapeRotation);

    /// <summary>Whether this placement was worked out from the emitter's present settings, to the bit.</summary>
    public bool Fits(Emitter e) => SameBits(Offset, e.ShapeOffset) && SameBits(Rotation, e.ShapeRotation);

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
