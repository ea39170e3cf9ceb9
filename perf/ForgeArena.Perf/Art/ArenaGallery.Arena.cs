/*
 * Builds the gallery's pictures of the arena: the whole arena seen from two cameras, and its props
 * set out in rows. Arena asks the filter about each picture's name and hands the window a callback
 * that fills an engine with the scene. ArenaScene adds no camera, so both arena pictures share it
 * and their callbacks add one each, while PropsScene brings its own. In ArenaScene the walls,
 * gates and outer planting are all placed from one distance, the wall line, so they move together
 * when the floor's size changes.
 */
using System.Numerics;
using ForgeArena.Game.Art.Arena;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Art;

internal static partial class ArenaGallery
{
    /// <summary>
    /// Ten tiles of 2 make a floor 20 across. PropsScene passes its own numbers for its floor and
    /// does not follow these.
    /// </summary>
    private const int ArenaTiles = 10;
    private const float ArenaTile = 2f;

    private static void Arena(GalleryWindow window, Func<string, bool> wanted)
    {
        if (wanted("arena-overview"))
            window.Shoot("arena-overview", e => { ArenaScene(e); GalleryWindow.AddCamera(e, new Vector3(0f, 27f, -25f), new Vector3(0f, 0f, 1f), 45f); }, 30);
        if (wanted("arena-play"))
            window.Shoot("arena-play", e => { ArenaScene(e); GalleryWindow.AddCamera(e, new Vector3(-2f, 13f, -13f), new Vector3(-2f, 0f, -1.5f), 45f); }, 30);
        if (wanted("props"))
            window.Shoot("props", PropsScene, 5);
    }

    private static void ArenaScene(Engine engine)
    {
        var half = ArenaTiles * ArenaTile * 0.5f;
        // Half the floor is 10 * 2 * 0.5 = 10; the border and half a wall's depth come on top,
        // because this line runs through the middle of the walls.
        var wallLine = half + ArenaSizes.BorderWidth + ArenaSizes.Wall.Z * 0.5f;
        GalleryWindow.Place(engine, ArenaArt.Floor(ArenaTiles, ArenaTile), Vector3.Zero);

        // Walls on the four sides, a gate in the middle of each side and one at each corner.
        var segments = (int)MathF.Round(2f * wallLine / ArenaSizes.Wall.X);
        // Each side is worked out as the one at positive Z, then its positions and models are
        // turned by the same 0, 90, 180 or 270 degrees.
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            var turn = Rotations.FromEuler(0f, yaw, 0f);
            for (var i = 0; i < segments; i++)
            {
                // Spreads the rounded number of pieces evenly over the side, so no gap is left at
                // its ends. For example, a side of 24 with pieces of 5 gives 5 pieces 4.8 apart,
                // centred from -9.6 to 9.6.
                var along = -wallLine + (i + 0.5f) * (2f * wallLine / segments);
                // Leaves the gate's opening free; a piece is judged by its centre, not by its
                // ends.
                if (MathF.Abs(along) < ArenaSizes.GateWidth * 0.5f)
                    continue;
                GalleryWindow.Place(engine, ArenaArt.Wall, Vector3.Transform(new Vector3(along, 0f, wallLine), turn), yaw);
            }
            GalleryWindow.Place(engine, ArenaArt.WallPost, Vector3.Transform(new Vector3(-ArenaSizes.GateWidth * 0.5f - 0.3f, 0f, wallLine), turn), yaw);
            GalleryWindow.Place(engine, ArenaArt.WallPost, Vector3.Transform(new Vector3(ArenaSizes.GateWidth * 0.5f + 0.3f, 0f, wallLine), turn), yaw);
        }
        foreach (var gate in ArenaArt.GateNames)
        {
            // The side gates' names have at most five letters, as "North" has; a longer name marks
            // a corner gate. A corner lies about 1.41 (the root of 2) times as far from the middle
            // as a side, so a wall line of 12 gives 16.92.
            var diagonal = gate.Length > 5;
            var (position, rotation) = ArenaArt.GatePlacement(gate, diagonal ? wallLine * 1.41f : wallLine);
            var obj = GalleryWindow.Place(engine, ArenaArt.Gate(gate), position);
            // GatePlacement gives a whole rotation where Place takes only a yaw, so it is set
            // afterwards.
            obj.Transform.Rotation = rotation;
        }

