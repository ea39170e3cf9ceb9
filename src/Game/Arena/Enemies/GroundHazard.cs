using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// A round patch of ground about to be struck, marked for the player to see: where it is, how far it reaches and
/// when it lands. Every one in play is in the engine's set of them, which the built-in player reads.
/// </summary>
public sealed class GroundHazard : Component
{
    /// <summary>Ground distance from the centre within which the hit lands (world units).</summary>
    public float Radius;

    /// <summary>When the hit lands, seconds since the engine started.</summary>
    public double LandsAt;

    public Vector3 Centre;

    protected override void OnEnabled() => Engine.Set<GroundHazard>().Add(this);

    protected override void OnDisabled() => Engine.Set<GroundHazard>().Remove(this);
}
