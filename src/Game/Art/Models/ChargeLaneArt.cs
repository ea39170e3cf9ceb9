using System.Numerics;
using ForgeArena.Platform.Rendering;
using P = ForgeArena.Game.Art.ArenaPalette;

namespace ForgeArena.Game.Art.Models;

/// <summary>The glowing red lane a charger marks on the ground before it dashes: one metre long along +Z, from the
/// charger's feet, as wide as the dash strikes (2.5 m: a hero standing on the red is hit, one beside it is not);
/// stretch it along Z to the dash's length.</summary>
public static class ChargeLaneArt
{
    public static readonly Model Lane = new ModelBuilder("Charge_Lane")
        .Box(new Vector3(0f, 0.03f, 0.5f), new Vector3(2.5f, 0.02f, 1f), Palette.Clear(P.ChargeLane, 0.32f), glow: 0.8f)
        .Box(new Vector3(-1.21f, 0.04f, 0.5f), new Vector3(0.08f, 0.02f, 1f), Palette.Clear(P.ChargeLane, 0.8f), glow: 1f)
        .Box(new Vector3(1.21f, 0.04f, 0.5f), new Vector3(0.08f, 0.02f, 1f), Palette.Clear(P.ChargeLane, 0.8f), glow: 1f)
        .Build();
}
