/*
 * Photographs the combat effects at chosen ages, and combines most of the shots into three sheets.
 * Each shot has a setup callback that builds the stage and a per-frame callback that starts the
 * effect a fixed number of frames before the end, so the distance to the last frame decides how
 * old the effect looks in the picture. Where the frame callback needs an object made in setup, the
 * two share a captured local, so setup must run first. The filter matches prefixes, which means
 * "effects-hits" also selects "effects-hits-late".
 */
using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Game.Art.Arena;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Art;

internal static partial class ArenaGallery
{
    /// <summary>
    /// Length of most effect shots, at 60 frames a second. Start frames are counted back from it,
    /// so changing it keeps the effects' ages.
    /// </summary>
    private const int EffectFrames = 90;

    private static void Effects(GalleryWindow window, Func<string, bool> wanted)
    {
        if (wanted("effects-hits"))
        {
            window.Shoot("effects-hits", e => EffectStage(e), EffectFrames, (e, frame) =>
            {
                var themes = Enum.GetValues<HitTheme>();
                // Themes fill a grid of four columns, with the first four in the far row: theme 5
                // stands at x = -6 + 1 * 4 = -2, z = -1.5.
                for (var i = 0; i < themes.Length; i++)
                {
                    // Cloned 0.15 s before the picture, in two rows.
                    if (frame == EffectFrames - 9)
                        e.Clone(CombatEffects.Hit(themes[i]), new Vector3(-6f + (i % 4) * 4f, 1.2f, i < 4 ? 2.5f : -1.5f), Quaternion.Identity);
                }
            });
        }
        if (wanted("effects-hits-late"))
        {
            window.Shoot("effects-hits-late", e => EffectStage(e), EffectFrames, (e, frame) =>
            {
                var themes = Enum.GetValues<HitTheme>();
                for (var i = 0; i < themes.Length; i++)
                {
                    // The same grid as the shot above, but started 24 frames before the end, so
                    // the hits are about 0.4 s old instead of 0.15 s.
                    if (frame == EffectFrames - 24)
                        e.Clone(CombatEffects.Hit(themes[i]), new Vector3(-6f + (i % 4) * 4f, 1.2f, i < 4 ? 2.5f : -1.5f), Quaternion.Identity);
                }
            });
        }
        // The number is the effect's age in seconds when photographed. For 0.62, 37.2 is cut to 37
        // frames, so the clones appear on frame 53 of 90. One spawns on bare floor and the other
        // around a grunt, which shows how the effect sits with a body inside it.
        foreach (var (name, at) in new[] { ("effects-spawn-early", 0.3f), ("effects-spawn", 0.62f), ("effects-spawn-late", 0.9f) })
        {
            if (wanted(name))
                window.Shoot(name, e => { EffectStage(e); Enemy(e, EnemyArt.Grunt, new Vector3(3f, 0f, 0f), 180f); }, EffectFrames,
                    (e, frame) => { if (frame == EffectFrames - (int)(at * 60f)) { e.Clone(CombatEffects.EnemySpawn, new Vector3(-3f, 0f, 0f), Quaternion.Identity); e.Clone(CombatEffects.EnemySpawn, new Vector3(3f, 0f, 0f), Quaternion.Identity); } });
        }
        foreach (var (name, at) in new[] { ("effects-death-early", 0.12f), ("effects-death", 0.35f), ("effects-death-late", 0.8f) })
        {
            if (wanted(name))
                window.Shoot(name, e => EffectStage(e), EffectFrames, (e, frame) =>
                {
                    if (frame != EffectFrames - (int)(at * 60f))
                        return;
                    // One death per enemy kind, 4 units apart from x = -4, raised to DeathDrop. At
                    // 0.12 s the clones are made on frame 83.
                    for (var i = 0; i < EnemyArt.Kinds.Count; i++)
                        e.Clone(CombatEffects.EnemyDeath(EnemyArt.Kinds[i]), new Vector3(-4f + i * 4f, CombatEffects.DeathDrop, 0f), Quaternion.Identity);
                });
        }
        if (wanted("effects-win"))
        {
            window.Shoot("effects-win", e => { EffectStage(e); Hero(e, Vector3.Zero, 180f); }, 130,
                (e, frame) => { if (frame == 10) e.Clone(CombatEffects.WinCelebration, Vector3.Zero, Quaternion.Identity); });
        }
        if (wanted("effects-muzzle"))
        {
            // Filled in by the setup callback and played by the frame callback.
            ParticleEffect? muzzle = null;
            window.Shoot("effects-muzzle", e =>
            {
                GalleryWindow.AddCamera(e, new Vector3(2.5f, 3.2f, -3.2f), new Vector3(0f, 1.1f, 0.6f), 40f);
                GalleryWindow.Place(e, ArenaArt.Floor(4, 2f), Vector3.Zero);
                var hero = Hero(e, Vector3.Zero, 0f);
                // Drive is not used for this shot, so the shooting pose is set once here.
                hero.Find<ForgeArena.Platform.Animation.AnimationController>()!.SetBool(CharacterAnimations.Shoot, true);
                // The path follows the hero's rig by name down to the "Gun" child that Hero adds
                // when withGun is true. Renaming a part, or building the hero without the gun,
                // makes this line throw.
                var tip = hero.Transform.Root.Object.FindChild("Hips")!.FindChild("Torso")!.FindChild("ArmR")!.FindChild("Hand")!.FindChild("Gun")!.CreateChild("Muzzle");
                tip.Transform.LocalPosition = new Vector3(0f, 0.05f, 0.9f);
                muzzle = CombatEffects.Muzzle(tip, Color4.FromHex("#FF5DA2"));
            }, 40, (e, frame) => { if (frame == 36) muzzle!.Play(); });
        }
        if (wanted("effects-playerhit"))
        {
            window.Shoot("effects-playerhit", e =>
            {
                GalleryWindow.AddCamera(e, new Vector3(2.5f, 4f, -4.5f), new Vector3(0f, 0.9f, 0f), 40f);
                GalleryWindow.Place(e, ArenaArt.Floor(4, 2f), Vector3.Zero);
                Hero(e, Vector3.Zero, 200f);
            }, 30, (e, frame) => { if (frame == 26) e.Clone(CombatEffects.PlayerHit, Vector3.Zero, Quaternion.Identity); });
        }
        if (wanted("effects-debug"))
        {
            window.Shoot("effects-debug", e => EffectStage(e), 30, (e, frame) =>
            {
                if (frame == 26)
                {
                    e.Clone(CombatEffects.PlayerHit, new Vector3(-2f, 0f, 0f), Quaternion.Identity);
                    e.Clone(CombatEffects.Hit(HitTheme.Hearts), new Vector3(2f, 1f, 0f), Quaternion.Identity);
                }
            });
        }
        // The dart moves 0.25 along x on each frame, so 40 frames carry it from x = -6 to x = 4,
        // giving the trail a path to draw along.
        if (wanted("effects-trail"))
        {
            SceneObject? dart = null;
            window.Shoot("effects-trail", e =>
            {
                EffectStage(e);
                dart = GalleryWindow.Place(e, ProjectileArt.HeartDart, new Vector3(-6f, 1.2f, 0f), 90f, 0.3f);
                CombatEffects.Trail(dart, Color4.FromHex("#FF4D8D"));
            }, 40, (e, frame) => dart!.Transform.Position += new Vector3(0.25f, 0f, 0f));
        }
        window.Sheet("sheet-effects-a", "effects-spawn-early", "effects-spawn", "effects-spawn-late", "effects-death-early");
        window.Sheet("sheet-effects-b", "effects-death", "effects-death-late", "effects-win", "effects-muzzle");
        window.Sheet("sheet-effects-c", "effects-playerhit", "effects-trail", "effects-hits", "effects-hits-late");
    }

    private static void EffectStage(Engine engine)
    {
        GalleryWindow.AddCamera(engine, new Vector3(0f, 8f, -12f), new Vector3(0f, 1f, 0.5f), 45f);
        GalleryWindow.Place(engine, ArenaArt.Floor(8, 2f), Vector3.Zero);
    }
}
