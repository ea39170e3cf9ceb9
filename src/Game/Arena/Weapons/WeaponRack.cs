using System.Numerics;
using ForgeArena.Game.Arena.World;
using ForgeArena.Game.Art.Characters;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Weapons;

/// <summary>
/// The eight guns, one per forged weapon in forged order, each held in the hero's hand and hidden until the rack
/// picks it; how each fires comes from <see cref="ArenaWeapon.All"/>. Shots leave from a point on the body at chest height
/// so they fly level whatever the arm is doing.
/// </summary>
internal static class WeaponRack
{
    /// <summary>A fan of pellets is tidied away this long after its pellets' own time is up.</summary>
    private const float FanLinger = 0.2f;

    private const float HeldLength = 0.8f;
    private static readonly Vector3 ShotOrigin = new(0.25f, 1.1f, 0.6f);

    /// <summary>How far behind the shot origin the striking stream starts, in the body's own metres.</summary>
    private const float StreamSetBack = 0.5f;

    /// <param name="icons">The weapon card's markers, one per weapon, in three sets: icons, names and badges.</param>
    public static ShootCtrl Build(SceneObject holder, CharacterRig rig, SceneObject[] icons, SceneObject[] names, SceneObject[] badges,
        Weapon weapon, int trail = ShotTrails.Glow)
    {
        var guns = new GunObject[ArenaWeapon.All.Count];
        for (var i = 0; i < guns.Length; i++)
            guns[i] = BuildGun(rig, ArenaWeapon.All[i], trail);
        return holder.Attach<ShootCtrl>(r =>
        {
            r.CurrentGun = (int)weapon;
            r.Decided = weapon;
            r.Guns = guns;
            r.GunsUI = icons;
            r.GunsUI2 = names;
            r.GunsUI3 = badges;
        });
    }

    private static GunObject BuildGun(CharacterRig rig, ArenaWeapon weapon, int trail)
    {
        var model = ForgedArt.Model(weapon.Number);
        var gun = rig.Hand.Object.CreateChild(weapon.DisplayName);
        var scale = HeldLength / MathF.Max(0.1f, model.BoundsSize.Z);
        gun.Transform.LocalScale = new Vector3(scale);
        gun.Attach<ModelRenderer>(r => r.Model = model);
        gun.Hide();

        var barrelEnd = gun.CreateChild("Muzzle");
        barrelEnd.Transform.LocalPosition = new Vector3(0f, (model.BoundsMin.Y + model.BoundsMax.Y) * 0.5f, model.BoundsMax.Z);
        barrelEnd.Transform.LocalScale = new Vector3(1f / scale);
        var flash = CombatEffects.Muzzle(barrelEnd, weapon.Color);

        var origin = rig.Root.Object.CreateChild($"{weapon.DisplayName} Shot Origin");
        origin.Transform.LocalPosition = ShotOrigin;

        return gun.Attach<GunObject>(g =>
        {
            g.type = weapon.Kind;
            g.BulletSpawnPoint = origin.Transform;
            g.Muzzle = flash;
            if (weapon.Kind == GunObject.Type.Spawn)
            {
                g.ShotDelay = weapon.ShotDelay;
                g.Bullet = ShotTemplate(weapon, rig.Root.Parent!.Object, trail);
            }
            else
            {
                g.Loop = Stream(origin, weapon, rig.Root.Parent!.Object, trail);
            }
        });
    }

    private static ParticleEffect Stream(SceneObject origin, ArenaWeapon weapon, SceneObject shooter, int trail)
    {
        var effect = origin.Attach<ParticleEffect>(e =>
        {
            e.PlayOnEnable = false;
            e.PassThrough = shooter;
            e.Emitters.AddRange(weapon.Stream!());
            // The striking stream sets off from inside the hero, so an enemy pressed up close is still reached.
            e.Emitters[0].ShapeOffset = new Vector3(0f, 0f, -StreamSetBack);
            // The wardrobe's trail rides along with the stream, a look only: it is not the first emitter, which strikes.
            if (ShotTrails.Along(trail, weapon.Color, StreamTrailSpeed) is { } along)
                e.Emitters.Add(along);
        });
        origin.Attach<StreamSound>(s => { s.Stream = effect; s.Sound = GameSounds.Shot(weapon.Number); });
        origin.Attach<TDBullet>(b =>
        {
            b.HitEffect = CombatEffects.Hit(weapon.Theme);
            b.Damage = weapon.Damage;
        });
        return effect;
    }

    private const float StreamTrailSpeed = 18f;

    private static Template ShotTemplate(ArenaWeapon weapon, SceneObject shooter, int trail) => new($"{weapon.DisplayName} Shot", root =>
    {
        root.Attach<SoundCue>(c => c.Sound = GameSounds.Shot(weapon.Number));
        if (weapon.Pellets <= 1)
        {
            Pellet(root, weapon, shooter, trail);
            return;
        }
        root.Attach<RemoveAfter>(r => r.Seconds = weapon.ShotSeconds + FanLinger);
        for (var i = 0; i < weapon.Pellets; i++)
        {
            var pellet = root.CreateChild("Pellet");
            var share = i / (float)(weapon.Pellets - 1) - 0.5f;
            pellet.Transform.LocalEulerAngles = new Vector3(0f, share * weapon.Spread, 0f);
            Pellet(pellet, weapon, shooter, trail);
        }
    });

    private static void Pellet(SceneObject pellet, ArenaWeapon weapon, SceneObject shooter, int trail)
    {
        var art = pellet.CreateChild("Model");
        art.Transform.LocalScale = new Vector3(ArenaWorld.Scale);
        art.Attach<ModelRenderer>(r => { r.Model = weapon.Projectile!; r.CastsBlobShadow = true; r.BlobShadowSize = 0.5f; });
        pellet.Attach<Projectile>(p =>
        {
            p.Radius = ProjectileArt.Radius * ArenaWorld.Scale;
            p.Bounce = weapon.Bounces;
            p.Bounciness = weapon.Bounciness;
            p.Mass = weapon.Mass;
            p.IgnoredRoot = shooter;
        });
        pellet.Attach<ProjectileLaunch>(l => { l.Speed = weapon.Speed; l.Shooter = shooter.Transform; });
        pellet.Attach<Bullet>(b =>
        {
            b.HitEffect = CombatEffects.Hit(weapon.Theme);
            b.DestroyBullet = !weapon.Bounces;
            b.Seconds = weapon.ShotSeconds;
            b.Damage = weapon.Damage;
        });
        if (weapon.Bounces)
            pellet.Attach<RemoveAfter>(r => r.Seconds = weapon.BounceSeconds);
        CombatEffects.Trail(pellet, weapon.Color, trail);
    }
}
