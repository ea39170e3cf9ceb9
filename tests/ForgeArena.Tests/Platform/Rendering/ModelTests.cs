/*
 * Checks model data and the renderers that show it. The first three tests build parts directly or
 * through ModelBuilder and compare sizes, matrices and refusals, with no engine running. The last
 * two attach a ModelRenderer inside an EngineHarness and read the engine's renderer set, or the
 * renderer's world matrix, after each change. Only the colour is shared; each test makes its own
 * parts and engine.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Tests.Platform.Rendering;

public class ModelTests
{
    private static readonly Color4 Red = Color4.FromHex("#E04040");

    [Fact]
    public void TheBuilderSizesEachShapeInWorldUnits()
    {
        // A slab 2 wide and half a unit tall: wider than the unit shapes, so the bounds show where it was measured.
        var slab = Meshes.Extrude([new(-1f, -0.25f), new(1f, -0.25f), new(1f, 0.25f), new(-1f, 0.25f)], depth: 0.2f);
        var model = new ModelBuilder("toy")
            .Box(new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 1f), Red)
            .Sphere(new Vector3(0f, 1.5f, 0f), 0.5f, Red, glow: 0.4f)
            .Capsule(new Vector3(3f, 1f, 0f), 0.25f, 2f, Red)
            .Torus(Vector3.Zero, 1f, 0.1f, Red, euler: new Vector3(90f, 0f, 0f))
            .Mesh(slab, new Vector3(-3f, 0f, 0f), Red)
            .Build();

        Assert.Equal("toy", model.Name);
        Assert.Equal(5, model.Parts.Count);
        // The sphere is given by radius but scaled by diameter: 2 × 0.5 = 1 on each axis.
        Assert.Equal(new Vector3(1f), model.Parts[1].Scale);
        Assert.Equal(0.4f, model.Parts[1].Glow);
        // Height over diameter: 2 / (2 × 0.25) = 4.
        Assert.Equal(4f, model.Parts[2].ShapeAspect);
        // Tube radius over ring radius, 0.1 / 1.
        Assert.Equal(0.1f, model.Parts[3].ShapeAspect, 3);
        // The part draws the very mesh it was given (shared, not copied), measured by its own vertices.
        Assert.Same(slab, model.Parts[4].Mesh);
        Assert.Equal(ShapeKind.Mesh, model.Parts[4].Shape);
        Assert.Equal(Vector3.One, model.Parts[4].Scale);
        // The box's base sits on the ground, the capsule reaches x = 3.25 and the slab reaches x = -4.
        Assert.Equal(-4f, model.BoundsMin.X, 3);
        Assert.Equal(3.25f, model.BoundsMax.X, 3);
        // Sphere and capsule both top out here: 1.5 + 0.5 and 1 + 2 / 2. The capsule's length
        // therefore includes its round caps; otherwise its top would be at 2.25.
        Assert.Equal(2f, model.BoundsMax.Y, 3);
    }

    [Fact]
    public void APartsMatrixScalesThenTurnsThenMoves()
    {
        var part = new ModelPart(ShapeKind.Box, new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), new Vector3(2f, 1f, 1f), Red);
        // Scaling takes x from 0.5 to 1, the quarter turn about Y carries +X to -Z, and the move
        // gives (1, 2, 3 - 1). Turning before scaling would leave z at 2.5.
        var tip = Vector3.Transform(new Vector3(0.5f, 0f, 0f), part.LocalMatrix);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 2f), tip) < 1e-4f, tip.ToString());
    }

    [Fact]
    public void AMeshPartNeedsItsMeshAndOtherShapesRefuseOne()
    {
        // Assert.Throws wants the exact type, so a missing mesh and an unwanted one must stay two
        // different exceptions.
        Assert.Throws<ArgumentNullException>(() => new ModelPart(ShapeKind.Mesh, Vector3.Zero, Quaternion.Identity, Vector3.One, Red));
        Assert.Throws<ArgumentException>(() =>
            new ModelPart(ShapeKind.Box, Vector3.Zero, Quaternion.Identity, Vector3.One, Red, mesh: Meshes.Box()));
    }

    [Fact]
    public void RenderersAreListedOnlyWhileEnabledAndActive()
    {
        using var harness = new EngineHarness(_ => { });
        var engine = harness.Engine;
        var model = new ModelBuilder("cube").Box(Vector3.Zero, Vector3.One, Red).Build();
        var obj = engine.CreateObject("cube");
        var renderer = obj.Attach<ModelRenderer>(r => r.Model = model);
        var set = engine.Set<ModelRenderer>();

        Assert.Equal(1, set.Count);
        renderer.Enabled = false;
        Assert.Equal(0, set.Count);
        renderer.Enabled = true;
        // The renderer itself stays enabled here, so only the object's own state can take it off
        // the list.
        obj.Hide();
        Assert.Equal(0, set.Count);
        obj.Show();
        Assert.Same(renderer, set[0]);
        engine.Destroy(obj);
        harness.Run(1);
        Assert.Equal(0, set.Count);
    }

    [Fact]
    public void TheRenderersWorldMatrixFollowsItsObjectAndItsParent()
    {
        using var harness = new EngineHarness(_ => { });
        var parent = harness.Engine.CreateObject("parent");
        var child = parent.CreateChild("child");
        var renderer = child.Attach<ModelRenderer>();
        child.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Read once before the parent moves, so a matrix kept from this read would show up as
        // stale below.
        Assert.Equal(new Vector3(0f, 1f, 0f), renderer.LocalToWorld.Translation);

        parent.Transform.Position = new Vector3(5f, 0f, 0f);

        Assert.Equal(new Vector3(5f, 1f, 0f), renderer.LocalToWorld.Translation);
    }
}
