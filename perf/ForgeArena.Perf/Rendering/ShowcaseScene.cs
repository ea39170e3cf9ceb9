/*
 * Fills an engine's active scene with a ground, a fixed arrangement of toy models, a random crowd
 * of the same models, a camera and a sun. Build does it in that order through its local function
 * Place, which creates one object with a renderer and counts it. Props supplies the models as an
 * array, and Build picks from it by position, so the two methods depend on the same order.
 */
using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using Camera = ForgeArena.Platform.Rendering.Camera;
using Model = ForgeArena.Platform.Rendering.Model;

namespace ForgeArena.Perf.Rendering;

/// <summary>A meadow of toys for looking at the renderer and timing it: a hand-placed front row and a crowd of
/// props scattered around it.</summary>
internal static class ShowcaseScene
{
    private static readonly Color4 Ink = Color4.FromHex("#2B2B3A");

    /// <summary>Builds the scene into the engine's active scene; returns the number of model renderers.</summary>
    public static int Build(Engine engine, int crowd, bool lowView)
    {
        var count = 0;
        void Place(Model model, Vector3 position, float yaw, float shadowSize, float pitch = 0f)
        {
            var obj = engine.CreateObject(model.Name);
            obj.Transform.Position = position;
            obj.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
            obj.Attach<ModelRenderer>(r =>
            {
                r.Model = model;
                // A size of zero turns the blob shadow off, as the ground does.
                r.CastsBlobShadow = shadowSize > 0f;
                r.BlobShadowSize = shadowSize;
            });
            count++;
        }

        // The box is one unit high and centred at -0.5, so its top lies at height 0, where the
        // props stand. The disc's top is at 0.01, just enough to keep the two surfaces from lying
        // in the same plane.
        var ground = new ModelBuilder("ground")
            .Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Color4.FromHex("#8FD16A"))
            .Cylinder(new Vector3(0f, -0.02f, 2f), 6f, 0.06f, Color4.FromHex("#A8DE84"))
            .Build();
        Place(ground, Vector3.Zero, 0f, 0f);

        // Built once; the front row and the crowd share these model instances.
        var props = Props();
        Place(props[0], new Vector3(0.2f, 0f, -1.2f), 0f, 1.2f);
        Place(props[1], new Vector3(-3.2f, 0f, 2.5f), 25f, 1.9f);
        Place(props[2], new Vector3(-4.6f, 0f, 0.2f), -20f, 1.3f);
        Place(props[3], new Vector3(3.4f, 0f, 3.2f), 0f, 1.3f);
        Place(props[4], new Vector3(-1.2f, 1.3f, 0.5f), -15f, 1.2f, pitch: -15f);
        Place(props[5], new Vector3(1.6f, 1.4f, 0.2f), 20f, 1.1f, pitch: -10f);
        Place(props[6], new Vector3(4.2f, 0.6f, 0f), 0f, 0.7f, pitch: -70f);
        Place(props[7], new Vector3(5.2f, 1.2f, 4.5f), 30f, 1f);
        Place(props[9], new Vector3(-6f, 0f, 4f), 40f, 1.8f);
        Place(props[10], new Vector3(6.3f, 0f, 1.5f), 0f, 1.2f);
        // Seven trees in a zigzag behind the others: X runs from -8 to 8.2 in steps of 2.7, while
        // Z alternates between 9 and 10.5.
        for (var i = 0; i < 7; i++)
            Place(props[8], new Vector3(-8f + i * 2.7f, 0f, 9f + (i % 2) * 1.5f), i * 40f, 1.4f);

        for (var i = 0; i < crowd; i++)
        {
            // Model, spot and turn are drawn from the engine's random source in this order;
            // another draw in between changes the layout of all that follows.
            var model = props[engine.Random.Range(0, props.Length)];
            var spot = engine.Random.InDisc() * 26f;
            // Keeps the crowd out of the middle, where the front row stands. A spot at (3, 0) is
            // pushed out to distance 8 + 3 and lands at (11, 0). The added 0.01 gives the exact
            // centre a direction, since normalizing a zero vector yields no usable numbers.
            if (spot.Length() < 8f)
                spot = Vector2.Normalize(spot + new Vector2(0.01f, 0f)) * (8f + spot.Length());
            // Models that reach below their own origin are raised to clear the ground. The fish,
            // built around its origin, gets 0.8; the crate, whose underside is at 0, stays down.
            var lift = model.BoundsMin.Y < -0.05f ? 0.8f : 0f;
            Place(model, new Vector3(spot.X, lift, spot.Y), engine.Random.Range(0f, 360f), 1.2f);
        }

