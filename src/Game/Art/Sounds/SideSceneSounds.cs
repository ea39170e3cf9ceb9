using static ForgeArena.Game.Art.Sounds.Notes;
using static ForgeArena.Game.Art.Sounds.WeaponSounds;

namespace ForgeArena.Game.Art.Sounds;

/// <summary>The workbench's and the test range's own sounds.</summary>
internal static class SideSceneSounds
{
    /// <summary>A piece set into its slot on the bench: a wooden clack and two rising notes.</summary>
    public static short[] BenchPlace() => Make(0.4, b =>
    {
        b.Tone(0, 0.05, 700, 480, Shape.Triangle, Envelope.Pluck(0.015), 0.7);
        b.Hiss(0, 0.03, 1800, 1200, Envelope.Pluck(0.008), 0.4, 201, 1.2);
        b.Pluck(0.04, Hz(C5), 0.3, 0.35, 202, 0.6);
        b.Pluck(0.11, Hz(G5), 0.28, 0.35, 203, 0.6);
    });

    /// <summary>The range's hitscan shot: a bright laser "pew" with a crack at its start.</summary>
    public static short[] RangeShot() => Make(0.22, b =>
    {
        b.Tone(0, 0.18, 1500, 420, Shape.Square, Envelope.Pluck(0.06), 0.45);
        b.Hiss(0, 0.02, 4000, 3000, Envelope.Pluck(0.005), 0.6, 211, 0.8);
        b.Soften(6000);
    });

    /// <summary>A shot striking something on the range: a short hollow knock.</summary>
    public static short[] RangeHit() => Make(0.16, b =>
    {
        b.Tone(0, 0.12, 320, 190, Shape.Sine, Envelope.Pluck(0.035), 0.8);
        b.Hiss(0, 0.03, 1200, 800, Envelope.Pluck(0.01), 0.4, 221, 1);
    });
}
