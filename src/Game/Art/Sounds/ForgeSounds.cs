using static ForgeArena.Game.Art.Sounds.Notes;
using static ForgeArena.Game.Art.Sounds.WeaponSounds;

namespace ForgeArena.Game.Art.Sounds;

/// <summary>The forge's sounds, the level's outcome and the interface's clicks.</summary>
internal static class ForgeSounds
{
    /// <summary>A pick: a wooden "tok" and a bright chime.</summary>
    public static short[] Pick() => Make(0.35, b =>
    {
        b.Tone(0, 0.06, 1150, 850, Shape.Sine, Envelope.Pluck(0.018), 0.7);
        b.Tone(0.015, 0.3, Hz(G5), Hz(G5), Shape.Bell, Envelope.Pluck(0.09), 0.3);
        b.Tone(0.015, 0.3, Hz(G5) * 2, Hz(G5) * 2, Shape.Sine, Envelope.Pluck(0.05), 0.08);
    });

    /// <summary>The laser: a warm humming beam swelling up with a whistle rising through it, about a second.</summary>
    public static short[] Laser() => Make(1.15, b =>
    {
        var hum = new Envelope(0.15, 0.75, 0.1);
        b.Tone(0, 1.1, 110, 118, Shape.Saw, hum, 0.35, vibratoHz: 6, vibratoDepth: 0.01);
        b.Tone(0, 1.1, 110.7, 118.7, Shape.Saw, hum, 0.3, vibratoHz: 5, vibratoDepth: 0.01);
        b.Tone(0, 1.1, 220, 236, Shape.Sine, hum, 0.3);
        b.Hiss(0, 1.1, 700, 3200, new Envelope(0.3, 0.5, 0.15), 0.18, 151, 7);
        b.Soften(2600);
    });

    /// <summary>The merge flash: a whoosh opening up into a shimmering chord over a soft boom.</summary>
    public static short[] Merge() => Make(1.3, b =>
    {
        b.Hiss(0, 0.8, 400, 6500, Envelope.Swell(0.18, 0.25), 0.5, 161, 1.0);
        b.Tone(0, 0.6, 95, 48, Shape.Sine, Envelope.Pluck(0.25), 0.7);
        var at = 0.08;
        foreach (var key in new[] { C6, E6, G6, C6 + 12 })
        {
            b.Tone(at, 1.1, Hz(key), Hz(key), Shape.Bell, Envelope.Pluck(0.35), 0.16);
            at += 0.04;
        }
        b.Echo(0.11, 0.3, 0.3);
    });

    /// <summary>The reveal: a little brass-like fanfare rising C–E–G to a held chord, with bells on top.</summary>
    public static short[] Reveal() => Make(2.0, b =>
    {
        var step = 0.11;
        var keys = new[] { C5, E5, G5 };
        for (var i = 0; i < keys.Length; i++)
            Brass(b, i * step, step * 1.1, keys[i], 0.45);
        foreach (var key in new[] { C5, E5, G5, C6 })
            Brass(b, 3 * step, 1.4, key, 0.3);
        b.Tone(3 * step, 1.3, Hz(C6) * 2, Hz(C6) * 2, Shape.Bell, Envelope.Pluck(0.4), 0.15);
        b.Tone(3 * step + 0.06, 1.2, Hz(G6), Hz(G6), Shape.Bell, Envelope.Pluck(0.35), 0.12);
        b.Soften(6000);
        b.Echo(0.14, 0.25, 0.25);
    });

    /// <summary>The win jingle: a cheerful plucked run up to a bright chord.</summary>
    public static short[] Win() => Make(2.6, b =>
    {
        var keys = new[] { G4, C5, E5, G5, E5, G5 };
        var at = 0.0;
        for (var i = 0; i < keys.Length; i++)
        {
            b.Pluck(at, Hz(keys[i]), 0.5, 0.55, 170u + (uint)i, 0.7);
            b.Tone(at, 0.3, Hz(keys[i]), Hz(keys[i]), Shape.Square, Envelope.Pluck(0.12), 0.12);
            at += i == 3 ? 0.2 : 0.1;
        }
        foreach (var key in new[] { C5, E5, G5, C6 })
        {
            b.Pluck(at, Hz(key), 1.8, 0.35, (uint)(180 + key), 0.6);
            b.Tone(at, 1.8, Hz(key), Hz(key), Shape.Triangle, new Envelope(0.02, 0.3, 0.5), 0.12);
        }
        b.Tone(at, 1.6, Hz(C6) * 2, Hz(C6) * 2, Shape.Bell, Envelope.Pluck(0.5), 0.15);
        b.Echo(0.16, 0.25, 0.25);
    });

    /// <summary>The fail sting: three soft falling notes over a low minor chord, the last sagging down.</summary>
    public static short[] Fail() => Make(2.0, b =>
    {
        var at = 0.0;
        foreach (var (key, length) in new[] { (A4, 0.22), (F4, 0.22), (D4, 1.2) })
        {
            var sag = length > 1 ? 0.92 : 1;
            b.Tone(at, length, Hz(key), Hz(key) * sag, Shape.Square, new Envelope(0.02, length * 0.3, length * 0.4), 0.3);
            at += length;
        }
        foreach (var key in new[] { D4 - 12, F4 - 12, A4 - 12 })
            b.Tone(0.44, 1.5, Hz(key), Hz(key), Shape.Triangle, new Envelope(0.08, 0.4, 0.45), 0.2);
        b.Soften(2200);
        b.Echo(0.18, 0.2, 0.2);
    });

    /// <summary>An interface press: a short soft tick.</summary>
    public static short[] Click() => Make(0.07, b =>
    {
        b.Tone(0, 0.05, 1900, 1300, Shape.Sine, Envelope.Pluck(0.012), 0.8);
        b.Hiss(0, 0.01, 5000, 5000, Envelope.Pluck(0.003), 0.25, 191, 1);
    });

    /// <summary>The pointer coming onto a button: a faint high blip.</summary>
    public static short[] Hover() => Make(0.05, b =>
        b.Tone(0, 0.04, 2500, 2700, Shape.Sine, Envelope.Pluck(0.01), 0.6));

    private static void Brass(SoundBuffer b, double at, double length, int key, double gain)
    {
        b.Tone(at, length, Hz(key), Hz(key), Shape.Saw, new Envelope(0.025, length * 0.5, length * 0.4), gain, vibratoHz: 5.5,
            vibratoDepth: 0.004);
    }
}
