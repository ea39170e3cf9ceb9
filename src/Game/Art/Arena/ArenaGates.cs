/*
 * Turns a gate's name into its direction, its gem colour and its model. Names is the list that
 * ArenaArt builds its table of shared models from, and Gate assembles a new model on each call, so
 * the sharing happens there and not here. Direction throws for an unknown name, while GemColor
 * gives it the same colour as "SouthWest".
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Arena;

/// <summary>The spawn gates: stone arches round a glowing portal, with a glowing pad in front.</summary>
internal static class ArenaGates
{
    /// <summary>
    /// A name added here also needs a case in Direction, which otherwise throws, and one in
    /// GemColor to get a colour of its own. Names must be unique, because ArenaArt uses them as
    /// dictionary keys.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["North", "South", "East", "West", "NorthEast", "NorthWest", "SouthEast", "SouthWest"];

    /// <summary>Unit direction from the arena's centre toward a gate: North is +Z, East is +X.</summary>
    public static Vector3 Direction(string name) => name switch
    {
        "North" => new Vector3(0f, 0f, 1f),
        "South" => new Vector3(0f, 0f, -1f),
        "East" => new Vector3(1f, 0f, 0f),
        "West" => new Vector3(-1f, 0f, 0f),
        "NorthEast" => Vector3.Normalize(new Vector3(1f, 0f, 1f)),
        "NorthWest" => Vector3.Normalize(new Vector3(-1f, 0f, 1f)),
        "SouthEast" => Vector3.Normalize(new Vector3(1f, 0f, -1f)),
        "SouthWest" => Vector3.Normalize(new Vector3(-1f, 0f, -1f)),
        _ => throw new ArgumentException($"There is no gate '{name}'; the gates are {string.Join(", ", Names)}.", nameof(name)),
    };

    /// <summary>Each gate's gem has its own colour so players can tell where the next wave comes from.</summary>
    public static Color4 GemColor(string name) => name switch
    {
        "North" => P.Electric,
        "South" => P.HeartPink,
        "East" => P.Coin,
        "West" => P.CandyMint,
        "NorthEast" => P.BubbleTint,
        "NorthWest" => P.HeroPack,
        "SouthEast" => P.RunnerBody,
        _ => P.PortalCore,
    };

    public static Model Gate(string name)
    {
        var pillar = ArenaSizes.GatePillar;
        var x = ArenaSizes.GatePillarOffset;
        var stone = Meshes.RoundedBox(pillar, 0.14f, 3);
        var block = Meshes.RoundedBox(new Vector3(0.95f, 0.6f, 0.8f), 0.12f, 3);
        var builder = new ModelBuilder($"Gate{name}")
            .Mesh(stone, new Vector3(-x, pillar.Y * 0.5f, 0f), P.GateStone)
            .Mesh(stone, new Vector3(x, pillar.Y * 0.5f, 0f), P.GateStone)
            .Mesh(Meshes.RoundedBox(new Vector3(1.0f, 0.3f, 1.0f), 0.1f, 2), new Vector3(-x, 0.15f, 0f), P.GateStoneLight)
            .Mesh(Meshes.RoundedBox(new Vector3(1.0f, 0.3f, 1.0f), 0.1f, 2), new Vector3(x, 0.15f, 0f), P.GateStoneLight);

        // The arch: blocks on a half circle over the opening.
        const int blocks = 5;
        // The arch springs from the top of the pillars, so it rises with their height.
        var centre = new Vector3(0f, pillar.Y, 0f);
        for (var i = 0; i < blocks; i++)
        {
            // The half step centres each block in its share of the arch: 18, 54, 90, 126 and 162
            // degrees, starting on the +X side. The count must stay odd for the lighter middle
            // block to land at the top.
            var angle = MathF.PI * (i + 0.5f) / blocks;
            var (s, c) = MathF.SinCos(angle);
            // The height is squashed to 0.62 of the half width, so the blocks follow a flattened
            // arch.
            var at = centre + new Vector3(c * x, s * x * 0.62f, 0f);
            // Negated below, this turns each block by its angle less 90 degrees, so its long side
            // follows the curve: -72 for the first, 0 at the top, 72 for the last.
            var tilt = 90f - angle * GameMath.Rad2Deg;
            builder.Mesh(block, at, i == blocks / 2 ? P.GateStoneLight : P.GateStone, euler: new Vector3(0f, 0f, -tilt));
        }

        var gem = GemColor(name);
        // The gem is set on both faces of the arch. The portal's disc and ring are turned 90
        // degrees about X to stand upright in the opening. The pad's layers lie in front at +Z,
        // each centred higher than the one below so that it shows.
        return builder
            .Mesh(Meshes.Star(4, 0.25f, 0.5f, 0.3f), centre + new Vector3(0f, x * 0.62f + 0.05f, -0.42f), gem, scale: 0.55f, glow: 0.8f)
            .Mesh(Meshes.Star(4, 0.25f, 0.5f, 0.3f), centre + new Vector3(0f, x * 0.62f + 0.05f, 0.42f), gem, scale: 0.55f, glow: 0.8f)
            .Cylinder(new Vector3(0f, 1.75f, 0f), 1.3f, 0.08f, P.PortalGlow.WithAlpha(0.75f), new Vector3(90f, 0f, 0f), glow: 0.85f)
            .Ellipsoid(new Vector3(0f, 1.75f, 0f), new Vector3(1.7f, 1.7f, 0.1f), P.PortalCore.WithAlpha(0.55f), glow: 1f)
            .Torus(new Vector3(0f, 1.75f, 0f), 1.3f, 0.09f, P.PortalCore, new Vector3(90f, 0f, 0f), glow: 0.9f)
            .Cylinder(new Vector3(0f, 0.03f, 1.2f), 1.35f, 0.06f, P.GateStoneLight)
            .Cylinder(new Vector3(0f, 0.06f, 1.2f), 1.1f, 0.04f, P.PortalGlow, glow: 0.7f)
            .Torus(new Vector3(0f, 0.08f, 1.2f), 0.8f, 0.05f, gem, glow: 0.9f)
            .Build();
    }
}