        // The last number is the size of the shadow, as in the rows of PropsScene.
        GalleryWindow.Place(engine, ArenaArt.Statue, Vector3.Zero, 0f, 4f);
        GalleryWindow.Place(engine, ArenaArt.RockPillar, new Vector3(-5.5f, 0f, 5f), 20f, 2.2f);
        GalleryWindow.Place(engine, ArenaArt.RockPillar, new Vector3(6f, 0f, -5f), 140f, 2.2f);
        GalleryWindow.Place(engine, ArenaArt.HayBale, new Vector3(5.5f, 0f, 5.5f), 30f, 1.6f);
        GalleryWindow.Place(engine, ArenaArt.ToyBlocks, new Vector3(-6f, 0f, -5.5f), -20f, 2f);
        Vector3[] crates = [new(-2.5f, 0.5f, 5.5f), new(3f, 0.5f, -7f), new(7.5f, 0.5f, 1f), new(-7.5f, 0.5f, -1.5f)];
        // The yaw comes from the position, so crates look strewn yet stand the same in each run: X
        // of -2.5 gives -25 degrees.
        foreach (var c in crates)
            GalleryWindow.Place(engine, ArenaArt.Crate, c, c.X * 10f, 1.2f);
        Vector3[] barrels = [new(-3.3f, 0.5f, 6.2f), new(7.6f, 0.5f, 2.3f), new(-1.5f, 0.5f, -7.5f)];
        foreach (var b in barrels)
            GalleryWindow.Place(engine, ArenaArt.Barrel, b, b.Z * 20f, 1f);

        // Trees and flowers round the outside.
        var ring = wallLine + 4f;
        for (var i = 0; i < 20; i++)
        {
            var angle = i * MathF.Tau / 20f + 0.15f;
            // The remainder by 3 picks both distance and model, so round trees stand nearest,
            // pines 1.5 further out and bushes 3 further out.
            var at = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ring + (i % 3) * 1.5f);
            var model = (i % 3) switch { 0 => ArenaArt.RoundTree, 1 => ArenaArt.PineTree, _ => ArenaArt.Bush };
            GalleryWindow.Place(engine, model, at, i * 37f, 2f);
            GalleryWindow.Place(engine, ArenaArt.Flowers, at * 0.93f + new Vector3(1.2f, 0f, 0.4f), i * 53f);
        }

        var hero = Hero(engine, new Vector3(-2f, 0f, -3f), 30f);
        // Shows the hero running; the controller is used unchecked, so the hero must have one.
        hero.Find<ForgeArena.Platform.Animation.AnimationController>()!.SetBool(CharacterAnimations.Run, true);
        Enemy(engine, EnemyArt.Grunt, new Vector3(1.5f, 0f, 3.5f), 210f);
        Enemy(engine, EnemyArt.Runner, new Vector3(-4.5f, 0f, 1.5f), 120f);
        Enemy(engine, EnemyArt.Brute, new Vector3(3f, 0f, -3.5f), 250f);
    }

    private static void PropsScene(Engine engine)
    {
        GalleryWindow.AddCamera(engine, new Vector3(0f, 9f, -14f), new Vector3(0f, 1f, 1.5f), 45f);
        GalleryWindow.Place(engine, ArenaArt.Floor(10, 2f), Vector3.Zero);
        (Model Model, Vector3 At, float Shadow)[] row =
        [
            (ArenaArt.Wall, new(-6.5f, 0f, 4f), 0f), (ArenaArt.WallPost, new(-3.8f, 0f, 4f), 1.2f),
            (ArenaArt.Gate("North"), new(0.2f, 0f, 4.5f), 0f), (ArenaArt.Statue, new(5.5f, 0f, 5f), 4f),
            (ArenaArt.RockPillar, new(-6.5f, 0f, 0f), 2.2f), (ArenaArt.HayBale, new(-3.8f, 0f, 0f), 1.6f),
            (ArenaArt.ToyBlocks, new(-1.2f, 0f, 0f), 2f), (ArenaArt.Crate, new(1.2f, 0.5f, -0.2f), 1.2f),
            (ArenaArt.Barrel, new(2.7f, 0.5f, -0.2f), 1f), (ArenaArt.RoundTree, new(8.5f, 0f, 1f), 2.2f),
            (ArenaArt.PineTree, new(-9.5f, 0f, 2f), 2f), (ArenaArt.Bush, new(4.5f, 0f, -2.5f), 1.4f),
            (ArenaArt.Flowers, new(-4.5f, 0f, -3f), 0f),
            (ProjectileArt.HeartDart, new(-2f, 0.5f, -4f), 0.3f), (ProjectileArt.GumBall, new(-1f, 0.5f, -4f), 0.3f),
            (ProjectileArt.Coin, new(0f, 0.5f, -4f), 0.3f), (ProjectileArt.Fish, new(1f, 0.5f, -4f), 0.3f),
            (ProjectileArt.Sweet, new(2f, 0.5f, -4f), 0.3f),
        ];
        // The camera stands on the negative Z side, so the half turn shows it the side of each
        // model that otherwise faces positive Z.
        foreach (var (model, at, shadow) in row)
            GalleryWindow.Place(engine, model, at, 180f, shadow);
    }
}
