using System.Numerics;

namespace ForgeArena.Platform.Particles;

/// <summary>What a particle's step from one point to the next ran into first.</summary>
/// <param name="Point">World position where the step met the surface.</param>
/// <param name="Normal">Unit surface normal there, facing the side the particle came from.</param>
/// <param name="Struck">The scene object that owns the surface; null for surfaces that belong to none, which
/// bounce particles but are reported to nobody.</param>
public readonly record struct ParticleHit(Vector3 Point, Vector3 Normal, SceneObject? Struck);

/// <summary>
/// The solid world as particles see it. The physics layer implements it (the engine's physics system is used
/// when it does); tests give a stand-in.
/// </summary>
public interface IParticleCollisionWorld
{
    /// <summary>The first surface on the straight segment from <paramref name="from"/> to <paramref name="to"/>
    /// (world space), if any; surfaces riding on <paramref name="passThrough"/> are not met.</summary>
    bool SegmentCast(Vector3 from, Vector3 to, SceneObject? passThrough, out ParticleHit hit);
}
