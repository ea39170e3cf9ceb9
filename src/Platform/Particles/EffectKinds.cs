namespace ForgeArena.Platform.Particles;

/// <summary>The volume new particles start in and the way they head out (shape forward is +Z).</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's centre, along forward.</summary>
    Point,
    /// <summary>From inside (or on) a ball, outward from its centre.</summary>
    Sphere,
    /// <summary>The forward half of a ball, outward.</summary>
    Hemisphere,
    /// <summary>From a disc across forward, fanning out up to the cone angle.</summary>
    Cone,
    /// <summary>From inside a box, along forward.</summary>
    Box,
    /// <summary>From a disc or ring across forward, outward in its plane.</summary>
    Circle,
}

public enum ParticleBlend
{
    /// <summary>Ordinary transparency, drawn far to near.</summary>
    Alpha,
    /// <summary>Light added on top, for glows, sparks and flashes; order does not matter.</summary>
    Additive,
}

public enum SimulationSpace
{
    /// <summary>Particles stay where they were born when the effect's object moves (trails, smoke).</summary>
    World,
    /// <summary>Particles ride along with the effect's object (auras, a glow around a weapon).</summary>
    Local,
}
