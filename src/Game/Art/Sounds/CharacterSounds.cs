using static ForgeArena.Game.Art.Sounds.Notes;
using static ForgeArena.Game.Art.Sounds.WeaponSounds;

namespace ForgeArena.Game.Art.Sounds;

/// <summary>Enemies coming and going, by kind (a higher, quicker voice for the small ones), and the hero's voice.</summary>
internal static class CharacterSounds
{
    /// <summary>A portal opening: a whoosh that swells up, a rising tone under it and a little pop as it lets go.</summary>
    /// <param name="pitch">1 for the middle kind; higher for small, lower for big.</param>
    public static short[] Spawn(double pitch, uint seed) => Make(0.8, b =>
    {
        b.Hiss(0, 0.7, 260 * pitch, 2400 * pitch, Envelope.Swell(0.45, 0.12), 0.55, seed, 2.2);
        b.Tone(0.05, 0.62, 200 * pitch, 420 * pitch, Shape.Sine, Envelope.Swell(0.4, 0.15), 0.45, vibratoHz: 7, vibratoDepth: 0.03);
        b.Tone(0.6, 0.12, 900 * pitch, 500 * pitch, Shape.Sine, Envelope.Pluck(0.03), 0.5);
        b.Soften(7000);
    });

    /// <summary>A poof: a puff of air, a cartoon "bwoop" falling away and a few sparkles tumbling down.</summary>
    public static short[] Death(double pitch, uint seed) => Make(0.75, b =>
    {
        b.Hiss(0, 0.3, 1600 * pitch, 380 * pitch, Envelope.Pluck(0.07), 0.7, seed, 0.6);
        b.Tone(0, 0.32, 520 * pitch, 170 * pitch, Shape.Square, Envelope.Pluck(0.1), 0.35);
        var key = C6;
        foreach (var step in new[] { 0, -3, -5, -8 })
        {
            b.Tone(0.16 + -step * 0.025, 0.22, Hz(key + step), Hz(key + step), Shape.Bell, Envelope.Pluck(0.05), 0.14);
        }
        b.Soften(8000);
    });

    /// <summary>The hero is struck: a short "oof" on a soft thump.</summary>
    public static short[] HeroHurt() => Make(0.28, b =>
    {
        b.Tone(0, 0.16, 330, 190, Shape.Square, Envelope.Pluck(0.06), 0.45);
        b.Tone(0, 0.14, 130, 60, Shape.Sine, Envelope.Pluck(0.05), 0.8);
        b.Hiss(0, 0.05, 900, 500, Envelope.Pluck(0.015), 0.35, 141, 0.8);
        b.Soften(3500);
    });

    /// <summary>The hero is knocked out: a thud, then a sad falling "wah-wah-wahhh".</summary>
    public static short[] HeroKnockedOut() => Make(1.5, b =>
    {
        b.Tone(0, 0.25, 110, 45, Shape.Sine, Envelope.Pluck(0.09), 0.9);
        var at = 0.15;
        foreach (var (key, length) in new[] { (G4, 0.26), (F4 + 1, 0.26), (F4, 0.7) })
        {
            b.Tone(at, length, Hz(key), Hz(key) * (length > 0.5 ? 0.94 : 1), Shape.Triangle, new Envelope(0.03, length * 0.4, length * 0.35),
                0.5, vibratoHz: length > 0.5 ? 5 : 0, vibratoDepth: 0.015);
            b.Tone(at, length, Hz(key) * 2, Hz(key) * 2, Shape.Sine, new Envelope(0.03, length * 0.3, length * 0.3), 0.12);
            at += length;
        }
        b.Soften(3000);
    });
}
