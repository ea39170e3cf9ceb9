/*
 * Builds the bench's camera, light, props and objects up front, so that play only has to show,
 * move and animate them. Build creates the guns and elements with their grey twins under one
 * parent, then the turntable with the forged weapons, then the forge effects, and BenchScene hands
 * the results to GameController and RevealFit. Gun and element arrays are indexed by type number;
 * forged weapons, reveal effects and lengths by combination number. Pickable and Greyed share
 * Lifted and Bounds, so an object and its twin rest in the same way.
 */
using System.Numerics;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// The workbench in 3D: the bench and its pegboard, the forging mat with its two slots and the turntable, the five
/// places where a level's guns and elements wait, every bench object with its greyed-out twin, and the forged
/// weapons with their effects.
/// </summary>
internal sealed class BenchStage
{
    // Guns lie on their side with the barrel to the right; elements stand tipped back toward the player.
    private static readonly Vector3 GunPose = new(0f, 90f, 90f);
    private static readonly Vector3 ElementPose = new(38f, 0f, 0f);
    /// <summary>
    /// Forged weapons stand upright, without the 90 degree roll that lays the bench guns on their
    /// side.
    /// </summary>
    private static readonly Vector3 ForgedPose = new(-10f, 90f, 0f);
    private static readonly Vector3 CameraAt = new(0f, 5f, -4.7f);
    private static readonly Vector3 LookAt = new(0f, 0f, 0.25f);
    private const float SlotScale = 0.95f;
    private const float ForgedScale = 1.6f;
    private const float ElementSize = 0.95f;

    /// <summary>Where the level's objects wait: places 0 and 1 for guns, 2 to 4 for elements.</summary>
    public static readonly Vector3[] Places =
    [
        new(-0.95f, 0f, 0.35f), new(0.95f, 0f, 0.35f), new(-1.05f, 0f, -0.9f), new(0f, 0f, -0.9f), new(1.05f, 0f, -0.9f),
    ];

    /// <summary>
    /// Guns[i] and GreyGuns[i] are the same gun, with i the number of its GunType; the element
    /// arrays follow ElementType.
    /// </summary>
    public SceneObject[] Guns = [];
    public SceneObject[] Elements = [];
    public SceneObject[] GreyGuns = [];
    public SceneObject[] GreyElements = [];
    /// <summary>
    /// Forged, RevealEffects and ForgedLengths are read with the same combination number, so they
    /// must keep the same order and length.
    /// </summary>
    public SceneObject[] Forged = [];
    public SceneObject[] RevealEffects = [];
    public SceneObject[] PlaceObjects = [];
    public SceneObject[] Slots = [];
    public SceneObject ForgedAnchor = null!;
    public SceneObject Flash = null!;
    public SceneObject Glow = null!;
    public ClipAnimation CameraClip = null!;
    public ShakeFeedback Shake = null!;

    /// <summary>Each forged weapon's length across the close-up before scaling, by combination.</summary>
    public float[] ForgedLengths = [];

    /// <summary>From the camera leaning in after the reveal to the turntable's weapon.</summary>
    public float CloseUpDistance;

    public const float CameraFieldOfView = 50f;
    /// <summary>
    /// Published for RevealFit, so that its full size and the scale set in BuildForged cannot drift
    /// apart.
    /// </summary>
    public const float ForgedFullScale = ForgedScale;

    public static BenchStage Build(Scene scene)
    {
        var stage = new BenchStage();
        stage.BuildCamera(scene);
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, 24f, 0f);
        sun.Attach<DirectionalLight>(l => { l.Intensity = 0.75f; l.RimStrength = 0.45f; });

        var room = scene.CreateObject("Workshop Floor");
        room.Attach<ModelRenderer>(r => r.Model = new ModelBuilder("Workshop_Floor")
            .Cylinder(new Vector3(0f, -1.98f, 0.5f), 9f, 0.1f, Palette.Stage)
            .Build());
        var bench = scene.CreateObject("Workbench");
        bench.Attach<ModelRenderer>(r => r.Model = BenchPropsArt.Workbench);
        bench.CreateChild("Mat").Attach<ModelRenderer>(r => r.Model = BenchPropsArt.Mat);
        ForgeEffects.AddAmbientEmbers(bench.CreateChild("Embers"), width: 4f, depth: 3f);

