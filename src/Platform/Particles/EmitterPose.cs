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

    private EmitterPose(Emitter e, Matrix4x4 objectToWorld, Quaternion objectRotation)
    {
        var shapeTurn = Rotations.FromEuler(e.ShapeRotation);
        var shapeToObject = Matrix4x4.CreateFromQuaternion(shapeTurn) * Matrix4x4.CreateTranslation(e.ShapeOffset);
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

    public static EmitterPose For(Emitter e, Matrix4x4 objectToWorld, Quaternion objectRotation) =>
        new(e, objectToWorld, objectRotation);
}
