/*
 * Assembles the test range from its parts and wires them to one another. Build settles the level
 * and weapon first, then makes the shooter, the interface and the side views, and after them the
 * components on the "Range" object that score, restock, spawn, switch views and play sounds. The
 * order matters, because later steps take objects that earlier ones return: the spawner needs the
 * pads, and the panel needs the spawner. Views describes the panel's choices, and Title words the
 * weapon line.
 */
using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Game.SceneKit;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The test range: a first-person yard for trying the forged weapon on targets, boxes, crates and called-in enemies,
/// with a panel of look controllers, a lane track and a drag board beside it. A level or weapon given for a scene
/// started alone stands in for the saved ones for the run, without being saved.
/// </summary>
internal sealed class RangeScene(int? levelStandIn, int? weaponStandIn) : SceneData
{
    public override string Name => SceneNames.TestRange;

    public override void Build(Scene scene)
    {
        var progress = Progress.For(scene.Engine);
        // Only null falls back to the saved value, so a given 0 counts as a level. The level is
        // taken as it comes, while a given weapon number goes through CheckedWeapon first.
        var level = levelStandIn ?? progress.RangeLevel;
        var weapon = weaponStandIn is { } given ? progress.CheckedWeapon(given) : progress.Weapon;

        var sun = scene.CreateObject("Sun");
        // The light falls downward and away from the shooter, so the sides of things that face the
        // firing line are the lit ones.
        sun.Transform.Rotation = Rotations.LookingAlong(new Vector3(0.4f, -1f, 0.6f));
        sun.Attach<DirectionalLight>(l => l.Intensity = 0.75f);

        var shooter = RangeShooter.Build(scene, weapon);
        var hud = RangeHud.Build(scene, Title(level, weapon));
        var views = RangeSideViews.Build(scene, hud.Goal, hud.GoalPill);
        shooter.Head.Attach<HandsAboveInterface>(h =>
        {
            h.Eyes = shooter.Camera;
            h.Hands = [shooter.Guns.Transform, shooter.LaserGun.Transform];
            // The help line is made by RangeHud.Build, so this has to come after it.
            h.Below = InterfaceRect.On(hud.Help.Object);
        });

        var range = scene.CreateObject("Range");
        // The guns are set inside the callback because the score subscribes to their shots in
        // OnCreate and skips a gun that is null.
        var score = range.Attach<RangeScore>(s =>
        {
            s.Gun = shooter.Gun;
            s.Laser = shooter.Laser;
            s.GunName = Arsenal.Key(weapon);
        });
        // The score goes in here, before the grounds and targets are built: Watch passes a box or
        // target on to the score only at the time of the call, so a later one would miss them.
        var restock = range.Attach<RangeRestock>(r => { r.TargetStand = RangeTargets.Stand; r.Score = score; });
        range.Attach<TargetHits>(t => { t.Gun = shooter.Gun; t.Laser = shooter.Laser; });
        var spawnPoints = RangeGrounds.Build(scene, restock);
        RangeTargets.Build(scene, restock);

        // The score is listening before the spawner calls in the level's batch.
        var controller = range.Attach<TestController>(c =>
        {
            c.m_guns = shooter.Guns;
            c.m_ForgedGunPrefabs = shooter.ForgedModels;
            c.m_EnemyPrefabs = RangeEnemy.Build(shooter.Body.Transform);
            c.m_EnemyPrefabsPos = spawnPoints;
            // The settled level and weapon are passed even when they came from the saved progress,
            // so the spawner works with the same pair the title shows.
            c.LevelStandIn = level;
            c.WeaponStandIn = (int)weapon;
            c.EnemySpawned += score.Watch;
        });
        range.Attach<ScoreBoard>(b => { b.Score = score; b.Text = hud.Score; });
        var blows = range.Attach<RangeBlows>(b => { b.Edges = hud.BlowEdges; b.Sound = Art.Sounds.GameSounds.RangeBlow; b.Eyes = shooter.Camera; });
        controller.EnemySpawned += blows.Watch;

        var capture = shooter.Capture;
        capture.ClickPrompt = hud.ClickPrompt;
        var panel = range.Attach<RangePanel>(p =>
        {
            // The views must be in place when the panel is created, because it chooses its first
            // view then, and a choice from an empty list is ignored.
            p.Views = Views(shooter, capture, views);
            // The panel switches these three together: on for views with Shoots set, off for the
            // others.
            p.Shooting = [shooter.Gun, shooter.Laser, shooter.LaserAim];
            p.Crosshair = hud.Crosshair;
            p.HelpLine = hud.Help;
            p.Head = shooter.Head.Transform;
            p.Spawner = controller;
        });
        // Wire pairs buttons with views by index and gives the panel its spawn caption, so the
        // panel's views must be filled by now. It also makes SpawnButton, which the next call
        // reads.
        hud.Wire(panel, controller);
        views.KeepBoardClearOf(InterfaceRect.On(hud.Help.Object), hud.SpawnButton.Rect);
        range.Attach<RangeSounds>(s =>
        {
            s.Gun = shooter.Gun;
            s.Laser = shooter.Laser;
            s.GunShot = Art.Sounds.GameSounds.Shot((int)weapon);
            var arena = Arena.Weapons.ArenaWeapon.All[(int)weapon];
            // A weapon without a shot delay of its own gets the stream sound's default interval,
            // so the gap is not left at zero.
            s.GunShotGap = arena.ShotDelay > 0f ? arena.ShotDelay : Arena.Weapons.StreamSound.DefaultInterval;
            s.LaserShot = Art.Sounds.GameSounds.RangeLaser;
            s.LaserHit = Art.Sounds.GameSounds.RangeHit;
        });
        SceneSounds.Add(scene, Art.Sounds.GameSounds.ArenaMusic);
    }

