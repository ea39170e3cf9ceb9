using System.Numerics;
using ForgeArena.Game.Arena.Common;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Art;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art.Range;
using ForgeArena.Game.Core;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;
using ForgeArena.Platform.Lines;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// The shooter at the firing line: a body the enemies come for, a head the look controllers turn, the camera, the
/// forged gun in the right hand (every forged model, the saved one shown) and the laser pistol in the left.
/// </summary>
internal sealed class RangeShooter
{
    public const float EyeHeight = 1.6f;

    private const float FlashScale = 0.3f;
    private const float HeldLength = 0.34f;
    private const float LaserScale = 0.28f;
    // High enough that both guns stay above the help line and the view buttons at every window shape, at the usual
    // interface scale; a larger one lifts them (HandsAboveInterface).
    private static readonly Vector3 RightHand = new(0.14f, -0.095f, 0.62f);
    private static readonly Vector3 LeftHand = new(-0.16f, -0.095f, 0.62f);

    public SceneObject Body = null!;
    public SceneObject Head = null!;
    public Camera Camera = null!;
    public Gun Gun = null!;
    public SceneObject Guns = null!;
    public SceneObject[] ForgedModels = [];
    public SceneObject LaserGun = null!;
    public RaycastShootComplete Laser = null!;
    public RayViewerComplete LaserAim = null!;
    public MouseLook MouseLook = null!;
    public LookCapture Capture = null!;
    public PlayerLook PlayerLook = null!;
    public PlayerMoves PlayerMoves = null!;

    public static RangeShooter Build(Scene scene, Weapon weapon)
    {
        var shooter = new RangeShooter();
        var body = scene.CreateObject("Range Shooter");
        body.Attach<CapsuleCollider>(c =>
        {
            c.Layer = GameLayers.Player;
            c.Radius = 0.45f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
        });
        shooter.Body = body;

        var head = body.CreateChild("Head");
        head.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        shooter.Head = head;
        shooter.Camera = head.Attach<Camera>(c =>
        {
            c.FieldOfView = 62f;
            c.NearClip = 0.05f;
            c.FogStart = 45f;
            c.FogEnd = 150f;
            c.SkyTopColor = RangePalette.SkyTop;
            c.SkyBottomColor = RangePalette.SkyBottom;
        });
        shooter.MouseLook = head.Attach<MouseLook>(m =>
        {
            m.sensitivity = new Vector2(0.2f, -0.2f);
            m.acceleration = new Vector2(600f, 600f);
            m.inputLagPeriod = 0.1f;
        });
        // The pointer is held before the guns run in a frame, so a press in the frame it is taken is a shot.
        shooter.Capture = head.Attach<LookCapture>(c => c.Look = shooter.MouseLook);
        shooter.PlayerLook = head.Attach<PlayerLook>();
        shooter.PlayerMoves = head.Attach<PlayerMoves>(m => { m.m_player = head; m.cam = shooter.Camera; });

        shooter.BuildGun(head, weapon);
        shooter.BuildLaser(head);
        shooter.Capture.Gun = shooter.Gun;
        shooter.Capture.Laser = shooter.Laser;
        return shooter;
    }

    private void BuildGun(SceneObject head, Weapon weapon)
    {
        Guns = head.CreateChild("Guns");
        Guns.Transform.LocalPosition = RightHand;
        Guns.Transform.LocalEulerAngles = new Vector3(-2f, -4f, 0f);
        ForgedModels = new SceneObject[ArenaWeapon.All.Count];
        for (var i = 0; i < ForgedModels.Length; i++)
            ForgedModels[i] = HeldModel(Guns, ArenaWeapon.All[i].DisplayName, ForgedArt.Model(i));

        var look = ArenaWeapon.All[(int)weapon];
        var muzzle = Guns.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, HeldLength * 0.5f + 0.02f);
        var flash = CombatEffects.Muzzle(muzzle, look.Color);
        // The arena's flash is made to be seen from far above; held at arm's length it is drawn a good deal smaller.
        foreach (var emitter in flash.Emitters)
        {
            emitter.StartSize = new FloatRange(emitter.StartSize.Min * FlashScale, emitter.StartSize.Max * FlashScale);
            emitter.StartSpeed = new FloatRange(emitter.StartSpeed.Min * FlashScale, emitter.StartSpeed.Max * FlashScale);
            emitter.ShapeOffset *= FlashScale;
            emitter.Radius *= FlashScale;
        }
        Gun = Guns.Attach<Gun>(g =>
        {
            g.fpsCam = Camera;
            g.muzzleFlash = flash;
            g.impactEffect = CombatEffects.Hit(look.Theme);
        });
    }

    // Every model is held by its middle and scaled to the same length, so the muzzle sits at the same point.
    private static SceneObject HeldModel(SceneObject holder, string name, Model model)
    {
        var scale = HeldLength / MathF.Max(0.1f, model.BoundsSize.Z);
        var centre = (model.BoundsMin + model.BoundsMax) * 0.5f;
        var obj = holder.CreateChild(name);
        obj.Transform.LocalScale = new Vector3(scale);
        obj.Transform.LocalPosition = -centre * scale;
        ModelRenderer.Show(obj, model);
        obj.Hide();
        return obj;
    }

    private void BuildLaser(SceneObject head)
    {
        var gun = head.CreateChild("Laser Gun");
        LaserGun = gun;
        gun.Transform.LocalPosition = LeftHand;
        gun.Transform.LocalEulerAngles = new Vector3(9f, 18f, 0f);
        var model = gun.CreateChild("Model");
        model.Transform.LocalScale = new Vector3(LaserScale);
        ModelRenderer.Show(model, RangeArt.LaserPistol);
        var end = gun.CreateChild("Gun End");
        end.Transform.LocalPosition = RangeArt.LaserMuzzle * LaserScale;
        gun.Attach<LineDisplay>(l =>
        {
            l.Width = 0.08f;
            l.Color = RangeArt.LaserBeam;
            l.Additive = true;
            l.Enabled = false;
        });
        Laser = gun.Attach<RaycastShootComplete>(l => l.gunEnd = end.Transform);
        LaserAim = gun.Attach<RayViewerComplete>();
    }
}
