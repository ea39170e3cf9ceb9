using System.Numerics;

namespace ForgeArena.Game.Art.Arena;

/// <summary>
/// Sizes of the arena's props, in metres, for the colliders that go with them. Every prop stands with its origin at
/// the bottom centre (crates and barrels: at their centre, as rigid bodies like it), facing +Z.
/// </summary>
public static class ArenaSizes
{
    /// <summary>Top of the floor tiles.</summary>
    public const float FloorTop = 0f;

    /// <summary>Width of the paved border round the tiled square, outside it.</summary>
    public const float BorderWidth = 1.6f;

    /// <summary>A wall segment runs along X: box of this size centred at half its height.</summary>
    public static readonly Vector3 Wall = new(4f, 1.3f, 0.7f);

    /// <summary>The post that joins wall segments and fills corners: box centred at half its height.</summary>
    public static readonly Vector3 WallPost = new(0.95f, 1.7f, 0.95f);

    /// <summary>Rock pillar: an upright cylinder.</summary>
    public const float RockRadius = 1.0f;
    public const float RockHeight = 2.2f;

    /// <summary>Hay bale lying along X: box centred at half its height.</summary>
    public static readonly Vector3 HayBale = new(1.5f, 1.1f, 1.1f);

    /// <summary>Stack of toy blocks: box centred at half its height.</summary>
    public static readonly Vector3 ToyBlocks = new(1.9f, 1.75f, 1.0f);

    /// <summary>The statue in the middle: an upright cylinder (its pedestal).</summary>
    public const float StatueRadius = 2.0f;
    public const float StatueHeight = 4.6f;

    /// <summary>Loose crate: a cube centred on its origin.</summary>
    public const float Crate = 1.0f;

    /// <summary>Loose barrel: an upright cylinder centred on its origin.</summary>
    public const float BarrelRadius = 0.42f;
    public const float BarrelHeight = 1.0f;

    /// <summary>A gate's two pillars are boxes of this size at ±<see cref="GatePillarOffset"/> on X, centred at half
    /// their height; the opening between them is free.</summary>
    public static readonly Vector3 GatePillar = new(0.8f, 3.2f, 0.8f);
    public const float GatePillarOffset = 1.7f;

    /// <summary>Outer width and height of a gate.</summary>
    public const float GateWidth = 4.2f;
    public const float GateHeight = 4.4f;
}
