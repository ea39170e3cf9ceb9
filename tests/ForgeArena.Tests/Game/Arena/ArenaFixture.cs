/*
 * Builds a small arena in code, so wave, weapon and player rules can be tested without the game's
 * content. Scenes returns a build list whose scene 2 calls Build when it is made, and Build fills
 * the fixture's fields with the objects it creates. Until then those fields are null or empty, so
 * a test has to load scene 2 before reading them. Build works from the interface to the rack, the
 * player and the enemies, because each later part is wired to earlier ones.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Arena;

/// <summary>
/// A bare shooting level: a player with its range, a rack of spawn guns, and an enemy hierarchy whose wave sets
/// are given as lists of wave sizes, enemies waiting far away until their wave comes.
/// </summary>
internal sealed class ArenaFixture
{
    /// <summary>
    /// Set by Build, so null until the shooting scene has been made.
    /// </summary>
    public TopDownPlayer Player = null!;
    public ShootCtrl Rack = null!;
    public EnemyCtrl Outcome = null!;
    public SceneObject WinScreen = null!, FailScreen = null!, GameCanvas = null!;
    /// <summary>
    /// Sets and Enemies share an index: Enemies[i] holds the enemies of Sets[i], in one flat list
    /// across its waves. With waves of 2 and 1, Enemies[i][2] is the only enemy of the second wave.
    /// Build appends to both lists and does not clear them.
    /// </summary>
    public readonly List<EnemySet> Sets = new();
    public readonly List<List<EnemyHealth>> Enemies = new();
    public int Shots;

    /// <summary>
    /// A graph with just enough for the components to drive: the caller's bools, the Hit and Dead
    /// triggers, and a single Idle state without a clip.
    /// </summary>
    public static AnimationGraph Graph(params string[] bools)
    {
        var graph = new AnimationGraph();
        foreach (var name in bools)
            graph.AddBool(name);
        graph.AddTrigger("Hit").AddTrigger("Dead");
        graph.AddState("Idle", null);
        graph.DefaultState = "Idle";
        return graph;
    }

    /// <summary>
    /// Each array in waveSets is one set and each number in it a wave's size: [2, 1] and [3] give
    /// two sets, the first with two waves. Index 0 holds a GameCore only if withCore is set, and
    /// index 1 is an empty Forge scene.
    /// </summary>
    public static BuildList Scenes(ArenaFixture fixture, bool withCore, params int[][] waveSets) => new BuildList()
        .Add(0, SceneData.FromAction("Start", s =>
        {
            if (withCore)
                s.CreateObject("core").Attach<GameCore>();
        }))
        .Add(1, SceneData.FromAction("Forge", _ => { }))
        .Add(2, SceneData.FromAction("Shoot", s => fixture.Build(s, waveSets)));

    private void Build(Scene s, int[][] waveSets)
    {
        var ui = s.CreateObject("ui");
        ui.Attach<Canvas>();
        GameCanvas = ui.CreateChild("game canvas");
        WinScreen = ui.CreateChild("win");
        WinScreen.Hide();
        FailScreen = ui.CreateChild("fail");
        FailScreen.Hide();
        var joystick = GameCanvas.CreateChild("joystick").Attach<Joystick>();
        var progress = GameCanvas.CreateChild("progress").Attach<InterfaceImage>();

        var rackObject = s.CreateObject("rack");
        // The bullet has no body or flight; making one only raises Shots, which lets a test count
        // shots.
        var shot = new Template("shot", _ => Shots++);
        // ToArray runs the query once. Left lazy, it would create another eight guns whenever it
        // was enumerated.
        var guns = Enumerable.Range(0, 8).Select(i =>
        {
            var g = rackObject.CreateChild($"gun {i}");
            g.Hide();
            var muzzle = g.Attach<ForgeArena.Platform.Particles.ParticleEffect>();
            return g.Attach<GunObject>(gun =>
            {
                gun.type = GunObject.Type.Spawn;
                gun.BulletSpawnPoint = g.Transform;
                gun.Muzzle = muzzle;
                gun.Bullet = shot;
            });
        }).ToArray();
        // Eight hidden markers per kind, so that one index picks a gun together with its icon,
        // name and badge.
        SceneObject[] Markers(string set) => Enumerable.Range(0, 8).Select(i =>
        {
            var m = ui.CreateChild($"{set} {i}");
            m.Hide();
            return m;
        }).ToArray();
        Rack = rackObject.Attach<ShootCtrl>(r =>
        {
            r.CurrentGun = 3;
            r.Guns = guns;
            r.GunsUI = Markers("icon");
            r.GunsUI2 = Markers("name");
            r.GunsUI3 = Markers("badge");
        });

        var playerObject = s.CreateObject("player");
        playerObject.Attach<CharacterController>(c => { c.Radius = 0.5f; c.Height = 2f; c.Center = new Vector3(0, 1, 0); });
        // The range is a trigger on the player object, while the Player tag and the solid capsule
        // sit on the body child, which keeps the two apart for code that looks at tags.
        playerObject.Attach<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 8f; });
        var body = playerObject.CreateChild("body");
        body.Tag = GameTags.Player;
        // Centred at half its height, so the capsule stands on the ground, from 0 to 1.8.
        body.Attach<CapsuleCollider>(c => { c.Radius = 0.45f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        Player = playerObject.Attach<TopDownPlayer>(p =>
        {
            p.joystick = joystick;
            p.Body = body.Transform;
            p.animator = playerObject.Attach<AnimationController>(a => a.Graph = Graph("Run", "Shoot"));
            p.Bar = GameCanvas.CreateChild("health").Attach<InterfaceImage>();
            p.FailScreen = FailScreen;
            p.GameCanavs = GameCanvas;
        });

        var root = s.CreateObject("enemies");
        var nothing = new Template("effect", _ => { });
        foreach (var waves in waveSets)
        {
            var setObject = root.CreateChild($"set {Sets.Count}");
            setObject.Hide();
            var enemies = new List<EnemyHealth>();
            var list = new List<EnemySet.wave>();
            foreach (var size in waves)
            {
                var holders = new List<SceneObject>();
                for (var i = 0; i < size; i++)
                {
                    var holder = setObject.CreateChild($"holder {enemies.Count}");
                    // The count runs on across the waves of a set, so no two of its holders share
                    // a place: waves of 2 and 1 stand at x = 40, 43 and 46. All are far outside
                    // the range of 8 around a player at the origin.
                    holder.Transform.Position = new Vector3(40 + enemies.Count * 3, 0, 40);
                    holder.Hide();
                    var enemy = holder.CreateChild("enemy");
                    enemy.Tag = GameTags.Enemy;
                    enemy.Attach<CapsuleCollider>(c => { c.Radius = 0.5f; c.Height = 1.6f; c.Center = new Vector3(0, 0.8f, 0); });
                    enemy.Attach<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.6f; c.Center = new Vector3(0, 0.8f, 0); });
                    // Kinematic and with its agent stopped, an enemy stays where it was put until
                    // something sends it off.
                    enemy.Attach<Rigidbody>(r => r.IsKinematic = true);
                    enemy.Attach<NavAgent>(a => a.IsStopped = true);
                    enemy.Attach<EnemyAttack>();
                    // The attack is attached before the health. Both effects use the empty
                    // template, so spawning and dying add nothing to the scene.
                    enemies.Add(enemy.Attach<EnemyHealth>(e =>
                    {
                        e.Bar = enemy.Attach<InterfaceImage>();
                        e.SpawnEffect = nothing;
                        e.DeathEffect = nothing;
                        e.animator = enemy.Attach<AnimationController>(a => a.Graph = Graph("Attack"));
                    }));
                    holders.Add(holder);
                }
                // A wave holds the hidden holders, not the enemies inside them.
                list.Add(new EnemySet.wave(holders));
            }
            Sets.Add(setObject.Attach<EnemySet>(set => { set.Waves = list; set.Progress = progress; }));
            Enemies.Add(enemies);
        }
        // Comes last because it refers to the player, the rack and the screens, and the sets are
        // already children of its object.
        Outcome = root.Attach<EnemyCtrl>(c =>
        {
            c.WinScreen = WinScreen;
            c.GameCanavs = GameCanvas;
            c.player = Player;
            c.shootCtrl = Rack;
            c.Unlock = ui.CreateChild("unlock");
            c.Unlock2 = ui.CreateChild("unlock 2");
        });
    }
}
