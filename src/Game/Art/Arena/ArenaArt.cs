using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Arena;

/// <summary>
/// The arena's props, each built once and shared. Origins at the bottom centre facing +Z (crates and barrels at their
/// centre); the sizes for matching colliders are in <see cref="ArenaSizes"/>.
/// </summary>
public static class ArenaArt
{
    private static readonly Lazy<Model> WallModel = new(ArenaProps.Wall);
    private static readonly Lazy<Model> WallPostModel = new(ArenaProps.WallPost);
    private static readonly Lazy<Model> RockModel = new(ArenaProps.RockPillar);
    private static readonly Lazy<Model> HayModel = new(ArenaProps.HayBale);
    private static readonly Lazy<Model> BlocksModel = new(ArenaProps.ToyBlocks);
    private static readonly Lazy<Model> StatueModel = new(ArenaProps.Statue);
    private static readonly Lazy<Model> CrateModel = new(ArenaProps.Crate);
    private static readonly Lazy<Model> BarrelModel = new(ArenaProps.Barrel);
    private static readonly Lazy<Model> RoundTreeModel = new(ArenaPlants.RoundTree);
    private static readonly Lazy<Model> PineModel = new(ArenaPlants.PineTree);
    private static readonly Lazy<Model> BushModel = new(ArenaPlants.Bush);
    private static readonly Lazy<Model> FlowersModel = new(ArenaPlants.Flowers);
    private static readonly Dictionary<string, Lazy<Model>> GateModels =
        ArenaGates.Names.ToDictionary(name => name, name => new Lazy<Model>(() => ArenaGates.Gate(name)));

    /// <summary>The eight gates enemies come in by.</summary>
    public static IReadOnlyList<string> GateNames => ArenaGates.Names;

    /// <summary>
    /// The floor: <paramref name="tilesAcross"/> × <paramref name="tilesAcross"/> tiles of <paramref name="tileSize"/>
    /// metres centred on the origin, top at <see cref="ArenaSizes.FloorTop"/>, a paved border
    /// <see cref="ArenaSizes.BorderWidth"/> wide round it and meadow far beyond.
    /// </summary>
    public static Model Floor(int tilesAcross = 18, float tileSize = 2f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(tilesAcross, 1);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(tileSize, 0.2f);
        return ArenaGround.Floor(tilesAcross, tileSize);
    }

    /// <summary>A straight stretch of toy-brick wall, <see cref="ArenaSizes.Wall"/>, running along X.</summary>
    public static Model Wall => WallModel.Value;

    /// <summary>A post for the ends and corners of walls, <see cref="ArenaSizes.WallPost"/>.</summary>
    public static Model WallPost => WallPostModel.Value;

    public static Model RockPillar => RockModel.Value;
    public static Model HayBale => HayModel.Value;
    public static Model ToyBlocks => BlocksModel.Value;

    /// <summary>The golden trophy on its pedestal, for the middle of the arena.</summary>
    public static Model Statue => StatueModel.Value;

    /// <summary>A loose wooden crate for the "Rigid" objects, centred on its origin.</summary>
    public static Model Crate => CrateModel.Value;

    /// <summary>A loose barrel for the "Rigid" objects, centred on its origin.</summary>
    public static Model Barrel => BarrelModel.Value;

    public static Model RoundTree => RoundTreeModel.Value;
    public static Model PineTree => PineModel.Value;
    public static Model Bush => BushModel.Value;
    public static Model Flowers => FlowersModel.Value;

    /// <summary>The arch of one gate, facing +Z (the way enemies walk out), its pad in front.</summary>
    public static Model Gate(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!GateModels.TryGetValue(name, out var model))
            throw new ArgumentException($"There is no gate '{name}'; the gates are {string.Join(", ", GateNames)}.", nameof(name));
        return model.Value;
    }

    /// <summary>Unit direction from the arena's centre toward a gate: North is +Z, East is +X.</summary>
    public static Vector3 GateDirection(string name) => ArenaGates.Direction(name);

    /// <summary>Where a gate stands <paramref name="distance"/> metres from the centre, turned to face it.</summary>
    public static (Vector3 Position, Quaternion Rotation) GatePlacement(string name, float distance)
    {
        var direction = ArenaGates.Direction(name);
        return (direction * distance, Rotations.LookingAlong(-direction));
    }

    /// <summary>The gem colour of a gate, for effects that should match it.</summary>
    public static Color4 GateColor(string name) => ArenaGates.GemColor(name);
}
