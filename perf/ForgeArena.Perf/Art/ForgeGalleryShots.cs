/*
 * Defines the forge gallery's pictures as a sequence of named shots, each with a build callback, a
 * picture format and a time to simulate before the photograph. A build callback receives a
 * GalleryStage and places the camera, floor, models, effects and labels on it. The forge scenes
 * start from BuildForge, which sets the camera and returns the point above the anvil that the
 * others arrange things around. Art is chosen by index throughout, and the name tables follow the
 * same indices.
 */
using System.Numerics;
using ForgeArena.Game.Art.Effects;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using Model = ForgeArena.Platform.Rendering.Model;

namespace ForgeArena.Perf.Art;

/// <summary>The pictures of the forge gallery, each set up on a fresh engine.</summary>
internal static class ForgeGalleryShots
{
    /// <summary>
    /// These three tables run parallel to GunArt, ElementArt and ForgedArt. The loops run to the
    /// art's Count, so an art entry added without a name throws when its label is made. Forged
    /// weapon i also takes element effect i: 5 is "Fish" and "Fish Shotgun".
    /// </summary>
    private static readonly string[] GunNames = ["Rifle", "Pistol", "Shotgun"];
    private static readonly string[] ElementNames = ["Heart", "Gum", "Chip", "Pinata", "Soap", "Fish", "Coin", "Candy"];
    private static readonly string[] ForgedNames =
        ["Cupid Rifle", "Gummy Rifle", "Shock Rifle", "Pinata Pistol", "Soap Pistol", "Fish Shotgun", "Money Shotgun", "Candy Shotgun"];

    public enum Frame { Wide, Portrait, Square }

    /// <summary>
    /// Name becomes the PNG's file name, so two shots with one name would overwrite each other.
    /// Build runs only when the shot is rendered, and Seconds is how long the scene then plays
    /// before the picture.
    /// </summary>
    public sealed record Shot(string Name, Action<GalleryStage> Build, Frame Frame = Frame.Wide, float Seconds = 1.5f);

    public static IEnumerable<Shot> All()
    {
        yield return new Shot("guns", Guns);
        yield return new Shot("elements", Elements);
        yield return new Shot("forged", Forged, Seconds: 2f);
        yield return new Shot("topdown", TopDown);
        yield return new Shot("forge", Forge, Frame: Frame.Portrait);
        yield return new Shot("forge-merge", ForgeMerge, Frame: Frame.Portrait, Seconds: 0.5f);
        // The same scene photographed twice: 0.12 s after the merge flash is added, and again at
        // 0.8 s.
        yield return new Shot("title", Title, Frame: Frame.Portrait, Seconds: 0.12f);
        yield return new Shot("title-after", Title, Frame: Frame.Portrait, Seconds: 0.8f);
        for (var i = 0; i < ForgedArt.Count; i++)
        {
            // A for loop has one variable shared by the lambdas made in it. Without this copy, a
            // caller that collected the shots before building them would have each close-up ask
            // for index ForgedArt.Count.
            var n = i;
            yield return new Shot($"closeup-{n}", s => CloseUp(s, n), Frame: Frame.Square, Seconds: 2.5f);
        }
        yield return new Shot("reveal-0", s => Reveal(s, 0), Frame: Frame.Portrait, Seconds: 2.5f);
        yield return new Shot("reveal-5", s => Reveal(s, 5), Frame: Frame.Portrait, Seconds: 2.5f);
    }

    private static void Guns(GalleryStage s)
    {
        s.Camera(new Vector3(0f, 2f, -5.4f), new Vector3(0f, 0.1f, 0f), 38f);
        s.Floor(GalleryStage.WarmFloor, -0.35f);
        for (var i = 0; i < GunArt.Count; i++)
        {
            // Spaced 2.2 apart from x = -2.2, which centres three guns on the camera.
            var at = new Vector3(-2.2f + i * 2.2f, 0f, 0f);
            s.Place(GunArt.Model(i), at, new Vector3(0f, 90f + 20f, 0f), shadow: 0.9f);
            s.Label(GunNames[i], at + new Vector3(0f, -0.5f, -0.3f));
        }
    }

    private static void Elements(GalleryStage s)
    {
        s.Camera(new Vector3(0f, 2.8f, -6f), new Vector3(0f, 0.3f, 0.7f), 36f);
        s.Floor(GalleryStage.WarmFloor);
        for (var i = 0; i < ElementArt.Count; i++)
        {
            // Rows of four: element 5 stands in the back row at x = -2.4 + 1.6 = -0.8, z = 1.8.
            // Back-row labels go above their models, because below they would fall among the front
            // row.
            var at = new Vector3(-2.4f + (i % 4) * 1.6f, 0f, i < 4 ? 0f : 1.8f);
            s.Place(ElementArt.Model(i), at, new Vector3(0f, -15f, 0f), shadow: 0.7f);
            s.Label(ElementNames[i], at + (i < 4 ? new Vector3(0f, -0.02f, -0.4f) : new Vector3(0f, 0.95f, 0f)));
        }
    }

