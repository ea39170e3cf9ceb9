/*
 * Builds the arena once, in a single pass: Build makes a root scaled by Scale, and each Build step
 * hangs its pieces under it in prop metres. Whatever leaves that root is in world units and has to
 * be multiplied by Scale by hand: the navigation bounds, the gate entry points and the loose
 * props' radii. BuildGates is the one step that works on the instance, because it fills the table
 * that Gate reads; the others only add objects to the scene. WallLine ties walls, gates, ground
 * and greenery together, so a change of tile count or border moves them all.
 */
using System.Numerics;
using ForgeArena.Game.Art.Arena;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using static ForgeArena.Game.Arena.World.PropPlacement;

namespace ForgeArena.Game.Arena.World;

/// <summary>
/// The arena itself: a tiled square walled in on four sides with a gate in the middle of each side and one at each
/// corner, the trophy in the middle, rocks, hay and toy blocks to walk round, loose crates and barrels that shots can
/// push, and a ring of trees outside. Laid out in the props' own metres under one root scaled by <see cref="Scale"/>.
/// </summary>
internal sealed class ArenaWorld
{
    /// <summary>World units per prop metre: the hero runs fast, so the world is built a size up.</summary>
    public const float Scale = 1.5f;

    private const int Tiles = 14;
    private const float TileSize = 2f;
    /// <summary>
    /// Half the tiled floor in prop metres: 14 * 2 * 0.5 = 14, which is 21 world units once scaled.
    /// </summary>
    private const float Half = Tiles * TileSize * 0.5f;

    /// <summary>
    /// Runs through the middle of the wall's thickness, so the wall's inner face lies at Half +
    /// BorderWidth, the same edge InnerHalf gives in world units.
    /// </summary>
    private static readonly float WallLine = Half + ArenaSizes.BorderWidth + ArenaSizes.Wall.Z * 0.5f;

    /// <summary>
    /// Keyed by the names in ArenaArt.GateNames; looking up any other name throws. Positions are in
    /// world units, and Inward is a direction, so it is not scaled.
    /// </summary>
    private readonly Dictionary<string, (Vector3 Position, Vector3 Inward)> _gates = new();

    /// <summary>Half the walkable square, in world units.</summary>
    public static float InnerHalf => (Half + ArenaSizes.BorderWidth) * Scale;

    /// <summary>Where enemies of a gate step into the arena, and the way they face.</summary>
    public (Vector3 Position, Vector3 Inward) Gate(string name) => _gates[name];

    public static ArenaWorld Build(Scene scene)
    {
        var world = new ArenaWorld();
        var root = scene.CreateObject("Arena");
        root.Transform.LocalScale = new Vector3(Scale);
        BuildGround(root);
        BuildWalls(root);
        world.BuildGates(root);
        BuildObstacles(root);
        BuildLooseProps(root);
        BuildGreenery(root);

        var bounds = InnerHalf;
        // Created on the scene and not under the scaled root, so its bounds are given in world
        // units.
        scene.CreateObject("Navigation").Attach<NavigationBaker>(b =>
        {
            b.Bounds = new NavBounds(-bounds, -bounds, bounds, bounds);
            b.Settings = new NavSettings { CellSize = 1f, AgentRadius = 0.9f };
        });
        return world;
    }

    private static void BuildGround(SceneObject root)
    {
        var ground = Place(root, "Ground", ArenaArt.Floor(Tiles, TileSize), Vector3.Zero, 0f);
        ground.Attach<BoxCollider>(b =>
        {
            // Reaches 20 prop metres past the wall line on each side. The box is 1 thick and
            // centred half a metre down, which puts its top at height 0.
            b.Size = new Vector3(2f * WallLine + 40f, 1f, 2f * WallLine + 40f);
            b.Center = new Vector3(0f, -0.5f, 0f);
        });
    }

