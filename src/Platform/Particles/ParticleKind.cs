namespace ForgeArena.Platform.Particles;

/// <summary>
/// How much of a point of a particle's picture is covered and how bright it is, for a point in its cell (x right,
/// y down, both -1..1). White and grey only: each particle's colour tints the picture.
/// </summary>
public delegate (float Alpha, float Light) ParticleShade(float x, float y);

/// <summary>How a particle's quad turns as it faces the camera.</summary>
public enum ParticleFacing
{
    /// <summary>Turned by the particle's rotation.</summary>
    Spin,
    /// <summary>Stretched along the particle's velocity on screen; the picture lies along +x.</summary>
    AlongVelocity,
    /// <summary>Flipping about its upright axis as its rotation turns, like a spinning coin.</summary>
    FlipUpright,
}

/// <summary>
/// How a particle looks: a picture painted once from its <see cref="Shade"/> onto the window's particle sheet, and
/// how it faces the camera. The engine brings the plain kinds; a game makes its own with the constructor and adds
/// them to its engine's <see cref="ParticleKinds"/> when it starts.
/// </summary>
public sealed class ParticleKind(string name, ParticleShade shade, ParticleFacing facing = ParticleFacing.Spin)
{
    public static readonly ParticleKind SoftGlow = new("SoftGlow", ParticleSprites.SoftGlow);
    public static readonly ParticleKind Disc = new("Disc", ParticleSprites.Disc);
    public static readonly ParticleKind Square = new("Square", ParticleSprites.Square);

    /// <summary>A streak stretched along the particle's velocity.</summary>
    public static readonly ParticleKind Spark = new("Spark", ParticleSprites.Spark, ParticleFacing.AlongVelocity);

    public static readonly ParticleKind Ring = new("Ring", ParticleSprites.Ring);
    public static readonly ParticleKind Star = new("Star", ParticleSprites.Star);

    /// <summary>A teardrop pointing along the particle's velocity.</summary>
    public static readonly ParticleKind Drop = new("Drop", ParticleSprites.Drop, ParticleFacing.AlongVelocity);

    public string Name { get; } = name;
    public ParticleShade Shade { get; } = shade ?? throw new ArgumentNullException(nameof(shade));
    public ParticleFacing Facing { get; } = facing;

    public override string ToString() => Name;
}
