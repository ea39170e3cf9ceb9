/*
 * Checks the generated meshes as solids. `Makers` names a builder for each shape, and one theory
 * puts all of them through the same tests of normals, winding and closure. The other tests check
 * exact sizes, volumes and triangle counts for particular shapes. `SignedVolume` and the edge
 * check work on positions and indices alone, so they don't depend on how a generator splits its
 * vertices.
 */
using System.Numerics;
using ForgeArena.Game.Art.Models;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Tests.Platform.Rendering;

public class MeshTests
{
    /// <summary>
    /// Counter-clockwise with an inward corner at (1, 1), which a triangulation meant only for
    /// convex outlines would get wrong.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    public static TheoryData<string> Generators => new(Makers.Keys);

    /// <summary>
    /// A new entry is picked up by the theory through its key. Two entries aim at winding: the
    /// backwards L gives its outline clockwise, and the mirrored cone has a negative scale, which
    /// turns triangles inside out unless their order is swapped.
    /// </summary>
    private static readonly Dictionary<string, Func<MeshData>> Makers = new()
    {
        ["box"] = Meshes.Box,
        ["sphere"] = () => Meshes.Sphere(),
        ["cylinder"] = () => Meshes.Cylinder(),
        ["cone"] = () => Meshes.Cone(),
        ["capsule"] = () => Meshes.Capsule(2.5f),
        ["torus"] = () => Meshes.Torus(0.3f),
        ["heart"] = () => ToyShapes.Heart(),
        ["star"] = () => Meshes.Star(5, 0.2f, 0.5f, 0.3f),
        ["fin"] = () => ToyShapes.Fin(),
        ["coin"] = () => ToyShapes.Coin(),
        ["prism"] = () => Meshes.Prism(6),
        ["wedge"] = Meshes.Wedge,
        ["rounded box"] = () => Meshes.RoundedBox(new Vector3(1f, 0.6f, 2f), 0.2f),
        ["extruded L"] = () => Meshes.Extrude(LShape, 0.5f),
        ["extruded L backwards"] = () => Meshes.Extrude(LShape.Reverse().ToArray(), 0.5f),
        ["mirrored cone"] = () => Meshes.Cone().Transformed(Matrix4x4.CreateScale(-1f, 2f, 1f)),
        ["small sphere"] = () => Meshes.UnitShape(ShapeKind.Sphere, 1f, 12),
        ["small capsule"] = () => Meshes.UnitShape(ShapeKind.Capsule, 2.5f, 12),
        ["small torus"] = () => Meshes.UnitShape(ShapeKind.Torus, 0.3f, 12),
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void EveryMeshIsClosedWoundOutwardAndHasNormalsThatAgreeWithItsFaces(string name)
    {
        var mesh = Makers[name]();

        Assert.True(mesh.TriangleCount > 0);
        foreach (var n in mesh.Normals)
            Assert.Equal(1f, n.Length(), 3);
        var p = mesh.Positions;
        var ix = mesh.Indices;
        for (var i = 0; i < ix.Length; i += 3)
        {
            // A triangle without area normalises to NaN, which fails the comparison below, so
            // degenerate triangles are caught too.
            var face = Vector3.Normalize(Vector3.Cross(p[ix[i + 1]] - p[ix[i]], p[ix[i + 2]] - p[ix[i]]));
            // Smooth normals may lean away from the flat face, but not beyond about 87°, where the
            // dot product drops to 0.05.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[ix[i + k]]) > 0.05f, $"{name}: triangle {i / 3} faces against its normals");
        }
        // A mesh turned wholly inside out, normals included, would pass the check above; only the
        // sign of its volume gives it away.
        Assert.True(SignedVolume(mesh) > 0f, $"{name} is wound inward");
        AssertEveryEdgeIsSharedByOneTriangleEachWay(mesh, name);
    }

    /// <summary>
    /// The volumes are those of the true solids one unit across: π/6 for the sphere, π/4 for the
    /// cylinder and π/12 for the cone. The tolerance of 0.02 covers what flat sides cut off.
    /// </summary>
    [Theory]
    [InlineData(ShapeKind.Box, 1f)]
    [InlineData(ShapeKind.Sphere, 0.5236f)]
    [InlineData(ShapeKind.Cylinder, 0.7854f)]
    [InlineData(ShapeKind.Cone, 0.2618f)]
    public void UnitShapesFillTheUnitBoxWithTheRightVolume(ShapeKind kind, float volume)
    {
        var mesh = Meshes.UnitShape(kind);
        Assert.Equal(volume, SignedVolume(mesh), 0.02f);
        Assert.Equal(-0.5f, mesh.BoundsMin.Y, 3);
        Assert.Equal(0.5f, mesh.BoundsMax.Y, 3);
        Assert.Equal(1f, mesh.BoundsSize.X, 2);
    }

    [Theory]
    [InlineData(ShapeKind.Sphere, 1f)]
    [InlineData(ShapeKind.Cylinder, 1f)]
    [InlineData(ShapeKind.Capsule, 2.5f)]
    [InlineData(ShapeKind.Torus, 0.3f)]
    public void ARoundShapesSmallTwinFillsTheSameBoxWithFewerTriangles(ShapeKind kind, float aspect)
    {
        var full = Meshes.UnitShape(kind, aspect);
        var twin = Meshes.UnitShape(kind, aspect, Meshes.RoundSegments / 2);

        // Pins the default detail to `RoundSegments`; otherwise half of that number would not be
        // half of the full shape.
        Assert.Equal(full.TriangleCount, Meshes.UnitShape(kind, aspect, Meshes.RoundSegments).TriangleCount);
        Assert.True(twin.TriangleCount * 2 <= full.TriangleCount, $"{kind}: {twin.TriangleCount} of {full.TriangleCount} triangles");
        Assert.Equal(full.BoundsMin.Y, twin.BoundsMin.Y, 3);
        Assert.Equal(full.BoundsMax.Y, twin.BoundsMax.Y, 3);
        Assert.Equal(1f, twin.BoundsSize.X, 2);
        // A polygon of 12 sides holds 95.5 % of its circle's area: the twin is the same solid, a little flatter-sided.
        Assert.InRange(SignedVolume(twin) / SignedVolume(full), 0.85f, 0.99f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void ACapsuleScaledToItsAspectHasRoundEnds(float aspect)
    {
        // The scale makes the radius 1 and the height 2 × aspect. At aspect 3 the top is at y = 3
        // and the end's centre at y = 2; at aspect 1 the capsule is a plain sphere centred on the
        // origin.
        var capsule = Meshes.Capsule(aspect).Transformed(Matrix4x4.CreateScale(2f, 2f * aspect, 2f));
        // Every vertex of the top end lies one radius from the centre of that end.
        var endCentre = new Vector3(0f, aspect - 1f, 0f);
        foreach (var v in capsule.Positions)
        {
            if (v.Y > endCentre.Y + 1e-3f)
                Assert.Equal(1f, Vector3.Distance(v, endCentre), 2);
        }
        Assert.Equal(new Vector3(2f, 2f * aspect, 2f).Y, capsule.BoundsSize.Y, 3);
    }

    [Fact]
    public void AnExtrudedOutlineHoldsItsAreaTimesItsDepth()
    {
        // The L covers 4 square units.
        Assert.Equal(4f * 0.5f, SignedVolume(Meshes.Extrude(LShape, 0.5f)), 3);
    }

    [Fact]
    public void ExtrudedFacesLookOutAlongZ()
    {
        var mesh = Meshes.Extrude(LShape, 0.5f);
        // Normals with a large Z belong to the two flat faces, which lie on either side of z = 0;
        // the side walls are skipped.
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            if (MathF.Abs(mesh.Normals[i].Z) > 0.5f)
                Assert.Equal(MathF.Sign(mesh.Positions[i].Z), MathF.Sign(mesh.Normals[i].Z));
        }
    }

    /// <summary>
    /// Two triangles, front and back, for each of the 2 × points outline edges: five points give
    /// 20. That leaves none for side walls, so the thickness comes from the raised centre.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void AStarHasItsFirstTipUpAndItsDepthAtTheCentre(int points)
    {
        var star = Meshes.Star(points, 0.2f, 0.5f, 0.3f);
        Assert.Equal(0.5f, star.BoundsMax.Y, 3);
        Assert.Equal(0.3f, star.BoundsSize.Z, 3);
        Assert.Equal(points * 2 * 2, star.TriangleCount);
    }

    [Fact]
    public void MeshDataRefusesIndicesOutsideItsVertices()
    {
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range, and the message
        // must name it.
        var ex = Assert.Throws<ArgumentException>(() =>
            new MeshData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 3]));
        Assert.Contains("Index 3", ex.Message);
    }