    private static void BuildWalls(SceneObject root)
    {
        // Rounds to a whole number of pieces, then stretches or squeezes each to fill the side
        // exactly. A 31 metre side with 4 metre pieces gives 7.75, so 8 pieces of 3.875, each
        // scaled by about 0.97 along its length.
        var segments = (int)MathF.Round(2f * WallLine / ArenaSizes.Wall.X);
        var length = 2f * WallLine / segments;
        // The pieces whose middles fall inside the gate are left out, which can open more than the gate's width: the
        // barrier closes the whole opening, so nobody squeezes out beside the posts.
        var opening = OpeningHalfWidth(segments, length);
        for (var side = 0; side < 4; side++)
        {
            // Each side is laid out as if it were the one at +Z, then turned about the centre by a
            // quarter turn per side.
            var yaw = side * 90f;
            var turn = Rotations.FromEuler(0f, yaw, 0f);
            for (var i = 0; i < segments; i++)
            {
                var along = -WallLine + (i + 0.5f) * length;
                if (MathF.Abs(along) < ArenaSizes.GateWidth * 0.5f)
                    continue;
                var wall = Place(root, "Wall", ArenaArt.Wall, Vector3.Transform(new Vector3(along, 0f, WallLine), turn), yaw);
                wall.Transform.LocalScale = new Vector3(length / ArenaSizes.Wall.X, 1f, 1f);
                wall.Attach<BoxCollider>(b =>
                {
                    // The collider stands 1.5 higher than the wall that is seen; its centre is
                    // raised by half the total height to keep its foot on the ground.
                    b.Size = ArenaSizes.Wall + new Vector3(0f, 1.5f, 0f);
                    b.Center = new Vector3(0f, (ArenaSizes.Wall.Y + 1.5f) * 0.5f, 0f);
                });
            }
            // The gate itself lets enemies in but nobody out.
            var barrier = root.CreateChild("Gate Barrier");
            barrier.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 1.5f, WallLine), turn);
            barrier.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            barrier.Attach<BoxCollider>(b => b.Size = new Vector3(2f * opening, 3f, ArenaSizes.Wall.Z));
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var post = Place(root, "Post", ArenaArt.WallPost,
                    Vector3.Transform(new Vector3(sign * (ArenaSizes.GateWidth * 0.5f + 0.3f), 0f, WallLine), turn), yaw, 1.2f);
                post.Attach<BoxCollider>(b => { b.Size = ArenaSizes.WallPost; b.Center = new Vector3(0f, ArenaSizes.WallPost.Y * 0.5f, 0f); });
            }
        }
    }

    /// <summary>
    /// Finds the outer edge of the furthest piece BuildWalls leaves out, and never less than half
    /// the gate. With 2 metre pieces centred at 0, 2 and 4 and a gate 5 wide, the piece at 2 is
    /// skipped and ends at 3, so the result is 3, not 2.5. The test here must stay the same as the
    /// one in BuildWalls, or the barrier no longer fits the hole.
    /// </summary>
    private static float OpeningHalfWidth(int segments, float length)
    {
        var half = ArenaSizes.GateWidth * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var along = MathF.Abs(-WallLine + (i + 0.5f) * length);
            if (along < ArenaSizes.GateWidth * 0.5f)
                half = MathF.Max(half, along + length * 0.5f);
        }
        return half;
    }

    private void BuildGates(SceneObject root)
    {
        foreach (var name in ArenaArt.GateNames)
        {
            // A name longer than five characters counts as a corner gate, so the length of a new
            // gate's name decides its distance and step.
            var diagonal = name.Length > 5;
            // A square's corner is about 1.41 times as far from the centre as the middle of its
            // side.
            var distance = diagonal ? WallLine * 1.41f : WallLine;
            var (position, rotation) = ArenaArt.GatePlacement(name, distance);
            var gate = Place(root, $"Gate {name}", ArenaArt.Gate(name), position, 0f);
            gate.Transform.LocalRotation = rotation;
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var pillar = gate.CreateChild("Pillar");
                pillar.Transform.LocalPosition = new Vector3(sign * ArenaSizes.GatePillarOffset, ArenaSizes.GatePillar.Y * 0.5f, 0f);
                pillar.Attach<BoxCollider>(b => b.Size = ArenaSizes.GatePillar);
            }
            var inward = -ArenaArt.GateDirection(name);
            var step = diagonal ? 4.5f : 3.2f;
            // The step is taken in prop metres and then scaled: 3.2 becomes 4.8 world units inside
            // a side gate, 4.5 becomes 6.75 at a corner. Multiplying by Scale alone is enough only
            // while the root stays unmoved and unturned.
            _gates[name] = ((position + inward * step) * Scale, inward);
        }
    }

    private static void BuildObstacles(SceneObject root)
    {
        var statue = Place(root, "Trophy", ArenaArt.Statue, Vector3.Zero, 0f, 4.2f);
        statue.Attach<CapsuleCollider>(c =>
        {
            c.Radius = ArenaSizes.StatueRadius;
            // Adding a radius at both ends makes the straight part of the capsule span the full
            // statue height, with the round caps reaching past its top and below the ground.
            c.Height = ArenaSizes.StatueHeight + 2f * ArenaSizes.StatueRadius;
            c.Center = new Vector3(0f, ArenaSizes.StatueHeight * 0.5f, 0f);
        });
        foreach (var (at, yaw) in (ReadOnlySpan<(Vector3, float)>)[(new(-8f, 0f, 7.5f), 20f), (new(8.5f, 0f, -7f), 140f)])
        {
            var rock = Place(root, "Rock", ArenaArt.RockPillar, at, yaw, 2.4f);
            rock.Attach<CapsuleCollider>(c =>
            {
                c.Radius = ArenaSizes.RockRadius;
                c.Height = ArenaSizes.RockHeight + 2f * ArenaSizes.RockRadius;
                c.Center = new Vector3(0f, ArenaSizes.RockHeight * 0.5f, 0f);
            });
        }
        foreach (var (at, yaw) in (ReadOnlySpan<(Vector3, float)>)[(new(8f, 0f, 8f), 30f), (new(-9.5f, 0f, -2f), 90f)])
            Boxed(Place(root, "Hay", ArenaArt.HayBale, at, yaw, 1.8f), ArenaSizes.HayBale);
        foreach (var (at, yaw) in (ReadOnlySpan<(Vector3, float)>)[(new(-8f, 0f, -8.5f), -20f), (new(2.5f, 0f, 10f), 10f)])
            Boxed(Place(root, "Blocks", ArenaArt.ToyBlocks, at, yaw, 2.2f), ArenaSizes.ToyBlocks);
    }

    private static void BuildLooseProps(SceneObject root)
    {
        Vector3[] crates = [new(-3.5f, 0.5f, 7f), new(4f, 0.5f, -9.5f), new(10.5f, 0.5f, 1.5f), new(-10.5f, 0.5f, 3.5f), new(5.5f, 0.5f, 4.5f), new(-4.5f, 0.5f, -5f)];
        foreach (var at in crates)
        {
            // The yaw comes from the position, so the crates look scattered yet stand the same in
            // every build: X of -3.5 gives -35 degrees.
            var crate = Loose(root, "Crate", ArenaArt.Crate, at, at.X * 10f, 1.3f, mass: 2f);
            crate.Attach<BoxCollider>(b => b.Size = new Vector3(ArenaSizes.Crate));
            // Scaled by hand, unlike the collider's size above. 0.6 of the side lies between the
            // half side (0.5) and the half diagonal (about 0.71).
            crate.Attach<LooseProp>(p => p.Radius = ArenaSizes.Crate * 0.6f * Scale);
        }
        Vector3[] barrels = [new(-4.5f, 0.5f, 8f), new(10.6f, 0.5f, 2.9f), new(-1.5f, 0.5f, -10.5f), new(6.5f, 0.5f, 5.7f)];
        foreach (var at in barrels)
        {
            var barrel = Loose(root, "Barrel", ArenaArt.Barrel, at, at.Z * 20f, 1.1f, mass: 1.5f);
            barrel.Attach<CapsuleCollider>(c => { c.Radius = ArenaSizes.BarrelRadius; c.Height = ArenaSizes.BarrelHeight; });
            barrel.Attach<LooseProp>(p => p.Radius = (ArenaSizes.BarrelRadius + 0.1f) * Scale);
        }
    }

    private static void BuildGreenery(SceneObject root)
    {
        var ring = WallLine + 5f;
        for (var i = 0; i < 26; i++)
        {
            // Of the 26 even steps, 14 to 24 fall on the skipped side, which leaves 15 trees.
            var angle = i * MathF.Tau / 26f + 0.15f;
            // None on the camera's side of the arena: seen from just above, a tree there fills half the screen.
            if (MathF.Sin(angle) < -0.3f)
                continue;
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ring + (i % 3) * 1.8f);
            // The same remainder sets model and distance: round trees stand on the ring, pines 1.8
            // further out and bushes 3.6.
            var model = (i % 3) switch { 0 => ArenaArt.RoundTree, 1 => ArenaArt.PineTree, _ => ArenaArt.Bush };
            Place(root, "Tree", model, at, i * 37f, 2f);
            Place(root, "Flowers", ArenaArt.Flowers, at * 0.92f + new Vector3(1.2f, 0f, 0.4f), i * 53f, 0f);
        }
    }

    private static SceneObject Loose(SceneObject root, string name, Model model, Vector3 at, float yaw, float shadow, float mass) =>
        PropPlacement.Loose(root, name, model, at, yaw, shadow, mass, linearDamping: 1.5f, angularDamping: 2f);
}