        var camera = engine.CreateObject("camera");
        // Both views look from negative Z towards positive Z, so a larger Z is further from the
        // viewer.
        camera.Transform.Position = lowView ? new Vector3(-2f, 2.2f, -7f) : new Vector3(0f, 9f, -10.5f);
        camera.Transform.LookAt(lowView ? new Vector3(0f, 1.2f, 2f) : new Vector3(0f, 0.6f, 1.5f));
        camera.Attach<Camera>(c => c.FieldOfView = 45f);

        var sun = engine.CreateObject("sun");
        // The direction points down and towards positive Z, so the light comes from the camera's
        // side and falls on the faces it sees.
        sun.Transform.Rotation = Rotations.LookingAlong(new Vector3(0.45f, -1f, 0.55f));
        sun.Attach<DirectionalLight>();
        // The camera and sun are not counted. The ground, ten single props and seven trees make
        // 18, so a crowd of 100 returns 118.
        return count;
    }

    private static Model[] Props()
    {
        var blue = Color4.FromHex("#4F7CFF");
        // The eyes sit at negative Z, so with no turn the hero faces the camera.
        var hero = new ModelBuilder("hero")
            .Capsule(new Vector3(0f, 0.75f, 0f), 0.38f, 1.3f, blue)
            .Sphere(new Vector3(0f, 1.65f, 0f), 0.36f, Color4.FromHex("#FFD9B8"))
            .Sphere(new Vector3(-0.13f, 1.7f, -0.31f), 0.06f, Ink)
            .Sphere(new Vector3(0.13f, 1.7f, -0.31f), 0.06f, Ink)
            .Capsule(new Vector3(-0.48f, 0.85f, 0f), 0.11f, 0.7f, blue, new Vector3(0f, 0f, -20f))
            .Capsule(new Vector3(0.48f, 0.85f, 0f), 0.11f, 0.7f, blue, new Vector3(0f, 0f, 20f))
            .Torus(new Vector3(0f, 1.95f, 0f), 0.25f, 0.06f, Color4.FromHex("#FFE066"), glow: 0.5f)
            .Build();
        // Build uses these positions directly, for instance 8 for the tree and 10 for the prism. A
        // model inserted earlier would shift them; one added at the end only joins the crowd's
        // choice.
        return
        [
            hero,
            new ModelBuilder("crate").Mesh(Meshes.RoundedBox(new Vector3(1.2f), 0.12f), new Vector3(0f, 0.6f, 0f), Color4.FromHex("#F2A25C")).Build(),
            new ModelBuilder("box").Box(new Vector3(0f, 0.4f, 0f), new Vector3(0.8f), Color4.FromHex("#6EC6FF")).Build(),
            new ModelBuilder("ball").Sphere(new Vector3(0f, 0.55f, 0f), 0.55f, Color4.FromHex("#FF7BAC")).Build(),
            new ModelBuilder("heart").Mesh(ToyShapes.Heart(), Vector3.Zero, Color4.FromHex("#FF4D6D"), scale: 1.4f).Build(),
            new ModelBuilder("star").Mesh(Meshes.Star(), Vector3.Zero, Color4.FromHex("#FFD23F"), scale: 1.4f, glow: 0.15f).Build(),
            new ModelBuilder("coin").Mesh(ToyShapes.Coin(), Vector3.Zero, Color4.FromHex("#FFC93C"), scale: 0.8f).Build(),
            new ModelBuilder("fish")
                .Ellipsoid(Vector3.Zero, new Vector3(1.1f, 0.7f, 0.35f), Color4.FromHex("#FF9F45"))
                .Mesh(ToyShapes.Fin(), new Vector3(0.45f, 0f, 0f), Color4.FromHex("#FF7A2F"), scale: 0.6f)
                .Sphere(new Vector3(-0.32f, 0.1f, -0.15f), 0.06f, Ink)
                .Build(),
            new ModelBuilder("tree")
                .Cylinder(new Vector3(0f, 0.5f, 0f), 0.15f, 1f, Color4.FromHex("#A0704C"))
                .Cone(new Vector3(0f, 1.6f, 0f), 0.7f, 1.6f, Color4.FromHex("#3FAE6A"))
                .Build(),
            new ModelBuilder("ramp").Mesh(Meshes.Wedge(), new Vector3(0f, 0.4f, 0f), new Vector3(1.6f, 0.8f, 1.6f), Color4.FromHex("#B8A1FF")).Build(),
            new ModelBuilder("prism").Mesh(Meshes.Prism(6), new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.6f, 1f), Color4.FromHex("#5CE1C6")).Build(),
        ];
    }
}