    private static void Forged(GalleryStage s)
    {
        s.Camera(new Vector3(0f, 4.6f, -8.4f), new Vector3(0f, 0.3f, 1.2f), 36f);
        s.Floor(GalleryStage.WarmFloor, -0.4f);
        for (var i = 0; i < ForgedArt.Count; i++)
        {
            var at = new Vector3(-3.3f + (i % 4) * 2.2f, 0.1f, i < 4 ? 0f : 2.6f);
            s.Place(ForgedArt.Model(i), at, new Vector3(0f, 90f + 20f, 0f), shadow: 0.9f);
            // Halving the emission rate thins the effects for this crowded picture; the close-ups
            // keep the full rate.
            ElementEffects.Add(s.Empty("effect", at + new Vector3(0f, 0.1f, 0f)), i).Emitters.ForEach(e => e.PerSecond *= 0.5f);
            s.Label(ForgedNames[i], at + (i < 4 ? new Vector3(0f, -0.5f, -0.3f) : new Vector3(0f, 0.75f, 0f)));
        }
    }

    private static void TopDown(GalleryStage s)
    {
        s.Camera(new Vector3(0f, 7f, -4.2f), new Vector3(0f, 0f, 0.6f), 40f);
        s.Floor(Color4.FromHex("#9ED67A"));
        for (var i = 0; i < GunArt.Count; i++)
            s.Place(GunArt.Model(i), new Vector3(-2f + i * 2f, 0.35f, -0.6f), new Vector3(0f, 60f, 0f), shadow: 0.8f);
        // The forged weapons stand in two rows behind the plain guns, at z = 1 and z = 2.6 against
        // -0.6.
        for (var i = 0; i < ForgedArt.Count; i++)
            s.Place(ForgedArt.Model(i), new Vector3(-3f + (i % 4) * 2f, 0.35f, i < 4 ? 1f : 2.6f), new Vector3(0f, 60f, 0f), shadow: 0.8f);
    }

    /// <summary>
    /// Sets up the workshop with an emitter on each side, turned towards the middle, and returns an
    /// empty object 0.35 above the anvil top. Callers use it only for its position.
    /// </summary>
    private static SceneObject BuildForge(GalleryStage s)
    {
        s.Camera(new Vector3(0f, 3f, -7.6f), new Vector3(0f, 1.1f, 0f), 40f, "#2C1E4A", "#8E4C7A");
        s.Floor(GalleryStage.ForgeFloor);
        s.Place(ForgePropsArt.Workshop, Vector3.Zero, Vector3.Zero, shadow: 2.4f);
        s.Place(ForgePropsArt.LaserEmitter, new Vector3(-2.1f, 0f, 0.6f), new Vector3(0f, 70f, 0f));
        s.Place(ForgePropsArt.LaserEmitter, new Vector3(2.1f, 0f, 0.6f), new Vector3(0f, -70f, 0f));
        ForgeEffects.AddAmbientEmbers(s.Empty("embers", new Vector3(0f, 0.2f, 0.5f)));
        return s.Empty("forge centre", ForgePropsArt.AnvilTop + new Vector3(0f, 0.35f, 0f));
    }

    private static void Forge(GalleryStage s)
    {
        BuildForge(s);
        s.Place(GunArt.Model(0), ForgePropsArt.LeftStandTop + new Vector3(0f, 0.3f, 0f), new Vector3(0f, -70f, -15f), 0.8f);
        s.Place(ElementArt.Model(6), ForgePropsArt.RightStandTop, new Vector3(0f, 0f, 0f));
    }

    private static void ForgeMerge(GalleryStage s)
    {
        var centre = BuildForge(s);
        // The emitter positions repeat those in BuildForge and must change with them, or the beams
        // will start away from the emitters.
        LaserBeam(s, new Vector3(-2.1f, 0f, 0.6f), centre.Transform.Position);
        LaserBeam(s, new Vector3(2.1f, 0f, 0.6f), centre.Transform.Position);
        ForgeEffects.AddForgeSparks(s.Empty("sparks", ForgePropsArt.AnvilTop));
        // Gun 2 and element 5, a shotgun and a fish, are the ingredients named by forged weapon 5,
        // which "reveal-5" shows.
        s.Place(GunArt.Model(2), centre.Transform.Position + new Vector3(-0.2f, 0f, 0f), new Vector3(0f, -70f, 0f), 0.8f);
        s.Place(ElementArt.Model(5), centre.Transform.Position + new Vector3(0.2f, -0.35f, 0f), Vector3.Zero);
    }

