/*
 * Lays out the range's scenery and hands back the pads where enemies appear. Build runs once per
 * scene: it hangs the ground, walls, props and trees under one root object, adds a separate
 * navigation object, and returns the pads in the order of SpawnPoints. The helpers share no
 * changing state; they pass the root along and lean on PropPlacement to place models and give them
 * colliders. Only the shootable boxes need the restock component, which must already hold its
 * score, since watching a box passes it on to the score at that moment.
 */
using System.Numerics;
using ForgeArena.Game.Arena.World;
using ForgeArena.Game.Art.Arena;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Range;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using static ForgeArena.Game.Arena.World.PropPlacement;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The range itself: a tiled yard walled in on three sides and open behind the shooter, the firing bench, shootable
/// boxes in stacks, loose crates and barrels the laser pushes, the spawn pads at the far end and trees beyond.
/// The shooter stands at the origin looking along +Z.
/// </summary>
internal static class RangeGrounds
{
    /// <summary>
    /// The walls, the navigation bounds and the trees follow these three edges. The ground, the
    /// props and SpawnPoints use fixed numbers, so a resized yard needs those moved by hand.
    /// </summary>
    public const float HalfWidth = 16f;
    public const float FarEnd = 32f;
    public const float NearEnd = -3f;

    /// <summary>Where enemies are called in: the far rows and the far corners, every pad facing the shooter.</summary>
    public static readonly Vector3[] SpawnPoints =
    [
        new(0f, 0f, 27f), new(-3.4f, 0f, 27f), new(3.4f, 0f, 27f), new(-6.8f, 0f, 27f), new(6.8f, 0f, 27f),
        new(-10.2f, 0f, 27f), new(10.2f, 0f, 27f), new(-13f, 0f, 24f), new(13f, 0f, 24f), new(-1.7f, 0f, 30f),
        new(1.7f, 0f, 30f), new(-5.1f, 0f, 30f), new(5.1f, 0f, 30f), new(-12.5f, 0f, 20f), new(12.5f, 0f, 20f),
        new(-8.5f, 0f, 30f), new(8.5f, 0f, 30f),
    ];

    public static SceneObject[] Build(Scene scene, RangeRestock restock)
    {
        var root = scene.CreateObject("Range Grounds");
        BuildGround(root);
        BuildWalls(root);
        var bench = Place(root, "Firing Bench", RangeArt.FiringBench, new Vector3(0f, 0f, 1.3f), 0f, 3f);
        Boxed(bench, new Vector3(4f, 1f, 0.8f));
        BuildProps(root);
        BuildShootableBoxes(root, restock);
        BuildLooseProps(root);
        BuildGreenery(root);
        // The bounds run from -15.5 to 15.5 across and from -3 to 31.5 in depth: half a unit
        // inside the three walls, but right up to the near edge, where no wall stands.
        scene.CreateObject("Navigation").Attach<NavigationBaker>(b =>
            b.Bounds = new NavBounds(-HalfWidth + 0.5f, NearEnd, HalfWidth - 0.5f, FarEnd - 0.5f));
        return BuildSpawnPads(root);
    }

    private static void BuildGround(SceneObject root)
    {
        var ground = Place(root, "Ground", ArenaArt.Floor(18, 2f), new Vector3(0f, 0f, 14f), 0f);
        ground.Attach<BoxCollider>(b =>
        {
            // One unit thick and centred half a unit down, the box has its top face exactly at
            // height 0. It reaches well past the walls, so the trees outside stand over it too.
            b.Size = new Vector3(120f, 1f, 120f);
            b.Center = new Vector3(0f, -0.5f, 0f);
        });
    }

