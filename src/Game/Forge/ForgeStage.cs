/*
 * Builds the 3D side of the forge screen and returns a ForgeStage whose fields point at the pieces
 * to be shown, animated or shaken later. Build places the camera, light and workshop, then makes
 * models, weapons, effects and shadows as hidden objects under the forge. Lasers and Presentation
 * reach their targets by paths of object names, so renaming or moving such a child breaks its
 * tracks. The presenter object carries the forged weapons, their effects, the glow and the flash,
 * so they move together during the reveal.
 */
using System.Numerics;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>The forge in 3D: the workshop, the models on their stands, the forged weapons and their effects.</summary>
internal sealed class ForgeStage
{
    /// <summary>The forged weapon floats this far above the anvil while it is presented.</summary>
    private static readonly Vector3 PresentLift = new(0f, 0.55f, 0f);
    /// <summary>
    /// Lifts a gun above its stand; elements get a much smaller lift of 0.02, set in Build.
    /// </summary>
    private static readonly Vector3 OnStand = new(0f, 0.32f, 0f);
    private static readonly Vector3 SideOn = new(0f, 90f, 0f);

    public SceneObject[] GunObjects = [];
    public SceneObject[] ElementObjects = [];
    /// <summary>
    /// ForgedObjects and ElementEffects share one index: effect i belongs to weapon i.
    /// </summary>
    public SceneObject[] ForgedObjects = [];
    public SceneObject[] ElementEffects = [];
    public SceneObject[] Shadows = [];
    public SceneObject ForgeEffect = null!;
    public SceneObject Glow = null!;
    public AnimationController Laser = null!;
    public ShakeFeedback Shake = null!;
    public TimelinePlayer Director = null!;

    public static ForgeStage Build(Scene scene, SceneObject revealBanner)
    {
        var stage = new ForgeStage();
        var camera = scene.CreateObject("Forge Camera");
        camera.Transform.Position = new Vector3(0f, 2.9f, -8.2f);
        camera.Transform.LookAt(new Vector3(0f, 0.35f, 0f));
        camera.Attach<Camera>(c =>
        {
            c.FieldOfView = 46f;
            c.SkyTopColor = Palette.ForgeSkyTop;
            c.SkyBottomColor = Palette.ForgeSkyBottom;
            c.FogStart = 25f;
            c.FogEnd = 70f;
        });
        // The laser stands and the pedestals stay in sight in a portrait window.
        camera.Attach<SceneKit.WidthInView>(w => w.HalfAngle = 19f);
        // The camera holds the shake itself; the ShakeFeedback on the forge further down brings
        // the settings and reaches it through Target.
        var shake = camera.Attach<CameraShake>();
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(48f, 28f, 0f);
        sun.Attach<DirectionalLight>(l => { l.Intensity = 0.75f; l.RimStrength = 0.45f; });

        var floor = scene.CreateObject("Floor");
        floor.Attach<ModelRenderer>(r => r.Model = new ModelBuilder("Forge Floor")
            .Cylinder(new Vector3(0f, -0.05f, 0f), 7f, 0.1f, Palette.Stage)
            .Cylinder(new Vector3(0f, -0.02f, 0f), 3.2f, 0.06f, Palette.StageTop)
            .Build());
        var forge = scene.CreateObject("Forge");
        forge.Attach<ModelRenderer>(r => { r.Model = ForgePropsArt.Workshop; r.CastsBlobShadow = true; r.BlobShadowSize = 5f; });
        ForgeEffects.AddAmbientEmbers(scene.CreateObject("Embers"));

        // The guns share one spot and the elements another, so two of a kind visible at once would
        // overlap.
        stage.GunObjects = Models(forge, "Gun", GunArt.Count, GunArt.Model, ForgePropsArt.LeftStandTop + OnStand, SideOn);
        stage.ElementObjects = Models(forge, "Element", ElementArt.Count, ElementArt.Model,
            ForgePropsArt.RightStandTop + new Vector3(0f, 0.02f, 0f), Vector3.Zero);

        // Sits at the lifted point above the anvil and is what the timeline turns and bobs. The
        // side-on angle is set on each weapon instead, so the timeline's rotation adds to it
        // rather than replacing it.
        var presenter = forge.CreateChild("Presenter");
        presenter.Transform.LocalPosition = ForgePropsArt.AnvilTop + PresentLift;
        stage.ForgedObjects = new SceneObject[ForgedArt.Count];
        stage.ElementEffects = new SceneObject[ForgedArt.Count];
        for (var i = 0; i < ForgedArt.Count; i++)
        {
            var weapon = Hidden(presenter, $"Forged {i}");
            weapon.Transform.LocalEulerAngles = SideOn;
            weapon.Transform.LocalScale = new Vector3(1.45f);
            // Read into a local inside the loop, because the lambda would otherwise capture i,
            // which the loop goes on changing.
            var model = ForgedArt.Model(i);
            weapon.Attach<ModelRenderer>(r => r.Model = model);
            stage.ForgedObjects[i] = weapon;
            var effect = Hidden(presenter, $"Element Effect {i}");
            Art.Effects.ElementEffects.Add(effect, i);
            stage.ElementEffects[i] = effect;
        }

        // The order is gun, element, weapon. The controller receives the shadows as one plain
        // array, so keep it.
        stage.Shadows =
        [
            Shadow(forge, "Gun Shadow", ForgePropsArt.LeftStandTop, 0.9f),
            Shadow(forge, "Element Shadow", ForgePropsArt.RightStandTop, 0.8f),
            Shadow(forge, "Weapon Shadow", ForgePropsArt.AnvilTop, 1.3f),
        ];

        // Hangs from the forge and not the presenter, so the sparks stay at the anvil while the
        // weapon bobs.
        stage.ForgeEffect = Hidden(forge, "Forge Effect");
        stage.ForgeEffect.Transform.LocalPosition = ForgePropsArt.AnvilTop + new Vector3(0f, 0.3f, 0f);
        ForgeEffects.AddForgeSparks(stage.ForgeEffect);
        stage.Glow = Hidden(presenter, "Glow");
        // The camera looks along +z, so this puts the glow behind the weapon.
        stage.Glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        ForgeEffects.AddGlow(stage.Glow);

        stage.Laser = Lasers(forge, ForgePropsArt.AnvilTop + new Vector3(0f, 0.32f, 0f));
        stage.Shake = forge.Attach<ShakeFeedback>(s =>
        {
            s.Target = shake;
            s.Settings = new ShakeSettings { Amplitude = 0.18f, Frequency = 18f, Duration = 0.45f, RotationAmount = 1.2f };
        });
        stage.Director = Presentation(forge, presenter, revealBanner);
        foreach (var picked in stage.GunObjects.Concat(stage.ElementObjects))
            picked.Attach<SoundCue>(c => c.Sound = GameSounds.ForgePick);
        stage.ForgeEffect.Attach<SoundCue>(c => c.Sound = GameSounds.ForgeLaser);
        stage.Glow.Attach<SoundCue>(c => c.Sound = GameSounds.ForgeMerge);
        revealBanner.Attach<SoundCue>(c => c.Sound = GameSounds.ForgeReveal);
        return stage;
    }