    /// <summary>Places a model so that the middle of its bounds lands on <paramref name="at"/>.</summary>
    private static SceneObject Present(GalleryStage s, Model model, Vector3 at, Vector3 euler, float scale)
    {
        // Models turn about their own origin, so the scaled middle is rotated the same way before
        // it is subtracted. With bounds from 0 to 2 on x, scale 1 and no turn, the middle is 1 and
        // the model is placed 1 to the left of the target.
        var middle = (model.BoundsMin + model.BoundsMax) * 0.5f * scale;
        return s.Place(model, at - Vector3.Transform(middle, Rotations.FromEuler(euler)), euler, scale);
    }

    private static void LaserBeam(GalleryStage s, Vector3 emitterAt, Vector3 target)
    {
        // Must match the turn BuildForge gives each emitter, 70 degrees on the left and -70 on the
        // right, because it rotates the muzzle offset into world space.
        var yaw = emitterAt.X < 0f ? 70f : -70f;
        var turn = Rotations.FromEuler(0f, yaw, 0f);
        var muzzle = emitterAt + Vector3.Transform(ForgePropsArt.LaserMuzzle, turn);
        var beam = s.Place(ForgePropsArt.LaserBeam, muzzle, Vector3.Zero);
        beam.Transform.LookAt(target);
        // LookAt points the beam's z axis at the target, and the z scale is the distance, so a
        // beam model one unit long ends on the target.
        beam.Transform.LocalScale = new Vector3(1f, 1f, Vector3.Distance(muzzle, target));
    }

    private static void Title(GalleryStage s)
    {
        s.Camera(new Vector3(0f, 1.9f, -4.8f), new Vector3(0f, 1.1f, 0f), 42f, "#FF8FC4", "#FFD98A");
        s.Floor(Color4.FromHex("#FFB3A1"));
        s.Place(ForgePropsArt.Anvil, Vector3.Zero, Vector3.Zero, 1.2f, shadow: 1.6f);
        s.Place(ForgePropsArt.Hammer, new Vector3(0.9f, 1.1f, 0f), new Vector3(0f, 0f, 40f), 1.1f);
        s.Place(ForgePropsArt.SparkStar, new Vector3(-0.05f, 1.35f, -0.25f), new Vector3(0f, 0f, 10f), 0.8f);
        // The flash sits at z = -0.3, slightly nearer the camera than the star, and starts with
        // the scene, so the shot's Seconds decides how much of it shows.
        ForgeEffects.AddMergeFlash(s.Empty("flash", new Vector3(-0.05f, 1.3f, -0.3f)));
    }

    private static void CloseUp(GalleryStage s, int forged)
    {
        var centre = new Vector3(0f, 1.2f, 0f);
        s.Camera(centre + new Vector3(0f, 0.9f, -4.6f), centre, 36f, "#3A2460", "#B0609A");
        s.Floor(GalleryStage.ForgeFloor);
        // Layered by depth from the camera at negative z: the weapon at -0.3 in front, the element
        // effect at 0 and the glow at 0.1 behind, so the glow frames the weapon instead of
        // covering it.
        ForgeEffects.AddGlow(s.Empty("glow", centre + new Vector3(0f, 0f, 0.1f)), ForgedArt.DisplayColor(forged));
        ElementEffects.Add(s.Empty("element effect", centre), forged);
        Present(s, ForgedArt.Model(forged), centre + new Vector3(0f, 0f, -0.3f), new Vector3(-8f, 90f + 12f, 0f), 1f);
        s.Label(ForgedNames[forged], centre + new Vector3(0f, 1.05f, 0f));
    }

    private static void Reveal(GalleryStage s, int forged)
    {
        // BuildForge comes first because it sets the camera and yields the centre. The layers
        // match CloseUp's, with the label higher, at 1.4 above the centre.
        var centre = BuildForge(s);
        var glow = s.Empty("glow", centre.Transform.Position + new Vector3(0f, 0f, 0.1f));
        ForgeEffects.AddGlow(glow, ForgedArt.DisplayColor(forged));
        ElementEffects.Add(s.Empty("element effect", centre.Transform.Position), forged);
        Present(s, ForgedArt.Model(forged), centre.Transform.Position + new Vector3(0f, 0f, -0.3f), new Vector3(-10f, 90f, 0f), 1f);
        s.Label(ForgedNames[forged], centre.Transform.Position + new Vector3(0f, 1.4f, 0f));
    }
}
