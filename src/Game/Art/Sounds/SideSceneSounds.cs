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

    /// <summary>The range's laser pistol: a bright laser "pew" with a crack at its start.</summary>
    public static short[] RangeLaser() => Make(0.22, b =>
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

    /// <summary>A target board knocked off its stand: a wooden clack, a creak as it tips and a bump as it lands.</summary>
    public static short[] TargetDown() => Make(0.6, b =>
    {
        b.Tone(0, 0.06, 900, 520, Shape.Triangle, Envelope.Pluck(0.018), 0.7);
        b.Hiss(0, 0.04, 2400, 1500, Envelope.Pluck(0.01), 0.5, 231, 1.4);
        b.Tone(0.06, 0.28, 260, 180, Shape.Square, Envelope.Swell(0.08, 0.12), 0.12);
        b.Tone(0.38, 0.18, 150, 90, Shape.Sine, Envelope.Pluck(0.05), 0.8);
        b.Hiss(0.38, 0.08, 900, 500, Envelope.Pluck(0.025), 0.35, 232, 0.8);
        b.Soften(5000);
    });

    /// <summary>A box worn out by the laser: a crunch of splintering card and a short electric fizz.</summary>
    public static short[] BoxBreak() => Make(0.5, b =>
    {
        b.Hiss(0, 0.22, 1800, 600, Envelope.Pluck(0.07), 0.7, 241, 0.6);
        b.Crackle(0, 0.25, 90, 0.5, 242);
        b.Tone(0, 0.12, 200, 80, Shape.Sine, Envelope.Pluck(0.05), 0.7);
        b.Tone(0.05, 0.3, 1400, 2600, Shape.Square, Envelope.Pluck(0.08), 0.1, 28, 0.04);
        b.Soften(6500);
    });

    /// <summary>A coin picked up on the lanes: two quick rising chimes.</summary>
    public static short[] LaneCoin() => Make(0.3, b =>
    {
        b.Tone(0, 0.12, Hz(B5), Hz(B5), Shape.Bell, Envelope.Pluck(0.05), 0.45);
        b.Tone(0.06, 0.22, Hz(E6), Hz(E6), Shape.Bell, Envelope.Pluck(0.07), 0.5);
        b.Soften(9000);
    });

    /// <summary>A piece set down on its spot on the drag board: a soft snap and a note.</summary>
    public static short[] PieceHome() => Make(0.3, b =>
    {
        b.Tone(0, 0.04, 1200, 700, Shape.Triangle, Envelope.Pluck(0.012), 0.6);
        b.Pluck(0.03, Hz(E5), 0.25, 0.4, 251, 0.6);
    });

    /// <summary>Every coin or piece of a round done: a short rising arpeggio.</summary>
    public static short[] RoundDone() => Make(0.7, b =>
    {
        b.Pluck(0, Hz(C5), 0.3, 0.35, 261, 0.6);
        b.Pluck(0.09, Hz(E5), 0.3, 0.35, 262, 0.6);
        b.Pluck(0.18, Hz(G5), 0.3, 0.35, 263, 0.6);
        b.Tone(0.27, 0.4, Hz(C6), Hz(C6), Shape.Bell, Envelope.Pluck(0.15), 0.35);
    });

    /// <summary>A called-in enemy's swing landing on the shooter: a dull thump with a whoosh before it.</summary>
    public static short[] Blow() => Make(0.35, b =>
    {
        b.Hiss(0, 0.1, 500, 1400, Envelope.Swell(0.06, 0.03), 0.35, 271, 0.7);
        b.Tone(0.08, 0.2, 130, 60, Shape.Sine, Envelope.Pluck(0.06), 0.9);
        b.Hiss(0.08, 0.06, 700, 300, Envelope.Pluck(0.02), 0.4, 272, 0.9);
    });
}
