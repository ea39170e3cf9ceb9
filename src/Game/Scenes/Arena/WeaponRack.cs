/*
 * Builds one gun per entry of WeaponLook.All and hands them, with the marker arrays and the chosen
 * weapon number, to a ShootCtrl on the holder. Each gun is a model in the rig's hand plus a
 * separate shot origin on the rig's root. The look's kind then decides what the gun fires: a Spawn
 * gun gets a projectile template, any other a particle stream attached to the origin. The rig's
 * root must have a parent, because that object is passed on as the shooter its own shots ignore.
 */
using System.Numerics;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Shooting;
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Scenes.Arena;

/// <summary>
/// The eight guns, one per forged weapon in forged order, each held in the hero's hand and hidden until the rack
/// picks it. Shots leave from a point on the body at chest height so they fly level whatever the arm is doing.
/// </summary>
internal static class WeaponRack
{
    /// <summary>Seconds a bouncing projectile keeps bouncing.</summary>
    public const float BounceLife = 2.2f;

    private const float HeldLength = 0.8f;
    private static readonly Vector3 ShotOrigin = new(0.25f, 1.1f, 0.6f);

    /// <summary>How far behind the shot origin the striking stream starts, in the body's own metres.</summary>
    private const float StreamSetBack = 0.5f;

    public static ShootCtrl Build(SceneObject holder, CharacterRig rig, WeaponMarkers markers, int weapon)
    {
        // Guns keep the order of WeaponLook.All, so reordering that list changes which gun an
        // index picks.
        var guns = new GunObject[WeaponLook.All.Count];
        for (var i = 0; i < guns.Length; i++)
            guns[i] = BuildGun(rig, WeaponLook.All[i]);
        return holder.AddComponent<ShootCtrl>(r =>
        {
            r.CurrentGun = weapon;
            r.Guns = guns;
            r.GunsUI = markers.Icons;
            r.GunsUI2 = markers.Names;
            r.GunsUI3 = markers.Badges;
        });
    }

    private static GunObject BuildGun(CharacterRig rig, WeaponLook look)
    {
        var model = ForgedArt.Model(look.Number);
        var gun = rig.Hand.Object.CreateChild(look.DisplayName);
        // Scales every model to the same held length: one 2 units long gets 0.4. The 0.1 floor
        // keeps a model with no depth from dividing by zero.
        var scale = HeldLength / MathF.Max(0.1f, model.BoundsSize.Z);
        gun.Transform.LocalScale = new Vector3(scale);
        gun.AddComponent<ModelRenderer>(r => r.Model = model);
        gun.SetActive(false);

        var barrelEnd = gun.CreateChild("Muzzle");
        barrelEnd.Transform.LocalPosition = new Vector3(0f, (model.BoundsMin.Y + model.BoundsMax.Y) * 0.5f, model.BoundsMax.Z);
        // Cancels the gun's scale (0.4 × 2.5 = 1), so the flash is the same size on every weapon.
        barrelEnd.Transform.LocalScale = new Vector3(1f / scale);
        var flash = CombatEffects.Muzzle(barrelEnd, look.Color);

        var origin = rig.Root.Object.CreateChild($"{look.DisplayName} Shot Origin");
        origin.Transform.LocalPosition = ShotOrigin;

        return gun.AddComponent<GunObject>(g =>
        {
            g.type = look.Kind;
            g.BulletSpawnPoint = origin.Transform;
            g.Muzzle = flash;
            if (look.Kind == GunObject.Type.Spawn)
            {
                g.ShotDelay = look.ShotDelay;
                g.Bullet = ShotTemplate(look, rig.Root.Parent!.Object);
            }
            else
            {
                g.Loop = Stream(origin, look, rig.Root.Parent!.Object);
            }
        });
    }

    private static ParticleEffect Stream(SceneObject origin, WeaponLook look, SceneObject shooter)
    {
        var effect = origin.AddComponent<ParticleEffect>(e =>
        {
            // The origin hangs from the body, not the gun, so hiding the gun does not switch it
            // off; the stream must wait to be started.
            e.PlayOnEnable = false;
            e.PassThrough = shooter;
            // A look that is not Spawn needs a recipe giving at least one emitter, since the first
            // is moved back below.
            e.Emitters.AddRange(look.Stream!());
            // The striking stream sets off from inside the hero, so an enemy pressed up close is still reached.
            e.Emitters[0].ShapeOffset = new Vector3(0f, 0f, -StreamSetBack);
        });
        origin.AddComponent<TDBullet>(b => b.HitEffect = CombatEffects.Hit(look.Theme));
        return effect;
    }

    private static Template ShotTemplate(WeaponLook look, SceneObject shooter) => new($"{look.DisplayName} Shot", root =>
    {
        // A lone pellet is the root itself, which also keeps the division by Pellets - 1 below
        // from reaching zero.
        if (look.Pellets <= 1)
        {
            Pellet(root, look, shooter);
            return;
        }
        root.AddComponent<RemoveAfter>(r => r.Seconds = 3.2f);
        for (var i = 0; i < look.Pellets; i++)
        {
            var pellet = root.CreateChild("Pellet");
            // Runs from -0.5 to 0.5, so 4 pellets over 26 degrees turn to about -13, -4.3, 4.3 and
            // 13.
            var share = i / (float)(look.Pellets - 1) - 0.5f;
            pellet.Transform.LocalEulerAngles = new Vector3(0f, share * look.Spread, 0f);
            Pellet(pellet, look, shooter);
        }
    });

    private static void Pellet(SceneObject pellet, WeaponLook look, SceneObject shooter)
    {
        var art = pellet.CreateChild("Model");
        art.Transform.LocalScale = new Vector3(ArenaWorld.Scale);
        art.AddComponent<ModelRenderer>(r => { r.Model = look.Projectile!; r.CastsBlobShadow = true; r.BlobShadowSize = 0.5f; });
        pellet.AddComponent<Projectile>(p =>
        {
            p.Radius = ProjectileArt.Radius * ArenaWorld.Scale;
            p.Bounce = look.Bounces;
            p.Bounciness = 0.9f;
            p.Mass = 0.4f;
            p.IgnoredRoot = shooter;
        });
        // The launch reads the pellet's facing on first activation, which turns the fan's angles
        // into directions, and needs the Projectile on this same object.
        pellet.AddComponent<ProjectileLaunch>(l => { l.Speed = look.Speed; l.Shooter = shooter.Transform; });
        pellet.AddComponent<Bullet>(b =>
        {
            b.HitEffect = CombatEffects.Hit(look.Theme);
            b.DestroyBullet = !look.Bounces;
        });
        // Bouncing shots outlive their hits, so a timer ends them instead.
        if (look.Bounces)
            pellet.AddComponent<RemoveAfter>(r => r.Seconds = BounceLife);
        CombatEffects.Trail(pellet, look.Color);
    }
}
