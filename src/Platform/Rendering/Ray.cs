using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>A half line: a start point and a unit direction.</summary>
public readonly record struct Ray
{
    /// <summary>Normalises <paramref name="direction"/>; a zero direction becomes +Z.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        Direction = length > 1e-12f ? direction / length : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