    /// <summary>
    /// Sums the signed tetrahedra between the origin and each triangle. Triangles facing away from
    /// the origin add and those facing it subtract, so the total is the enclosed volume, wherever
    /// the origin lies, as long as the mesh is closed. It is negative if the winding is inward.
    /// </summary>
    private static float SignedVolume(MeshData mesh)
    {
        var p = mesh.Positions;
        var ix = mesh.Indices;
        var volume = 0f;
        for (var i = 0; i < ix.Length; i += 3)
            volume += Vector3.Dot(p[ix[i]], Vector3.Cross(p[ix[i + 1]], p[ix[i + 2]])) / 6f;
        return volume;
    }

    // Welds vertices by position; a closed surface with one winding uses each edge once in each direction.
    private static void AssertEveryEdgeIsSharedByOneTriangleEachWay(MeshData mesh, string name)
    {
        var weld = new Dictionary<(int, int, int), int>();
        int Id(Vector3 v)
        {
            // Rounds to a grid of 0.0001, so vertices repeated at a hard edge with different
            // normals get the same id.
            var key = ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
            // `weld.Count` is read before the new key is stored, so ids run from 0 without gaps.
            if (!weld.TryGetValue(key, out var id))
                weld[key] = id = weld.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        var p = mesh.Positions;
        var ix = mesh.Indices;
        for (var i = 0; i < ix.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var edge = (Id(p[ix[i + k]]), Id(p[ix[i + (k + 1) % 3]]));
                // Both ends welded to one point, so the edge has no direction to pair up.
                if (edge.Item1 == edge.Item2)
                    continue;
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        // A count above one means that two triangles run along the edge the same way, so one is
        // flipped or surplus. A missing reverse edge means a hole.
        foreach (var ((a, b), count) in edges)
        {
            Assert.True(count == 1, $"{name}: edge {a}-{b} is used {count} times the same way");
            Assert.True(edges.ContainsKey((b, a)), $"{name}: edge {a}-{b} is open");
        }
    }
}
