/*
 * Lays out the physics demo in code: Build runs one helper per feature, and the helpers share
 * little beyond the scene, the size constants and the hero's transform. The hero is made before
 * the chasers and the turret because both take that transform as their target. Standing pieces are
 * put down by Place, and the helpers then attach colliders and behaviours to them. The ground lies
 * at y = 0, x runs across the yard and z runs along it, away from the camera.
 */
using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Game.Demo;

/// <summary>
/// A walled yard to play in: a walker (or the player, with the movement keys) chased by hopping blobs around the
/// inner walls, a turret firing bouncing shots, a heap of crates blown apart every few seconds and a fountain
/// splashing against the back wall. Laid out for the game's upright window.
/// </summary>
internal sealed class PhysicsDemoScene : SceneData
{
    /// <summary>
    /// Half the inner floor, so the yard is 12 by 18 units between the outer walls. Ground, outer
    /// walls, navigation bounds and the hero's wander area follow from these two; inner walls,
    /// trees, spawn spots, turret, crates and fountain have fixed coordinates and must be moved by
    /// hand if the size changes.
    /// </summary>
    private const float HalfX = 6f, HalfZ = 9f;
    private const float WallHeight = 1.3f, WallThickness = 0.5f;

    public override string Name => SceneNames.PhysicsDemo;

    public override void Build(Scene scene)
    {
        BuildView(scene);
        BuildYard(scene);
        var hero = BuildHero(scene);
        BuildChasers(scene, hero.Transform);
        BuildTurret(scene, hero.Transform);
        BuildCrates(scene);
        BuildFountain(scene);
        // The bounds stop at the inner faces of the outer walls. The agent radius of 0.45 equals
        // the one the blobs get in BuildChasers; change them together, or paths are planned for a
        // body of another size.
        scene.CreateObject("Navigation").Attach<NavigationBaker>(b =>
        {
            b.Bounds = new NavBounds(-HalfX, -HalfZ, HalfX, HalfZ);
            b.Settings = new NavSettings { CellSize = 0.25f, AgentRadius = 0.45f };
        });
    }