    private static void BuildWalls(SceneObject root)
    {
        // The two side walls and the far wall; behind the shooter the yard is open.
        (Vector3 From, Vector3 To)[] sides =
        [
            (new(-HalfWidth, 0f, NearEnd), new(-HalfWidth, 0f, FarEnd)),
            (new(HalfWidth, 0f, FarEnd), new(HalfWidth, 0f, NearEnd)),
            (new(-HalfWidth, 0f, FarEnd), new(HalfWidth, 0f, FarEnd)),
        ];
        foreach (var (from, to) in sides)
        {
            var length = Vector3.Distance(from, to);
            // A whole number of walls is fitted to the side, and each is stretched or squeezed to
            // close the remainder. If a wall were 4 long, the 35-long side would take 9 of them at
            // about 3.89 each.
            var segments = (int)MathF.Round(length / ArenaSizes.Wall.X);
            var step = length / segments;
            var along = Vector3.Normalize(to - from);
            // A wall's length runs along its own X axis, hence the quarter turn taken off the
            // heading: a side running along +Z gets -90, one along -Z gets 90, and the far side
            // along +X gets 0.
            var yaw = MathF.Atan2(along.X, along.Z) * (180f / MathF.PI) - 90f;
            for (var i = 0; i < segments; i++)
            {
                var wall = Place(root, "Wall", ArenaArt.Wall, from + along * ((i + 0.5f) * step), yaw);
                wall.Transform.LocalScale = new Vector3(step / ArenaSizes.Wall.X, 1f, 1f);
                // The collider is 1.5 higher than the wall's listed size, so things flying just
                // over the top are still stopped.
                Boxed(wall, ArenaSizes.Wall + new Vector3(0f, 1.5f, 0f));
            }
            // Each side puts a post only at its starting corner, which covers three of the four
            // corners. The near right one is where a side ends, so it gets its post after the
            // loop.
            Place(root, "Post", ArenaArt.WallPost, from, yaw, 1.2f);
        }
        Place(root, "Post", ArenaArt.WallPost, new Vector3(HalfWidth, 0f, NearEnd), 0f, 1.2f);
    }

    private static void BuildProps(SceneObject root)
    {
        foreach (var (at, yaw) in (ReadOnlySpan<(Vector3, float)>)[(new(-13f, 0f, 4f), 80f), (new(13.2f, 0f, 6f), 100f), (new(-12.8f, 0f, 14.5f), 90f)])
            Boxed(Place(root, "Hay", ArenaArt.HayBale, at, yaw, 1.8f), ArenaSizes.HayBale);
        var rock = Place(root, "Rock", ArenaArt.RockPillar, new Vector3(12.5f, 0f, 15f), 30f, 2.4f);
        rock.Attach<CapsuleCollider>(c =>
        {
            c.Radius = ArenaSizes.RockRadius;
            // Centred at half the rock's height with two radii added, the capsule reaches one
            // radius below the ground and one above the top, which keeps its rounded ends off the
            // rock's sides.
            c.Height = ArenaSizes.RockHeight + 2f * ArenaSizes.RockRadius;
            c.Center = new Vector3(0f, ArenaSizes.RockHeight * 0.5f, 0f);
        });
        Boxed(Place(root, "Blocks", ArenaArt.ToyBlocks, new Vector3(-9.5f, 0f, 23.5f), -15f, 2.2f), ArenaSizes.ToyBlocks);
    }

    private static void BuildShootableBoxes(SceneObject root, RangeRestock restock)
    {
        var size = ArenaSizes.Crate * 1.3f;
        foreach (var stack in (ReadOnlySpan<Vector3>)[new(-8.5f, 0f, 9f), new(8.5f, 0f, 11f), new(-3f, 0f, 21f)])
        {
            for (var level = 0; level < 3; level++)
            {
                // Levels 0 and 1 are the bottom pair, side by side at 0.525 of a box left and
                // right of the stack's centre. Level 2 sits in the middle, one box higher.
                var at = stack + new Vector3(level == 2 ? 0f : (level - 0.5f) * size * 1.05f, level == 2 ? size : 0f, 0f);
                var box = Place(root, "Shootable Box", RangeArt.ShootableBox, at + new Vector3(0f, size * 0.5f, 0f), level * 12f, 1.3f);
                box.Transform.LocalScale = new Vector3(size);
                // The object itself is scaled to the box's size, so a unit cube is enough here;
                // giving the real size would apply the scale twice.
                box.Attach<BoxCollider>(b => b.Size = Vector3.One);
                var shootable = box.Attach<ShootableBox>();
                var look = box.Find<ModelRenderer>()!;
                box.Attach<BoxWear>(w => { w.Box = shootable; w.Look = look; });
                shootable.Felled += Burst;
                // Restocking shows this same object again instead of cloning a new one, so its
                // handlers stay attached and one call here lasts for the whole visit.
                restock.Watch(shootable);
            }
        }
    }