        // Places, slots, the forged anchor and the bench objects share this parent, so their local
        // positions are all in one space and can be compared directly.
        var objects = bench.CreateChild("Bench Objects");
        // The places lie at height 0 because each model is already raised inside its own object;
        // adding height here would make the objects float.
        stage.PlaceObjects = Places.Select((at, i) => Anchor(objects, $"Place {i}", at, Vector3.One)).ToArray();
        // Slot 0 is for the gun and slot 1 for the element. Both sit 0.04 above the mat's slot
        // positions and carry a slightly smaller scale than the places.
        stage.Slots =
        [
            Anchor(objects, "Gun Slot", BenchPropsArt.GunSlot + new Vector3(0f, 0.04f, 0f), new Vector3(SlotScale)),
            Anchor(objects, "Element Slot", BenchPropsArt.ElementSlot + new Vector3(0f, 0.04f, 0f), new Vector3(SlotScale)),
        ];

        // The loop number is used both as the art index and as the GunType, so GunArt must list
        // its models in the enum's order. The elements below depend on the same match.
        stage.Guns = new SceneObject[GunArt.Count];
        stage.GreyGuns = new SceneObject[GunArt.Count];
        for (var i = 0; i < GunArt.Count; i++)
        {
            var name = Arsenal.Name((GunType)i);
            // The phase only changes the sway speed, by six times its value: gun 0 turns at 14 and
            // gun 1 at 14 + 0.37 * 6 = 16.22, so neighbours drift apart.
            stage.Guns[i] = Pickable(objects, name, GunArt.Model(i), GunPose, 1f, i * 0.37f);
            stage.GreyGuns[i] = Greyed(objects, name, GunArt.Model(i), GunPose, 1f);
        }
        stage.Elements = new SceneObject[ElementArt.Count];
        stage.GreyElements = new SceneObject[ElementArt.Count];
        for (var i = 0; i < ElementArt.Count; i++)
        {
            var name = Arsenal.Name((ElementType)i);
            // A smaller step than the guns use: element 1 sways at 14 + 0.23 * 6 = 15.38.
            stage.Elements[i] = Pickable(objects, name, ElementArt.Model(i), ElementPose, ElementSize, i * 0.23f);
            stage.GreyElements[i] = Greyed(objects, name, ElementArt.Model(i), ElementPose, ElementSize);
        }

        // The forged weapons and their reveal effects become children of this object, so they turn
        // with it.
        var turntable = objects.CreateChild("Turntable");
        turntable.Transform.LocalPosition = BenchPropsArt.Turntable;
        turntable.Attach<ModelRenderer>(r => r.Model = BenchPropsArt.TurntableModel);
        turntable.Attach<Move>();
        // Parented beside the turntable and not to it, so it does not turn. Its position therefore
        // has to add the turntable's place to the height of its top.
        stage.ForgedAnchor = Anchor(objects, "Forged Anchor", BenchPropsArt.Turntable + BenchPropsArt.TurntableTop + new Vector3(0f, 0.05f, 0f),
            Vector3.One);
        stage.BuildForged(turntable);