    private static SceneObject[] Models(SceneObject parent, string kind, int count, Func<int, Model> model, Vector3 at,
        Vector3 euler)
    {
        var objects = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var obj = Hidden(parent, $"{kind} {i}");
            obj.Transform.LocalPosition = at;
            obj.Transform.LocalEulerAngles = euler;
            var m = model(i);
            obj.Attach<ModelRenderer>(r => r.Model = m);
            // The pop swells the model to 1.18 and back within 0.2 s, relative to its own scale.
            // The component is left disabled, so the clip waits until something enables it.
            obj.Attach<ClipAnimation>(c =>
            {
                c.AddClip("Pop", new Pose(0.2f, false,
                    Track.Scale("", Keyframe.At(0f, new Vector3(1f)), Keyframe.At(0.1f, new Vector3(1.18f), Ease.QuadOut),
                        Keyframe.At(0.2f, new Vector3(1f), Ease.QuadIn)).Relative()));
                c.DefaultClip = "Pop";
                c.Enabled = false;
            });
            objects[i] = obj;
        }
        return objects;
    }

    private static SceneObject Shadow(SceneObject parent, string name, Vector3 at, float size)
    {
        var shadow = Hidden(parent, name);
        // Raised by 0.012 so the disc does not lie in the same plane as the surface below it and
        // flicker.
        shadow.Transform.LocalPosition = at + new Vector3(0f, 0.012f, 0f);
        shadow.Attach<ModelRenderer>(r => r.Model = new ModelBuilder(name)
            .Cylinder(Vector3.Zero, size * 0.5f, 0.01f, Palette.StageShadow)
            .Build());
        return shadow;
    }

    /// <summary>Two emitters aim beams at the anvil while "Forge" is on.</summary>
    private static AnimationController Lasers(SceneObject forge, Vector3 focus)
    {
        // The controller goes on this rig, so track paths such as Left Laser/Beam start here and
        // must match the child names given in the loop.
        var rig = forge.CreateChild("Lasers");
        foreach (var side in new[] { -1f, 1f })
        {
            var emitter = rig.CreateChild(side < 0 ? "Left Laser" : "Right Laser");
            emitter.Transform.LocalPosition = new Vector3(side * 2.35f, 2.35f, 0.4f);
            // Comes after the position is set, since the direction depends on it. The focus is in
            // the forge's local space and LookAt takes a world point, hence the conversion.
            emitter.Transform.LookAt(forge.Transform.ToWorldPoint(focus));
            emitter.Attach<ModelRenderer>(r => r.Model = ForgePropsArt.LaserEmitter);
            // On a wide screen the emitters are in sight: each stands on a mast, not in the air.
            var mast = rig.CreateChild(side < 0 ? "Left Mast" : "Right Mast");
            // A child of the rig and not of the emitter, which is tilted towards the anvil; this
            // keeps the mast upright.
            mast.Transform.LocalPosition = new Vector3(side * 2.35f, 2.35f - ForgePropsArt.LaserMastHeight - 0.02f, 0.4f);
            mast.Attach<ModelRenderer>(r => r.Model = ForgePropsArt.LaserMast);
            var beam = emitter.CreateChild("Beam");
            beam.Transform.LocalPosition = ForgePropsArt.LaserMuzzle;
            // The distance to the focus becomes the beam's z scale, so the beam's length follows
            // when the emitters or the anvil move.
            var length = Vector3.Distance(emitter.Transform.Position, forge.Transform.ToWorldPoint(focus));
            beam.Transform.LocalScale = new Vector3(1f, 1f, length);
            beam.Attach<ModelRenderer>(r => r.Model = ForgePropsArt.LaserBeam);
            beam.Hide();
        }

        var graph = new AnimationGraph().AddBool("Forge");
        // Active tracks without a range keep both beams off.
        graph.AddState("Off", new Pose(0.5f, true,
            Track.Active("Left Laser/Beam"), Track.Active("Right Laser/Beam")));
        // The range runs past the 0.24 s, so the beams stay on throughout while they widen to 1.6
        // and back. The keys are relative and leave z at 1, which keeps the length set above.
        graph.AddState("On", new Pose(0.24f, true,
            Track.Active("Left Laser/Beam", new ActiveRange(0f, 1f)),
            Track.Active("Right Laser/Beam", new ActiveRange(0f, 1f)),
            Track.Scale("Left Laser/Beam", Keyframe.At(0f, new Vector3(1f, 1f, 1f)), Keyframe.At(0.12f, new Vector3(1.6f, 1.6f, 1f)),
                Keyframe.At(0.24f, new Vector3(1f, 1f, 1f))).Relative(),
            Track.Scale("Right Laser/Beam", Keyframe.At(0f, new Vector3(1f, 1f, 1f)), Keyframe.At(0.12f, new Vector3(1.6f, 1.6f, 1f)),
                Keyframe.At(0.24f, new Vector3(1f, 1f, 1f))).Relative()));
        graph.AddTransition("Off", "On").WhenTrue("Forge");
        graph.AddTransition("On", "Off").WhenFalse("Forge");
        graph.DefaultState = "Off";
        return rig.Attach<AnimationController>(a => a.Graph = graph);
    }

    /// <summary>The four seconds that present the new weapon: a flash, a bob and a slow turn to show it off.</summary>
    private static TimelinePlayer Presentation(SceneObject forge, SceneObject presenter, SceneObject revealBanner)
    {
        var flash = Hidden(presenter, "Reveal Flash");
        ForgeEffects.AddMergeFlash(flash);
        // The presenter turns to -28 degrees at 1.3 s and 28 at 2.7 s, rises 0.14 at 1 s and 3 s,
        // and ends where it began. The bob is relative; absolute keys would pull it from the anvil
        // to the forge's origin. The banner appears at 0.15 s, just as its growth starts, and its
        // range runs past the 4 s end, so the timeline does not switch it off midway.
        var timeline = new Pose(4f, false,
            Track.Active("Presenter/Reveal Flash", new ActiveRange(0f, 1.6f)),
            Track.Active("", new ActiveRange(0.15f, 10f)).For(revealBanner),
            Track.Scale("", Keyframe.At(0.15f, new Vector3(0.2f)), Keyframe.At(0.45f, new Vector3(1f), Ease.BackOut)).For(revealBanner),
            Track.EulerAngles("Presenter",
                Keyframe.At(0f, new Vector3(0f, 0f, 0f)),
                Keyframe.At(1.3f, new Vector3(0f, -28f, 0f), Ease.CubicInOut),
                Keyframe.At(2.7f, new Vector3(0f, 28f, 0f), Ease.CubicInOut),
                Keyframe.At(4f, new Vector3(0f, 0f, 0f), Ease.CubicInOut)),
            Track.Position("Presenter",
                Keyframe.At(0f, Vector3.Zero),
                Keyframe.At(1f, new Vector3(0f, 0.14f, 0f), Ease.QuadInOut),
                Keyframe.At(2f, Vector3.Zero, Ease.QuadInOut),
                Keyframe.At(3f, new Vector3(0f, 0.14f, 0f), Ease.QuadInOut),
                Keyframe.At(4f, Vector3.Zero, Ease.QuadInOut)).Relative());
        return forge.Attach<TimelinePlayer>(d => d.Timeline = timeline);
    }

    /// <summary>
    /// For children that must not show when the screen opens; a track or whoever holds the object
    /// has to show it later.
    /// </summary>
    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.Hide();
        return obj;
    }
}