    // A worn-out box goes in a burst of sparks with its own crunch.
    private static readonly Template BoxBurst = EffectParts.OneShot("Box Burst", () => HitEffects.For(HitTheme.Sparks),
        GameSounds.RangeBoxBreak);

    private static void Burst(ShootableBox box) =>
        box.Engine.Clone(BoxBurst, box.Transform.Position, Quaternion.Identity);

    private static void BuildLooseProps(SceneObject root)
    {
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-5f, 0.5f, 6f), new(4.5f, 0.5f, 7.5f), new(9f, 0.5f, 17f), new(-7.5f, 0.5f, 18.5f), new(2f, 0.5f, 23f)])
        {
            // The yaw comes from the position, so the crates look scattered yet stand the same in
            // every run: x = -5 gives -65 degrees, x = 4.5 gives 58.5.
            var crate = Loose(root, "Crate", ArenaArt.Crate, at, at.X * 13f, 1.3f, mass: 1.2f);
            crate.Attach<BoxCollider>(b => b.Size = new Vector3(ArenaSizes.Crate));
        }
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-1.5f, 0.5f, 12.5f), new(3f, 0.5f, 15.5f), new(-11f, 0.5f, 11f)])
        {
            var barrel = Loose(root, "Barrel", ArenaArt.Barrel, at, at.Z * 20f, 1.1f, mass: 1f);
            barrel.Attach<CapsuleCollider>(c => { c.Radius = ArenaSizes.BarrelRadius; c.Height = ArenaSizes.BarrelHeight; });
        }
    }

    private static void BuildGreenery(SceneObject root)
    {
        for (var i = 0; i < 22; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var row = i / 2;
            // Even numbers go left and odd ones right. Eleven rows run from z = -3 to 33, set back
            // 4, 6.2 or 8.4 from the wall line in turn so that they don't form a straight hedge.
            var at = new Vector3(side * (HalfWidth + 4f + (row % 3) * 2.2f), 0f, NearEnd + row * 3.6f);
            var model = (i % 3) switch { 0 => ArenaArt.RoundTree, 1 => ArenaArt.PineTree, _ => ArenaArt.Bush };
            Place(root, "Tree", model, at, i * 41f, 2f);
        }
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector3(-HalfWidth + 2f + i * 3.6f, 0f, FarEnd + 4f + (i % 2) * 2.5f);
            Place(root, "Tree", i % 2 == 0 ? ArenaArt.PineTree : ArenaArt.RoundTree, at, i * 67f, 2f);
            Place(root, "Flowers", ArenaArt.Flowers, at + new Vector3(1.4f, 0f, -2f), i * 23f);
        }
    }

    private static SceneObject[] BuildSpawnPads(SceneObject root)
    {
        var points = new SceneObject[SpawnPoints.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var pad = Place(root, $"Spawn Point {i}", RangeArt.SpawnPad, SpawnPoints[i], 0f);
            // Only 0.3 of the sideways offset is used, so the outer pads turn partly inward: the
            // one at x = 13, z = 24 turns about 9 degrees, where aiming at the origin would take
            // about 28.
            pad.Transform.Rotation = Rotations.LookingAlong(new Vector3(-SpawnPoints[i].X * 0.3f, 0f, -SpawnPoints[i].Z));
            points[i] = pad;
        }
        return points;
    }

    /// <summary>
    /// Gives the crates and barrels the same damping, so a pushed one slows down and settles. The
    /// inner call needs its class name because this method hides the one imported from
    /// PropPlacement.
    /// </summary>
    private static SceneObject Loose(SceneObject root, string name, Model model, Vector3 at, float yaw, float shadow, float mass) =>
        PropPlacement.Loose(root, name, model, at, yaw, shadow, mass, linearDamping: 1.2f, angularDamping: 1.5f);
}