    /// <summary>
    /// Levels 1 to 10 are added to the name, so level 3 gives the name followed by "· LEVEL 3"; for
    /// 0 or 11 the name stands alone.
    /// </summary>
    private static string Title(int level, Weapon weapon)
    {
        var name = Arsenal.Name(weapon).ToUpperInvariant();
        return level is >= 1 and <= 10 ? $"{name} · LEVEL {level}" : name;
    }

    /// <summary>
    /// The order is a contract: number keys, button captions and buttons all find a view by its
    /// place, so key 4 chooses the fourth entry, the top-down pan. The first three share the
    /// shooter's camera and differ in their controllers. The last three leave Shoots off, which
    /// disables the guns and hides the crosshair, and have no TouchHelp, so their one text serves
    /// both kinds of screen.
    /// </summary>
    private static List<RangePanel.View> Views(RangeShooter shooter, LookCapture capture, RangeSideViews side) =>
    [
        new()
        {
            // The capture is listed as a controller so that choosing this view again takes the
            // pointer back. The spawn key's name follows RangePanel, but "1 to 6" is plain text
            // and must be changed along with the number of views.
            Name = "Mouse look", Controllers = [shooter.MouseLook, capture], Camera = shooter.Camera, Shoots = true,
            Help = "Move the mouse to look, hold the left button to fire, Ctrl fires the laser. 1 to 6 change the view, " +
                $"{RangePanel.SpawnKeyName} calls in an enemy, Esc or Tab frees the pointer.",
            TouchHelp = "The mouse look wants a mouse: views 2 and 3 turn by touch. A touch fires the gun.",
        },
        new()
        {
            Name = "Touch look", Controllers = [shooter.PlayerLook], Camera = shooter.Camera, Shoots = true,
            Help = "Drag across the screen to look, with the mouse or a finger: a full width turns you half round. " +
                "The gun fires while you drag.",
            TouchHelp = "Drag a finger across the screen to look: a full width turns you half round. The gun fires " +
                "while you drag.",
        },
        new()
        {
            Name = "Touch stick", Controllers = [shooter.PlayerMoves], Camera = shooter.Camera, Shoots = true,
            Help = "Press and slide away from where you pressed, with the mouse or a finger: the further, the faster " +
                "you turn. The gun fires while you hold.",
            TouchHelp = "Hold a finger and slide it away from where it landed: the further, the faster you turn. The " +
                "gun fires while you hold.",
        },
        new()
        {
            Name = "Top-down pan", Controllers = [side.Pan], Camera = side.TopCamera,
            Help = "Drag to pan over the range: the ground stays under the pointer.",
        },
        new()
        {
            Name = "Lanes", Controllers = side.LaneControllers, Camera = side.LaneCamera,
            Help = "Swipe left or right to change lanes, up or down to step forward or back: pick up every coin.",
        },
        new()
        {
            Name = "Drag board", Controllers = side.BoardControllers, Camera = side.BoardCamera,
            Help = "Drag each piece onto the spot of its colour and shape.",
        },
    ];
}
