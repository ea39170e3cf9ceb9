using System.Numerics;

namespace ForgeArena.Platform.Particles;

/// <summary>
/// Settings of one stream of particles in a <see cref="ParticleEffect"/>: when and how many are born, where, how
/// they move and change over their life, how they look and whether they strike the world. Plain scene data; change
/// it freely, a change of <see cref="Capacity"/> or of the bursts applies at the next play.
/// </summary>
public sealed class Emitter
{
    public string Name = "";

    // When particles are born.

    /// <summary>Seconds of one run; 1.</summary>
    public float Duration = 1f;

    /// <summary>Whether a run starts over when it ends; true.</summary>
    public bool Looping = true;

    /// <summary>Seconds between play and the first run; 0.</summary>
    public float StartDelay;

    /// <summary>Particles per second while running; 10.</summary>
    public float PerSecond = 10f;

    /// <summary>Particles per world unit the effect's object moves while running, for trails; 0.</summary>
    public float PerMetre;

    public List<Burst> Bursts = new();

    /// <summary>Size of the particle pool, made once; births past it are skipped; 256.</summary>
    public int Capacity = 256;

    // What each particle starts with.

    /// <summary>Seconds a particle lives; 1.</summary>
    public FloatRange Lifetime = 1f;

    /// <summary>Units per second along the shape's direction; 2.</summary>
    public FloatRange StartSpeed = 2f;

    /// <summary>Width of the particle's quad in world units; 0.2.</summary>
    public FloatRange StartSize = 0.2f;

    /// <summary>Degrees in the camera plane; 0.</summary>
    public FloatRange StartRotation = 0f;

    /// <summary>Degrees per second; 0.</summary>
    public FloatRange Spin = 0f;

    public ColorRange StartColor = Color4.White;

    // Where particles start.

    public EmitterShape Shape = EmitterShape.Cone;

    /// <summary>Radius of the sphere, cone base or circle; 0.1.</summary>
    public float Radius = 0.1f;

    /// <summary>Share of the radius, from the edge inward, that particles start in: 1 fills it, 0 only the edge.</summary>
    public float RadiusThickness = 1f;

    /// <summary>Half-angle of the cone in degrees; 25.</summary>
    public float ConeAngle = 25f;

    public Vector3 BoxSize = Vector3.One;

    /// <summary>0 keeps the shape's direction, 1 heads each particle any way at random.</summary>
    public float Spread;

    /// <summary>Where the shape sits and how it is turned (Euler degrees) on the effect's object.</summary>
    public Vector3 ShapeOffset;
    public Vector3 ShapeRotation;

    // How particles move.

    public SimulationSpace SimulationSpace = SimulationSpace.World;

    /// <summary>Share of the world's gravity (9.81 down) that pulls particles; 0.</summary>
    public float GravityScale;

    /// <summary>Speed lost per second, as a rate: speed falls by e after 1/drag seconds; 0.</summary>
    public float Drag;

    // How particles change over their life.

    /// <summary>Multiplies the start size.</summary>
    public Curve SizeOverLife = Curve.One;

    /// <summary>Multiplies the start colour.</summary>
    public Gradient ColorOverLife = Gradient.White;

    // How particles look.

    public ParticleKind Kind = ParticleKind.SoftGlow;
    public ParticleBlend Blend = ParticleBlend.Additive;

    /// <summary>Seconds of travel a spark or drop is stretched over, beyond its size; 0.05.</summary>
    public float VelocityStretch = 0.05f;

    // Striking the world.

    /// <summary>Whether particles are cast against the effect's collision world as they move.</summary>
    public bool CollidesWithWorld;

    /// <summary>Share of the speed into the surface kept, bouncing back out; 0.3.</summary>
    public float Bounce = 0.3f;

    /// <summary>Share of the speed along the surface lost at each strike; 0.2.</summary>
    public float Friction = 0.2f;

    /// <summary>Share of its whole lifetime a particle loses at each strike; 1 ends it there.</summary>
    public float LifetimeLoss;
}
