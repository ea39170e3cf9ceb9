/*
 * Opens the shooting level with the real content and compares each gun on the rack with its row in
 * the weapon table. Looping guns are read through the bullet inside their loop object. The others
 * have their bullet cloned into the scene, so that the damage, speed and bounce of its pellets can
 * be read.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Tests.Game.Arena.Weapons;

public class WeaponTableTests
{
    [Fact]
    public void EveryGunOfTheRackFiresAsItsWeaponSays()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        using var h = new GameHarness(GameScenes.Create(new GameSetup { Content = content, Level = 1, Weapon = 0 }),
            startScene: SceneNames.ShootIndex);
        h.Run(2);
        var rack = h.Engine.Scenes.FindFirst<ShootCtrl>()!;

        Assert.Equal(ArenaWeapon.All.Count, rack.Guns.Length);
        foreach (var weapon in ArenaWeapon.All)
        {
            var gun = rack.Guns[weapon.Number];
            Assert.Equal(weapon.Kind, gun.type);
            if (weapon.Kind == GunObject.Type.Loop)
            {
                Assert.Equal(weapon.Damage, gun.Loop.Find<TDBullet>()!.Damage);
                continue;
            }
            Assert.Equal(weapon.ShotDelay, gun.ShotDelay);
            var shot = h.Engine.Clone(gun.Bullet, new Vector3(0f, 1f, -200f), Quaternion.Identity);
            var bullets = new List<Bullet>();
            shot.FindAllInChildren(bullets);
            Assert.Equal(weapon.Pellets, bullets.Count);
            // No frame runs after the clone, so the velocity must be set by then. Its length is
            // rounded because float vector lengths seldom come out exact.
            Assert.All(bullets, b => Assert.Equal(
                (weapon.Damage, !weapon.Bounces, weapon.Speed, weapon.Bounces),
                (b.Damage, b.DestroyBullet, MathF.Round(b.Find<Projectile>()!.Velocity.Length(), 3), b.Find<Projectile>()!.Bounce)));
        }
    }
}
