/*
 * Builds the yard's models by stacking coloured primitives in a ModelBuilder. Models without
 * parameters are static fields, built once and shared by their users; Blob, WallPiece and Ground
 * depend on arguments and build a new model on each call, so a caller should keep the result.
 * Where the origin sits matters when placing them: figures, turret base, fountain and tree stand
 * up from y = 0, while the crate, turret head, shot and wall are centred on it. Colours that share
 * a name with a member here, such as Crate or Shot, need the DemoPalette prefix in spite of the
 * static import.
 */
using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;
using static ForgeArena.Game.Art.DemoPalette;

namespace ForgeArena.Game.Demo;

/// <summary>The yard's toys, made from the built-in shapes. Characters face +Z.</summary>
internal static class DemoModels
{
    public static readonly Model Hero = new ModelBuilder("hero")
        .Capsule(new Vector3(0f, 0.62f, 0f), 0.34f, 1.05f, HeroBlue)
        .Sphere(new Vector3(0f, 1.38f, 0f), 0.32f, Skin)
        .Sphere(new Vector3(-0.12f, 1.42f, 0.27f), 0.055f, Ink)
        .Sphere(new Vector3(0.12f, 1.42f, 0.27f), 0.055f, Ink)
        .Capsule(new Vector3(-0.42f, 0.7f, 0f), 0.1f, 0.6f, HeroBlue, new Vector3(0f, 0f, -18f))
        .Capsule(new Vector3(0.42f, 0.7f, 0f), 0.1f, 0.6f, HeroBlue, new Vector3(0f, 0f, 18f))
        .Torus(new Vector3(0f, 1.66f, 0f), 0.22f, 0.055f, Gold, glow: 0.5f)
        .Build();

    public static Model Blob(bool alternate)
    {
        // Only the body and the cone on top take the alternate colour; the eyes are the same for
        // both.
        var body = alternate ? BlobAlt : DemoPalette.Blob;
        return new ModelBuilder("blob")
            .Ellipsoid(new Vector3(0f, 0.45f, 0f), new Vector3(0.95f, 0.9f, 0.95f), body)
            .Sphere(new Vector3(-0.17f, 0.6f, 0.38f), 0.11f, Color4.White)
            .Sphere(new Vector3(0.17f, 0.6f, 0.38f), 0.11f, Color4.White)
            .Sphere(new Vector3(-0.17f, 0.6f, 0.47f), 0.055f, Ink)
            .Sphere(new Vector3(0.17f, 0.6f, 0.47f), 0.055f, Ink)
            .Cone(new Vector3(0f, 1.0f, 0f), 0.1f, 0.25f, body)
            .Build();
    }

    /// <summary>
    /// The band is 0.92 wide against the box's 0.9, so it stands out 0.01 on each side instead of
    /// sharing a surface with it.
    /// </summary>
    public static readonly Model Crate = new ModelBuilder("crate")
        .Mesh(Meshes.RoundedBox(new Vector3(0.9f), 0.1f), Vector3.Zero, DemoPalette.Crate)
        .Box(Vector3.Zero, new Vector3(0.92f, 0.16f, 0.92f), CrateBand)
        .Build();

    public static readonly Model TurretBase = new ModelBuilder("turret base")
        .Cylinder(new Vector3(0f, 0.25f, 0f), 0.6f, 0.5f, TurretDark)
        .Cylinder(new Vector3(0f, 0.55f, 0f), 0.45f, 0.1f, Gold)
        .Build();

    /// <summary>
    /// The origin is the centre of the ball, so turning the head swings the barrel around it. The
    /// 90 degree turn about X lays the barrel along Z, from 0.15 to 0.85, where the gold ring marks
    /// the muzzle.
    /// </summary>
    public static readonly Model TurretHead = new ModelBuilder("turret head")
        .Sphere(Vector3.Zero, 0.45f, Turret)
        .Cylinder(new Vector3(0f, 0f, 0.5f), 0.13f, 0.7f, TurretDark, new Vector3(90f, 0f, 0f))
        .Torus(new Vector3(0f, 0f, 0.85f), 0.14f, 0.05f, Gold, new Vector3(90f, 0f, 0f), glow: 0.3f)
        .Sphere(new Vector3(-0.18f, 0.18f, 0.36f), 0.07f, Ink)
        .Sphere(new Vector3(0.18f, 0.18f, 0.36f), 0.07f, Ink)
        .Build();

    public static readonly Model Shot = new ModelBuilder("shot")
        .Sphere(Vector3.Zero, 0.16f, DemoPalette.Shot, glow: 0.9f)
        .Build();

    public static readonly Model Fountain = new ModelBuilder("fountain")
        .Cylinder(new Vector3(0f, 0.2f, 0f), 0.55f, 0.4f, Wall)
        .Torus(new Vector3(0f, 0.4f, 0f), 0.45f, 0.08f, Water, glow: 0.2f)
        .Cylinder(new Vector3(0f, 0.55f, 0f), 0.12f, 0.3f, Turret)
        .Build();

    public static readonly Model Tree = new ModelBuilder("tree")
        .Cylinder(new Vector3(0f, 0.5f, 0f), 0.16f, 1f, Trunk)
        .Sphere(new Vector3(0f, 1.45f, 0f), 0.7f, Leaf)
        .Sphere(new Vector3(0.35f, 1.2f, 0.1f), 0.45f, Leaf)
        .Build();

    /// <summary>
    /// The cap is centred on the top edge, so it rises 0.07 above size.Y / 2 and overhangs by 0.04
    /// on each side.
    /// </summary>
    public static Model WallPiece(Vector3 size) => new ModelBuilder("wall")
        .Mesh(Meshes.RoundedBox(size, 0.12f), Vector3.Zero, Wall)
        .Mesh(Meshes.RoundedBox(new Vector3(size.X + 0.08f, 0.14f, size.Z + 0.08f), 0.06f), new Vector3(0f, size.Y * 0.5f, 0f), WallCap)
        .Build();

    /// <summary>
    /// The lighter lawn reaches 40 beyond the yard on each side with its top at y = 0; the yard's
    /// own grass tops out at 0.01, which keeps the two surfaces from flickering through each other.
    /// </summary>
    public static Model Ground(float sizeX, float sizeZ) => new ModelBuilder("ground")
        .Box(new Vector3(0f, -0.5f, 0f), new Vector3(sizeX + 80f, 1f, sizeZ + 80f), GrassLight)
        .Box(new Vector3(0f, -0.49f, 0f), new Vector3(sizeX, 1f, sizeZ), Grass)
        .Build();

    /// <summary>
    /// The disc's top is at 0.025, just clear of the grass at 0.01 when the pad is placed at y = 0.
    /// </summary>
    public static readonly Model Pad = new ModelBuilder("pad")
        .Cylinder(new Vector3(0f, 0.01f, 0f), 1.6f, 0.03f, DemoPalette.Pad)
        .Torus(new Vector3(0f, 0.03f, 0f), 1.6f, 0.06f, WallCap)
        .Build();
}
