using System.Numerics;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// One live particle, in its emitter's simulation space. The effect keeps them in a pool and updates size and
/// colour each frame, so drawing only reads.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since birth.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>Current width in world units.</summary>
    public float Size;

    /// <summary>Current angle in degrees.</summary>
    public float Rotation;
    public Color4 Color;

    internal float StartSize;
    internal float Spin;
    internal Color4 StartColor;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
