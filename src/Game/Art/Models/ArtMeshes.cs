using System.Numerics;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Art.Models;

/// <summary>The meshes the forge's models share. Each is made once, so the renderer keeps one copy of each.</summary>
internal static class ArtMeshes
{
    /// <summary>A unit cube with softly rounded edges, for chunky toy parts (scaled to size per part).</summary>
    public static readonly MeshData RoundedCube = Meshes.RoundedBox(Vector3.One, 0.22f, 3);

    /// <summary>A unit cube with very round edges, for pillowy parts such as soap and gum.</summary>
    public static readonly MeshData PillowCube = Meshes.RoundedBox(Vector3.One, 0.4f, 4);

    public static readonly MeshData Heart = ToyShapes.Heart();
    public static readonly MeshData FlatHeart = ToyShapes.Heart(0.22f);
    public static readonly MeshData Star = Meshes.Star();
    public static readonly MeshData FatStar = Meshes.Star(5, 0.26f, 0.5f, 0.4f);
    public static readonly MeshData Coin = ToyShapes.Coin();
    public static readonly MeshData Fin = ToyShapes.Fin();
    public static readonly MeshData Wedge = Meshes.Wedge();
    public static readonly MeshData Hexagon = Meshes.Prism(6);
    public static readonly MeshData Dollar = ArtOutlines.DollarSign(0.16f);
    public static readonly MeshData Wing = Meshes.Puffy(ArtOutlines.Wing(), 0.12f, rings: 5, centre: new Vector2(0.3f, 0.1f));
    public static readonly MeshData Feather = Meshes.Puffy(ArtOutlines.Feather(), 0.05f, rings: 3);
    public static readonly MeshData Bolt = Meshes.Extrude(ArtOutlines.Bolt(), 0.14f, smoothAngle: 0f);
}