    private static void BuildView(Scene scene)
    {
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 19f, -13.5f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 0.8f));
        camera.Attach<Camera>(c => { c.FieldOfView = 56f; c.FogStart = 60f; c.FogEnd = 200f; });
        camera.Attach<CameraShake>();

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.LookingAlong(new Vector3(0.4f, -1f, 0.6f));
        sun.Attach<DirectionalLight>(l => l.Intensity = 0.72f);
    }

    private static void BuildYard(Scene scene)
    {
        var ground = Place(scene, "Ground", DemoModels.Ground(2f * HalfX, 2f * HalfZ), Vector3.Zero, 0f);
        // The box is 1 high with its centre at -0.5, which puts its top at y = 0. It reaches 15
        // units past the yard on each side, so there is ground beyond the walls too.
        ground.Attach<BoxCollider>(b => { b.Size = new Vector3(2f * HalfX + 30f, 1f, 2f * HalfZ + 30f); b.Center = new Vector3(0f, -0.5f, 0f); });

        var t = WallThickness;
        // Each outer wall is moved out by half its thickness, so its inner face lies exactly on
        // HalfX or HalfZ. The two end walls are 2t longer than the floor is wide (13 against 12),
        // which fills the corners beside the side walls.
        Wall(scene, new Vector3(0f, 0f, HalfZ + t * 0.5f), new Vector3(2f * HalfX + 2f * t, WallHeight, t));
        Wall(scene, new Vector3(0f, 0f, -HalfZ - t * 0.5f), new Vector3(2f * HalfX + 2f * t, WallHeight, t));
        Wall(scene, new Vector3(HalfX + t * 0.5f, 0f, 0f), new Vector3(t, WallHeight, 2f * HalfZ));
        Wall(scene, new Vector3(-HalfX - t * 0.5f, 0f, 0f), new Vector3(t, WallHeight, 2f * HalfZ));

        // Inner walls and pillars for the chasers to find their way around.
        Wall(scene, new Vector3(-2f, 0f, 1f), new Vector3(t, WallHeight, 4f));
        Wall(scene, new Vector3(1.8f, 0f, -3.5f), new Vector3(4.5f, WallHeight, t));
        Wall(scene, new Vector3(-3.5f, 0f, -6f), new Vector3(1.1f, 1.8f, 1.1f));
        Wall(scene, new Vector3(0.8f, 0f, 6f), new Vector3(1.1f, 1.8f, 1.1f));

        foreach (var (x, z) in new[] { (-8.5f, 10f), (8.5f, 8f), (-8.5f, -2f), (8.6f, -6f), (-8f, -10f), (7.5f, 12.5f), (-2f, 12.5f) })
            Place(scene, "Tree", DemoModels.Tree, new Vector3(x, 0f, z), 1.8f, yaw: x * 20f);
    }

    /// <summary>
    /// Takes the middle of the wall's base and raises the object by half the height, so a wall 1.3
    /// high is centred at y = 0.65 and stands on the ground.
    /// </summary>
    private static void Wall(Scene scene, Vector3 footprint, Vector3 size)
    {
        var wall = Place(scene, "Wall", DemoModels.WallPiece(size), footprint + new Vector3(0f, size.Y * 0.5f, 0f), 0f);
        wall.Attach<BoxCollider>(b => b.Size = size);
    }

    /// <summary>
    /// The root carries the controller and stays upright, while the model is a child that
    /// DemoWalker turns and bobs through Body. The controller is attached before DemoWalker, which
    /// looks it up in OnCreate.
    /// </summary>
    private static SceneObject BuildHero(Scene scene)
    {
        var hero = scene.CreateObject("Hero");
        hero.Tag = "Player";
        hero.Transform.Position = new Vector3(0f, 0f, -1.5f);
        hero.Attach<CharacterController>(c => { c.Radius = 0.4f; c.Height = 1.7f; c.Center = new Vector3(0f, 0.86f, 0f); c.PushStrength = 0.3f; });
        var body = Place(scene, "Hero Body", DemoModels.Hero, Vector3.Zero, 1.1f);
        body.Transform.SetParent(hero.Transform, worldPositionStays: false);
        hero.Attach<DemoWalker>(w => { w.Body = body.Transform; w.WanderHalfSize = new Vector2(HalfX - 1.5f, HalfZ - 1.5f); });
        return hero;
    }

    private static void BuildChasers(Scene scene, Transform target)
    {
        var spots = new[] { new Vector3(-4.5f, 0f, 4f), new Vector3(4.5f, 0f, 7.5f), new Vector3(-4.5f, 0f, -7.5f), new Vector3(4.5f, 0f, -1.5f), new Vector3(-1f, 0f, 8f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var blob = scene.CreateObject($"Blob {i}");
            blob.Transform.Position = spots[i];
            blob.Attach<CapsuleCollider>(c => { c.Radius = 0.45f; c.Height = 1f; c.Center = new Vector3(0f, 0.5f, 0f); });
            blob.Attach<Rigidbody>(r => r.IsKinematic = true);
            // Speeds rise from 1.7 to 2.5, so the blobs do not move in step. The value is worked
            // out outside the lambda because a lambda captures the loop variable itself, not its
            // value in this round.
            var speed = 1.7f + 0.2f * i;
            blob.Attach<NavAgent>(a => { a.Speed = speed; a.Radius = 0.45f; a.StoppingDistance = 1.6f; a.AngularSpeed = 400f; });
            var body = Place(scene, "Blob Body", DemoModels.Blob(i % 2 == 1), Vector3.Zero, 1.05f);
            body.Transform.SetParent(blob.Transform, worldPositionStays: false);
            blob.Attach<DemoChaser>(c => { c.Target = target; c.Body = body.Transform; });
        }
    }

    private static void BuildTurret(Scene scene, Transform target)
    {
        var turret = Place(scene, "Turret", DemoModels.TurretBase, new Vector3(-4.3f, 0f, 7.3f), 1.4f);
        // DemoTurret spawns a shot 0.95 out from the head. This box's corners are about 0.78 from
        // its middle and the shot's near edge is at 0.79, so a shot starts just clear; a wider box
        // would have shots begin inside it.
        turret.Attach<BoxCollider>(b => { b.Size = new Vector3(1.1f, 1.3f, 1.1f); b.Center = new Vector3(0f, 0.65f, 0f); });
        var head = Place(scene, "Turret Head", DemoModels.TurretHead, Vector3.Zero, 0f);
        head.Transform.SetParent(turret.Transform, worldPositionStays: false);
        // Shots leave at this height and DemoShot holds them there. With a radius of 0.16 their
        // top is at 1.11, below the 1.3 of the outer walls; a much higher head would send them
        // over.
        head.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        var shot = new Template("Shot", root =>
        {
            root.Attach<ModelRenderer>(r => { r.Model = DemoModels.Shot; r.CastsBlobShadow = true; r.BlobShadowSize = 0.4f; });
            root.Attach<Projectile>(p => { p.Radius = 0.16f; p.Bounce = true; p.Bounciness = 0.95f; p.Mass = 0.6f; });
            root.Attach<ParticleEffect>(e => e.Emitters.Add(DemoEffects.Trail()));
            root.Attach<DemoShot>();
        });
        turret.Attach<DemoTurret>(t => { t.Target = target; t.Head = head.Transform; t.Shot = shot; });
    }

    private static void BuildCrates(Scene scene)
    {
        var centre = new Vector3(2.8f, 0f, 2.4f);
        var pad = Place(scene, "Crate Pad", DemoModels.Pad, centre, 0f);
        var crates = new Rigidbody[8];
        for (var i = 0; i < crates.Length; i++)
        {
            // The crates start in a column one unit apart with edges of 0.9, so neighbours have a
            // gap of 0.1 and do not overlap when physics begins.
            var crate = Place(scene, $"Crate {i}", DemoModels.Crate, centre + new Vector3(0f, 1f + i, 0f), 1.1f);
            crate.Attach<BoxCollider>(b => b.Size = new Vector3(0.9f));
            crates[i] = crate.Attach<Rigidbody>(r => { r.Mass = 1f; r.AngularDamping = 0.5f; r.LinearDamping = 0.1f; });
        }
        var burst = pad.Attach<ParticleEffect>(e => { e.PlayOnEnable = false; e.Emitters.AddRange(DemoEffects.Blast()); });
        pad.Attach<DemoCrateBlaster>(b => { b.Crates = crates; b.Burst = burst; });
    }

    private static void BuildFountain(Scene scene)
    {
        var fountain = Place(scene, "Fountain", DemoModels.Fountain, new Vector3(4.3f, 0f, 6.9f), 1.3f);
        fountain.Attach<BoxCollider>(b => { b.Size = new Vector3(1.1f, 0.4f, 1.1f); b.Center = new Vector3(0f, 0.2f, 0f); });
        var nozzle = scene.CreateObject("Spray");
        nozzle.Transform.SetParent(fountain.Transform, worldPositionStays: false);
        nozzle.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        // A world rotation, set after parenting: the spray leaves mostly along +z, rising 0.4 per
        // unit forward, towards the wall about 2 units away.
        nozzle.Transform.Rotation = Rotations.LookingAlong(new Vector3(0.1f, 0.4f, 1f));
        nozzle.Attach<ParticleEffect>(e => e.Emitters.Add(DemoEffects.Spray()));
    }

    /// <summary>
    /// Callers that follow up with SetParent and worldPositionStays false turn the position into an
    /// offset from the parent, which is why bodies and the turret head are placed at zero.
    /// </summary>
    private static SceneObject Place(Scene scene, string name, Model model, Vector3 position, float shadow, float yaw = 0f)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        ModelRenderer.Show(obj, model, shadow);
        return obj;
    }
}