        // The burst is a child of the sparks' object, so hiding or showing the flash covers both.
        stage.Flash = objects.CreateChild("Forge Flash");
        stage.Flash.Transform.LocalPosition = BenchPropsArt.Turntable + new Vector3(0f, 0.35f, 0f);
        ForgeEffects.AddForgeSparks(stage.Flash);
        ForgeEffects.AddMergeFlash(stage.Flash.CreateChild("Burst"));
        stage.Flash.Hide();
        stage.Glow = objects.CreateChild("Glow");
        // The glow sits 0.45 further along Z than the turntable; the camera looks from negative Z,
        // so the glow lies behind the weapon.
        stage.Glow.Transform.LocalPosition = BenchPropsArt.Turntable + new Vector3(0f, 0.45f, 0.45f);
        ForgeEffects.AddGlow(stage.Glow);
        stage.Glow.Hide();
        return stage;
    }

    /// <summary>
    /// Finds the two ends of the lean-in by moving the real camera to each, aiming it with LookAt
    /// and reading back the angles, then returns it to the start.
    /// </summary>
    private void BuildCamera(Scene scene)
    {
        var camera = scene.CreateObject("Bench Camera");
        camera.Transform.Position = CameraAt;
        camera.Transform.LookAt(LookAt);
        var from = (camera.Transform.Position, camera.Transform.EulerAngles);
        // After the reveal the camera leans in over the turntable.
        var focus = BenchPropsArt.Turntable + new Vector3(0f, 0.4f, 0f);
        // Covers 42 percent of the way to the focus, so 58 percent of the distance remains: from 5
        // units away the camera would stop at 2.9.
        camera.Transform.Position = Vector3.Lerp(CameraAt, focus, 0.42f);
        camera.Transform.LookAt(focus);
        var to = (camera.Transform.Position, camera.Transform.EulerAngles);
        // Measured at the end of the move, since RevealFit needs the distance at which the weapon
        // is finally seen.
        CloseUpDistance = Vector3.Distance(to.Position, focus);
        // Puts the camera back in the wide view. Without this the scene would open already leaning
        // in, because the clip does not play by itself.
        camera.Transform.Position = from.Position;
        camera.Transform.EulerAngles = from.EulerAngles;

        camera.Attach<Camera>(c =>
        {
            c.FieldOfView = CameraFieldOfView;
            c.SkyTopColor = Palette.ForgeSkyTop;
            c.SkyBottomColor = Palette.ForgeSkyBottom;
            c.FogStart = 25f;
            c.FogEnd = 70f;
        });
        CameraClip = camera.Attach<ClipAnimation>(a =>
        {
            // The clip's length and the time of its last keyframes are both 1.2 seconds; change
            // them together, or the move is cut short or holds at its end.
            a.AddClip("Lean In", new Pose(1.2f, false,
                Track.Position("", Keyframe.At(0f, from.Position), Keyframe.At(1.2f, to.Position, Ease.CubicInOut)),
                Track.EulerAngles("", Keyframe.At(0f, from.EulerAngles), Keyframe.At(1.2f, to.EulerAngles, Ease.CubicInOut))));
            a.DefaultClip = "Lean In";
            a.PlayOnEnable = false;
        });
        // Created before the feedback, which needs it as its target.
        var shake = camera.Attach<CameraShake>();
        Shake = camera.Attach<ShakeFeedback>(s =>
        {
            s.Target = shake;
            s.Settings = new ShakeSettings { Amplitude = 0.18f, Frequency = 18f, Duration = 0.45f, RotationAmount = 1.2f };
        });
    }

    /// <summary>The eight forged weapons on the turntable, in the bench's combination order (Candy 6, Coin 7), each with
    /// its reveal effect.</summary>
    private void BuildForged(SceneObject turntable)
    {
        Forged = new SceneObject[ForgedArt.Count];
        RevealEffects = new SceneObject[ForgedArt.Count];
        ForgedLengths = new float[ForgedArt.Count];
        for (var combination = 0; combination < ForgedArt.Count; combination++)
        {
            // The arrays are filled by combination, while the art and the element effects are
            // looked up by weapon number; mixing the two would give a weapon another one's looks.
            var weapon = GameController.WeaponNumber(combination);
            var forged = turntable.CreateChild($"Forged {combination}");
            forged.Transform.LocalPosition = BenchPropsArt.TurntableTop;
            // The scale sits on the outer object and the pose on its child, so the weapon can be
            // resized without disturbing its pose. The child's lift is scaled too: 0.24 * 1.6 puts
            // it 0.384 above the turntable's top.
            forged.Transform.LocalScale = new Vector3(ForgedScale);
            var model = forged.CreateChild("Model");
            model.Transform.LocalPosition = new Vector3(0f, 0.24f, 0f);
            model.Transform.LocalEulerAngles = ForgedPose;
            // Its bounds are read before pose and scale. A footprint of 0.3 by 0.4 gives a length
            // of 0.5, which becomes 0.8 at the full scale of 1.6.
            var art = ForgedArt.Model(weapon);
            // Turning on the turntable, the weapon sweeps the diagonal of its footprint.
            ForgedLengths[combination] = new Vector2(art.BoundsSize.X, art.BoundsSize.Z).Length();
            model.Attach<ModelRenderer>(r => { r.Model = art; r.CastsBlobShadow = true; r.BlobShadowSize = 0.9f; });
            forged.Hide();
            Forged[combination] = forged;

            // A child of the turntable and not of the weapon, so the effect is neither enlarged by
            // the weapon's scale nor shown along with it.
            var effect = turntable.CreateChild($"Reveal Effect {combination}");
            effect.Transform.LocalPosition = BenchPropsArt.TurntableTop + new Vector3(0f, 0.4f, 0f);
            ElementEffects.Add(effect, weapon);
            effect.Hide();
            RevealEffects[combination] = effect;
        }
    }

    /// <summary>A bench object: its model (child 0), its hover ring (child 1), a collider round the model, its type
    /// name as tag, a slow swing and the wobble the forge switches on.</summary>
    private static SceneObject Pickable(SceneObject parent, string name, Model art, Vector3 pose, float size, float phase)
    {
        var obj = parent.CreateChild(name);
        obj.Tag = name;
        // The model must be created before the ring: BenchHover finds them as child 0 and child 1,
        // and swapped it would lift the ring and light the model.
        var model = obj.CreateChild("Model");
        model.Transform.LocalEulerAngles = pose;
        model.Transform.LocalScale = new Vector3(size);
        model.Transform.LocalPosition = Lifted(art, pose, size);
        model.Attach<ModelRenderer>(r => { r.Model = art; r.CastsBlobShadow = true; r.BlobShadowSize = 0.8f; });
        var ring = obj.CreateChild("Highlight");
        ring.Attach<ModelRenderer>(r => r.Model = BenchPropsArt.Highlight);
        ring.Hide();

        // Measured with the model's final offset, so the box surrounds the model where it rests,
        // with 0.05 to spare on each side. It belongs to the outer object, so when BenchHover
        // lifts the model the box stays put and the pointer does not lose it.
        var (centre, extent) = Bounds(art, pose, size, model.Transform.LocalPosition);
        obj.Attach<BoxCollider>(c => { c.Center = centre; c.Size = extent + new Vector3(0.1f); });
        obj.Attach<ObjMovement>(m =>
        {
            m.rotateThisObject = true;
            // A slow sway about the up axis and a small roll, neighbours out of step.
            m.rotatingSpeed = new Vector3(0f, 14f + phase * 6f, 5f);
            m.beginAngles = new Vector3(0f, 12f, 3f);
            m.endAngles = new Vector3(0f, 24f, 6f);
        });
        obj.Attach<ClipAnimation>(c =>
        {
            // The keys are relative because the model has a scale of its own, 0.95 for elements; 1
            // means its resting size. The first and last keys match, so the wobble repeats without
            // a jump.
            c.AddClip("Wobble", new Pose(0.25f, true,
                Track.Scale("Model", Keyframe.At(0f, new Vector3(1f)), Keyframe.At(0.12f, new Vector3(1.16f, 0.88f, 1.16f), Ease.QuadOut),
                    Keyframe.At(0.25f, new Vector3(1f), Ease.QuadIn)).Relative()));
            c.DefaultClip = "Wobble";
            c.Enabled = false;
        });
        obj.Hide();
        return obj;
    }

    /// <summary>
    /// Uses the same pose, size and lift as the real object, so one can replace the other without a
    /// visible shift. It has no collider, tag, ring or motion.
    /// </summary>
    private static SceneObject Greyed(SceneObject parent, string name, Model art, Vector3 pose, float size)
    {
        var obj = parent.CreateChild($"{name} (greyed)");
        var model = obj.CreateChild("Model");
        model.Transform.LocalEulerAngles = pose;
        model.Transform.LocalScale = new Vector3(size);
        model.Transform.LocalPosition = Lifted(art, pose, size);
        var grey = BenchPropsArt.Greyed(art);
        model.Attach<ModelRenderer>(r => r.Model = grey);
        obj.Hide();
        return obj;
    }

    /// <summary>
    /// An empty object that only marks a position and a scale.
    /// </summary>
    private static SceneObject Anchor(SceneObject parent, string name, Vector3 at, Vector3 scale)
    {
        var anchor = parent.CreateChild(name);
        anchor.Transform.LocalPosition = at;
        anchor.Transform.LocalScale = scale;
        return anchor;
    }

    /// <summary>How far up a posed model must sit for its lowest point to rest on the bench.</summary>
    private static Vector3 Lifted(Model art, Vector3 pose, float size)
    {
        // Measured around the origin first, then moved so the box is centred in X and Z with its
        // bottom at 0. A box from -0.2 to 0.6 in height has centre 0.2 and extent 0.8, so the lift
        // is 0.4 - 0.2 = 0.2.
        var (centre, extent) = Bounds(art, pose, size, Vector3.Zero);
        return new Vector3(-centre.X, extent.Y * 0.5f - centre.Y, -centre.Z);
    }

    /// <summary>The box round a model sized, turned by a pose and moved by an offset.</summary>
    private static (Vector3 Centre, Vector3 Size) Bounds(Model art, Vector3 pose, float size, Vector3 offset)
    {
        var turn = Rotations.FromEuler(pose);
        // Starts inside out, so the first corner replaces both limits.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        // Once turned, any of the eight corners may be the outermost, so all are tried. The bits
        // of the number choose the sides: corner 5 takes the largest X, the smallest Y and the
        // largest Z.
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? art.BoundsMin.X : art.BoundsMax.X,
                (corner & 2) == 0 ? art.BoundsMin.Y : art.BoundsMax.Y, (corner & 4) == 0 ? art.BoundsMin.Z : art.BoundsMax.Z);
            // Size, then turn, then offset: the order in which the object's transform applies
            // them, so the box matches what is drawn.
            var p = Vector3.Transform(local * size, turn) + offset;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return ((min + max) * 0.5f, max - min);
    }
}
