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
/// how it faces the camera. The engine brings the plain kinds; a game makes its own with the constructor, up to
/// <see cref="MaxKinds"/> in all.
/// </summary>
public sealed class ParticleKind
{
    public const int MaxKinds = 16;

    private static readonly List<ParticleKind> Made = new();

    public static readonly ParticleKind SoftGlow = new("SoftGlow", ParticleSprites.SoftGlow);
    public static readonly ParticleKind Disc = new("Disc", ParticleSprites.Disc);
    public static readonly ParticleKind Square = new("Square", ParticleSprites.Square);

    /// <summary>A streak stretched along the particle's velocity.</summary>
    public static readonly ParticleKind Spark = new("Spark", ParticleSprites.Spark, ParticleFacing.AlongVelocity);

    public static readonly ParticleKind Ring = new("Ring", ParticleSprites.Ring);
    public static readonly ParticleKind Star = new("Star", ParticleSprites.Star);

    /// <summary>A teardrop pointing along the particle's velocity.</summary>
    public static readonly ParticleKind Drop = new("Drop", ParticleSprites.Drop, ParticleFacing.AlongVelocity);

    public ParticleKind(string name, ParticleShade shade, ParticleFacing facing = ParticleFacing.Spin)
    {
        ArgumentNullException.ThrowIfNull(shade);
        Name = name;
        Shade = shade;
        Facing = facing;
        lock (Made)
        {
            if (Made.Count >= MaxKinds)
                throw new InvalidOperationException($"At most {MaxKinds} particle kinds fit the particle sheet.");
            Index = Made.Count;
            Made.Add(this);
        }
    }

    public string Name { get; }
    public ParticleShade Shade { get; }
    public ParticleFacing Facing { get; }

    /// <summary>Place of the kind among all made so far, from 0 in the order they were made.</summary>
    public int Index { get; }

    /// <summary>How many kinds have been made so far.</summary>
    public static int Count
    {
        get
        {
            lock (Made)
                return Made.Count;
        }
    }

    /// <summary>The kind made <paramref name="index"/>th.</summary>
    public static ParticleKind At(int index)
    {
        lock (Made)
            return Made[index];
    }

    public override string ToString() => Name;
}
