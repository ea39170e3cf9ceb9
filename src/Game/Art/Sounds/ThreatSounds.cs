using static ForgeArena.Game.Art.Sounds.Notes;
using static ForgeArena.Game.Art.Sounds.WeaponSounds;

namespace ForgeArena.Game.Art.Sounds;

/// <summary>The sounds of what threatens the hero: the charger's warning, the lobber's goo, the boss's slams and calls.</summary>
internal static class ThreatSounds
{
    /// <summary>A charger lowers its head: two sharp rising horn blasts, "ba-BAHM", over a snort.</summary>
    public static short[] ChargeWarning() => Make(0.55, b =>
    {
        b.Hiss(0, 0.12, 900, 300, Envelope.Pluck(0.06), 0.5, 301, 0.8);
        b.Tone(0.02, 0.14, Hz(A4), Hz(A4), Shape.Saw, new Envelope(0.005, 0.08, 0.04), 0.4);
        b.Tone(0.2, 0.3, Hz(D5), Hz(D5) * 1.02, Shape.Saw, new Envelope(0.005, 0.18, 0.1), 0.5);
        b.Tone(0.2, 0.3, Hz(D4), Hz(D4), Shape.Square, new Envelope(0.005, 0.18, 0.1), 0.3);
        b.Soften(5200);
    });

    /// <summary>A lobber throws: a wet slurp and a rising "thwoop" as the goo leaves its hand.</summary>
    public static short[] LobThrow() => Make(0.45, b =>
    {
        b.Tone(0, 0.14, 220, 120, Shape.Sine, Envelope.Pluck(0.07), 0.5, vibratoHz: 24, vibratoDepth: 0.2);
        b.Hiss(0.04, 0.3, 500, 2400, Envelope.Swell(0.2, 0.08), 0.45, 311, 2.5);
        b.Tone(0.1, 0.3, 260, 780, Shape.Triangle, new Envelope(0.02, 0.16, 0.1), 0.35);
        b.Soften(6000);
    });

    /// <summary>Goo lands: a heavy "splotch", a low thump with bubbles popping after.</summary>
    public static short[] LobSplat() => Make(0.6, b =>
    {
        b.Tone(0, 0.2, 150, 55, Shape.Sine, Envelope.Pluck(0.1), 0.9);
        b.Hiss(0, 0.22, 1800, 350, Envelope.Pluck(0.09), 0.7, 321, 0.9);
        foreach (var (at, hz) in new[] { (0.16, 620.0), (0.24, 880.0), (0.33, 540.0), (0.42, 760.0) })
            b.Tone(at, 0.07, hz, hz * 1.6, Shape.Sine, Envelope.Pluck(0.03), 0.22);
        b.Soften(5000);
    });

    /// <summary>A beaten lobber's goo bursts in the air: a soft pop and a fizz.</summary>
    public static short[] LobFizzle() => Make(0.35, b =>
    {
        b.Tone(0, 0.08, 900, 400, Shape.Sine, Envelope.Pluck(0.03), 0.5);
        b.Hiss(0.02, 0.3, 5000, 2500, Envelope.Pluck(0.12), 0.35, 331, 0.6);
        b.Soften(8000);
    });

    /// <summary>The boss raises its fists: a deep rumble that swells toward the slam.</summary>
    public static short[] SlamWindUp() => Make(1.0, b =>
    {
        b.Tone(0, 0.95, 45, 70, Shape.Saw, Envelope.Swell(0.8, 0.12), 0.5, vibratoHz: 9, vibratoDepth: 0.06);
        b.Hiss(0, 0.95, 200, 700, Envelope.Swell(0.85, 0.1), 0.35, 341, 1.2);
        b.Soften(2500);
    });

    /// <summary>The slam: a huge boom with a crack of stone on top and rubble settling.</summary>
    public static short[] Slam() => Make(1.1, b =>
    {
        b.Tone(0, 0.6, 90, 30, Shape.Sine, Envelope.Pluck(0.28), 1.0);
        b.Hiss(0, 0.18, 3000, 600, Envelope.Pluck(0.06), 0.8, 351, 0.7);
        b.Crackle(0.05, 0.7, 60, 0.4, 352);
        b.Soften(4000);
    });

    /// <summary>The boss calls its runners: a long gravelly roar falling at the end.</summary>
    public static short[] BossRoar() => Make(1.4, b =>
    {
        b.Tone(0, 1.3, 110, 70, Shape.Saw, new Envelope(0.12, 0.8, 0.35), 0.6, vibratoHz: 13, vibratoDepth: 0.09);
        b.Tone(0, 1.3, 165, 104, Shape.Square, new Envelope(0.12, 0.8, 0.35), 0.25, vibratoHz: 13, vibratoDepth: 0.09);
        b.Hiss(0, 1.3, 700, 300, new Envelope(0.1, 0.8, 0.35), 0.4, 361, 1.4);
        b.Soften(3500);
    });
}
