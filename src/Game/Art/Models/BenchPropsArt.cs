using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

/// <summary>
/// The workbench, seen from the player's side (-Z): a plank top whose surface is the ground (y 0), a pegboard of tools
/// behind, the forging mat with its gun slot (left, blue) and element slot (right, pink), and the turntable between
/// them that presents the forged weapon.
/// </summary>
public static class BenchPropsArt
{
    /// <summary>Where the mat's slots and the turntable sit on the bench top.</summary>
    public static readonly Vector3 GunSlot = new(-1.1f, 0.07f, 1.35f);
    public static readonly Vector3 ElementSlot = new(1.1f, 0.07f, 1.35f);
    public static readonly Vector3 Turntable = new(0f, 0.06f, 1.35f);

    /// <summary>The turntable's top, in its own space: the forged weapon stands here.</summary>
    public static readonly Vector3 TurntableTop = new(0f, 0.12f, 0f);

    public static readonly Model Workbench = BuildWorkbench();
    public static readonly Model Mat = BuildMat();
    public static readonly Model TurntableModel = BuildTurntable();
    public static readonly Model Highlight = new ModelBuilder("Pick_Highlight")
        .Torus(new Vector3(0f, 0.02f, 0f), 0.36f, 0.03f, Palette.Sunny, glow: 0.9f)
        .Cylinder(new Vector3(0f, 0.012f, 0f), 0.36f, 0.006f, Palette.Clear(Palette.Lemon, 0.35f), glow: 0.8f)
        .Build();

    private static Model BuildWorkbench()
    {
        var b = new ModelBuilder("Workbench")
            .RoundBox(new Vector3(0f, -0.11f, 0.55f), new Vector3(4.6f, 0.22f, 4.5f), Palette.Wood)
            .RoundBox(new Vector3(0f, -0.27f, 0.55f), new Vector3(4.4f, 0.14f, 4.3f), Palette.WoodDark);
        // Plank seams across the top.
        for (var i = -2; i <= 2; i++)
            b.Box(new Vector3(0f, 0.002f, 0.55f + i * 0.86f), new Vector3(4.5f, 0.004f, 0.035f), Palette.WoodDark);
        foreach (var x in new[] { -2f, 2f })
        {
            foreach (var z in new[] { -1.5f, 2.6f })
                b.RoundBox(new Vector3(x, -1.1f, z), new Vector3(0.3f, 1.7f, 0.3f), Palette.WoodDark);
        }
        // The pegboard with its tools.
        b.RoundBox(new Vector3(0f, 1.05f, 2.85f), new Vector3(4.6f, 2.2f, 0.14f), Palette.Lavender)
            .RoundBox(new Vector3(0f, 2.18f, 2.85f), new Vector3(4.8f, 0.14f, 0.22f), Palette.Grape);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 11; col++)
                b.Cylinder(new Vector3(-2f + col * 0.4f, 0.25f + row * 0.4f, 2.775f), 0.025f, 0.01f, Palette.Lilac, new Vector3(90f, 0f, 0f));
        }
        b.Include(ForgePropsArt.Hammer, new Vector3(-1.45f, 0.55f, 2.72f), 0.9f)
            // A wrench: a handle and an open ring.
            .RoundBox(new Vector3(1.35f, 1.05f, 2.74f), new Vector3(0.12f, 0.95f, 0.05f), Palette.Steel, new Vector3(0f, 0f, -20f))
            .Torus(new Vector3(1.52f, 1.52f, 2.74f), 0.13f, 0.045f, Palette.Steel, new Vector3(90f, 0f, 0f))
            // A screwdriver.
            .Cylinder(new Vector3(0.75f, 1.35f, 2.74f), 0.06f, 0.35f, Palette.HotPink)
            .Cylinder(new Vector3(0.75f, 0.98f, 2.74f), 0.02f, 0.45f, Palette.SteelLight);
        return b.Build();
    }

    private static Model BuildMat()
    {
        var b = new ModelBuilder("Forging_Mat")
            .Pillow(new Vector3(0f, 0.025f, 1.35f), new Vector3(3.6f, 0.05f, 1.35f), Palette.Gunmetal)
            .Box(new Vector3(0f, 0.052f, 1.35f), new Vector3(3.3f, 0.004f, 1.1f), Palette.IronDark);
        Slot(b, GunSlot, Palette.SkyBlue);
        Slot(b, ElementSlot, Palette.CandyPink);
        // Arrows from each slot toward the turntable.
        b.Mesh(ArtMeshes.Wedge, new Vector3(-0.58f, 0.065f, 1.35f), new Vector3(0.16f, 0.02f, 0.18f), Palette.Clear(Palette.SkyBlue, 0.8f),
                new Vector3(0f, 90f, 0f), glow: 0.5f)
            .Mesh(ArtMeshes.Wedge, new Vector3(0.58f, 0.065f, 1.35f), new Vector3(0.16f, 0.02f, 0.18f), Palette.Clear(Palette.CandyPink, 0.8f),
                new Vector3(0f, -90f, 0f), glow: 0.5f);
        return b.Build();
    }

    private static void Slot(ModelBuilder b, Vector3 at, Color4 accent)
    {
        b.Cylinder(at with { Y = 0.058f }, 0.5f, 0.02f, Palette.SteelDark)
            .Torus(at with { Y = 0.068f }, 0.5f, 0.03f, accent, glow: 0.65f)
            .Torus(at with { Y = 0.066f }, 0.3f, 0.012f, Palette.Clear(accent, 0.6f), glow: 0.4f);
    }

    private static Model BuildTurntable() => new ModelBuilder("Turntable")
        .Cylinder(new Vector3(0f, 0.03f, 0f), 0.56f, 0.06f, Palette.IronDark)
        .Cylinder(new Vector3(0f, 0.09f, 0f), 0.5f, 0.06f, Palette.Steel)
        .Torus(new Vector3(0f, 0.12f, 0f), 0.5f, 0.025f, Palette.Gold, glow: 0.5f)
        .Mesh(ArtMeshes.FatStar, new Vector3(0f, 0.125f, 0f), 0.5f, Palette.GoldPale, new Vector3(90f, 0f, 0f), glow: 0.25f)
        .Build();

    /// <summary>The same model in greys, for a bench object that no longer goes with the pick.</summary>
    public static Model Greyed(Model model)
    {
        var b = new ModelBuilder(model.Name + "_Greyed");
        foreach (var part in model.Parts)
        {
            var c = part.Color;
            var grey = 0.35f + 0.4f * (0.3f * c.R + 0.59f * c.G + 0.11f * c.B);
            b.Part(part.WithColor(new Color4(grey, grey, grey * 1.04f, c.A)));
        }
        return b.Build();
    }
}
