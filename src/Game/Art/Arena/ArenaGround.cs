/*
 * Builds the arena floor and keeps each one by tile count and tile size, so equal requests share a
 * model. Floor looks it up under a lock and calls Build only on a miss. ArenaArt checks the
 * arguments before calling; nothing here does.
 */
using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Arena;

/// <summary>The floor: a square of two-tone tiles with soft bevels on grout, a paved border, meadow beyond.</summary>
internal static class ArenaGround
{
    /// <summary>
    /// Read and written only while Gate is held. Sizes must match exactly to share an entry, and
    /// nothing removes one.
    /// </summary>
    private static readonly Dictionary<(int, float), Model> Built = new();
    private static readonly Lock Gate = new();

    public static Model Floor(int tilesAcross, float tileSize)
    {
        // Held during the build too, so two threads asking for the same floor cannot build it
        // twice.
        lock (Gate)
        {
            if (!Built.TryGetValue((tilesAcross, tileSize), out var model))
            {
                model = Build(tilesAcross, tileSize);
                Built.Add((tilesAcross, tileSize), model);
            }
            return model;
        }
    }

    private static Model Build(int tiles, float tile)
    {
        var size = tiles * tile;
        var half = size * 0.5f;
        var border = ArenaSizes.BorderWidth;
        var outer = size + 2f * border;
        // The tops are stepped at -0.04, -0.02 and -0.01, so overlapping layers never share a
        // surface. The grout stays just below the tiles and shows between them.
        var builder = new ModelBuilder("Floor")
            .Box(new Vector3(0f, -0.54f, 0f), new Vector3(size + 90f, 1f, size + 90f), P.Meadow)
            .Box(new Vector3(0f, -0.07f, 0f), new Vector3(outer + 0.3f, 0.1f, outer + 0.3f), P.BorderDark)
            .Box(new Vector3(0f, -0.06f, 0f), new Vector3(size + 0.06f, 0.1f, size + 0.06f), P.Grout);

        // Border paving slabs with a seam every few metres.
        var slab = Meshes.RoundedBox(new Vector3(2.9f, 0.1f, border - 0.12f), 0.04f, 2);
        // Rounding up keeps slab centres at most 3 metres apart: a side of 40 takes 14 slabs,
        // about 2.86 apart.
        var slabs = (int)MathF.Ceiling(outer / 3f);
        for (var i = 0; i < slabs; i++)
        {
            var along = -outer * 0.5f + (i + 0.5f) * outer / slabs;
            var mid = half + border * 0.5f;
            builder.Mesh(slab, new Vector3(along, -0.02f, mid), P.Border)
                .Mesh(slab, new Vector3(along, -0.02f, -mid), P.Border)
                .Mesh(slab, new Vector3(mid, -0.02f, along), P.Border, euler: new Vector3(0f, 90f, 0f))
                .Mesh(slab, new Vector3(-mid, -0.02f, along), P.Border, euler: new Vector3(0f, 90f, 0f));
        }

        var tileMesh = Meshes.RoundedBox(new Vector3(tile - 0.08f, 0.06f, tile - 0.08f), 0.03f, 2);
        for (var x = 0; x < tiles; x++)
        {
            for (var z = 0; z < tiles; z++)
            {
                // With 18 tiles of 2 metres the centres run from -17 to 17. The tiles are 0.06
                // thick, so their tops lie at 0.
                var centre = new Vector3(-half + (x + 0.5f) * tile, -0.03f, -half + (z + 0.5f) * tile);
                builder.Mesh(tileMesh, centre, (x + z) % 2 == 0 ? P.TileLight : P.TileDark);
            }
        }
        return builder.Build();
    }
}
