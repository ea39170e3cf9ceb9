using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

/// <summary>Shorthands the forge's art code uses over and over.</summary>
internal static class ModelBuilderArt
{
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);
    private static readonly Vector3 AlongX = new(0f, 0f, 90f);

    /// <summary>A mesh scaled evenly, size first as the other shorthands take it.</summary>
    public static ModelBuilder Mesh(this ModelBuilder b, MeshData mesh, Vector3 position, float scale, Color4 color, Vector3? euler = null, float glow = 0f) =>
        b.Mesh(mesh, position, new Vector3(scale), color, euler, glow);

    /// <summary>A box with rounded edges.</summary>
    public static ModelBuilder RoundBox(this ModelBuilder b, Vector3 center, Vector3 size, Color4 color, Vector3? euler = null, float glow = 0f) =>
        b.Mesh(ArtMeshes.RoundedCube, center, size, color, euler, glow);

    /// <summary>A box with very round edges.</summary>
    public static ModelBuilder Pillow(this ModelBuilder b, Vector3 center, Vector3 size, Color4 color, Vector3? euler = null, float glow = 0f) =>
        b.Mesh(ArtMeshes.PillowCube, center, size, color, euler, glow);

    /// <summary>A cylinder lying along Z (a barrel).</summary>
    public static ModelBuilder TubeZ(this ModelBuilder b, Vector3 center, float radius, float length, Color4 color, float glow = 0f) =>
        b.Cylinder(center, radius, length, color, AlongZ, glow);

    /// <summary>A cylinder lying along X.</summary>
    public static ModelBuilder TubeX(this ModelBuilder b, Vector3 center, float radius, float length, Color4 color, float glow = 0f) =>
        b.Cylinder(center, radius, length, color, AlongX, glow);

    /// <summary>A ring around the Z axis (a band on a barrel).</summary>
    public static ModelBuilder RingZ(this ModelBuilder b, Vector3 center, float ringRadius, float tubeRadius, Color4 color, float glow = 0f) =>
        b.Torus(center, ringRadius, tubeRadius, color, AlongZ, glow);

    /// <summary>A capsule lying along Z.</summary>
    public static ModelBuilder CapsuleZ(this ModelBuilder b, Vector3 center, float radius, float length, Color4 color, float glow = 0f) =>
        b.Capsule(center, radius, length, color, AlongZ, glow);

    /// <summary>A cone pointing along +Z.</summary>
    public static ModelBuilder ConeZ(this ModelBuilder b, Vector3 center, float radius, float length, Color4 color, float glow = 0f) =>
        b.Cone(center, radius, length, color, AlongZ, glow);

    /// <summary>A coin standing up, its faces toward ±X (seen from the side of a weapon).</summary>
    public static ModelBuilder CoinSide(this ModelBuilder b, Vector3 center, float diameter, Color4 color, float glow = 0f) =>
        b.Mesh(ArtMeshes.Coin, center, diameter, color, new Vector3(0f, 0f, 90f), glow);

    /// <summary>A coin standing up, its faces toward ±Z.</summary>
    public static ModelBuilder CoinFront(this ModelBuilder b, Vector3 center, float diameter, Color4 color, float glow = 0f) =>
        b.Mesh(ArtMeshes.Coin, center, diameter, color, new Vector3(90f, 0f, 0f), glow);

    /// <summary>A heart facing ±X, for the flanks of a weapon.</summary>
    public static ModelBuilder HeartSide(this ModelBuilder b, Vector3 center, float size, Color4 color, float yaw = 90f, float glow = 0f) =>
        b.Mesh(ArtMeshes.FlatHeart, center, size, color, new Vector3(0f, yaw, 0f), glow);

    /// <summary>The same parts on both flanks of a weapon: at +x and mirrored to -x.</summary>
    public static ModelBuilder Pair(this ModelBuilder b, Action<ModelBuilder, float> side)
    {
        side(b, 1f);
        side(b, -1f);
        return b;
    }
}
