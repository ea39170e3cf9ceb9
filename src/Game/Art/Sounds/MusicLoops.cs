/*
 * Renders the two background tracks to 16-bit samples by adding voices into one looping
 * `SoundBuffer` each. Both methods work alike: a loop over the bars lays down chords, bass and
 * rhythm from a chord table, then a list of notes adds the tune, and `Echo`, `Soften` and `Finish`
 * treat the whole mix. Times are reckoned in beats and turned into seconds through `beat`, with
 * four beats to a bar. Voice gains only set the balance, because `Finish` rescales the sum to its
 * peak.
 */
using static ForgeArena.Game.Art.Sounds.Notes;

namespace ForgeArena.Game.Art.Sounds;

/// <summary>
/// The two music loops, written out note by note: calm enough to sit under the effects, each a whole number of bars
/// rendered into a looping buffer, so notes ringing past the end sound on over the start and the loop has no seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// Keys run from low to high, and index 0 is the root from which the bass is derived. Both
    /// tracks share these arrays, so they must only be read.
    /// </summary>
    private static readonly int[] C = [C4, E4, G4], Am = [A4 - 12, C4, E4], F = [F4 - 12, A4 - 12, C4], G = [G4 - 12, B4 - 12, D4],
        Em = [E4 - 12, G4 - 12, B4 - 12], Dm = [D4 - 12, F4 - 12, A4 - 12];

    /// <summary>The forge: 90 beats a minute, twelve bars (32 s) of warm pad, plucked arpeggios, a round bass and a
    /// bell tune.</summary>
    public static short[] Forge()
    {
        const double beat = 60.0 / 90.0;
        int[][] chords = [C, Am, F, G, C, Em, F, G, Am, F, Dm, G];
        // 12 bars × 4 beats × 2/3 s = 32 s. Adding a chord lengthens the loop, but the tune below
        // does not follow by itself.
        var b = new SoundBuffer(chords.Length * 4 * beat, looping: true);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            var start = bar * 4 * beat;
            foreach (var key in chord)
            {
                // Each chord rings 1.2 s into the next bar, so changes overlap; the last bar's
                // tail wraps onto the first.
                b.Tone(start, 4 * beat + 1.2, Hz(key), Hz(key), Shape.Triangle, new Envelope(0.7, 4 * beat - 0.7, 0.6), 0.07);
                // A second voice 0.3% sharp drifts against the first, giving a slow shimmer: at
                // middle C, 261.6 Hz, the two beat about 0.8 times a second.
                b.Tone(start, 4 * beat + 1.2, Hz(key) * 1.003, Hz(key) * 1.003, Shape.Sine, new Envelope(0.7, 4 * beat - 0.7, 0.6), 0.06);
            }
            var root = chord[0] - 12;
            for (var half = 0; half < 2; half++)
            {
                // Noise seeds differ for every pluck (1 to 24 here, 100 to 195 for the arpeggio,
                // 500 to 547 for the hiss), so repeated notes do not share identical noise.
                b.Pluck(start + half * 2 * beat, Hz(root), 2 * beat + 0.3, 0.3, (uint)(bar * 2 + half + 1), 0.25);
                b.Tone(start + half * 2 * beat, 2 * beat, Hz(root), Hz(root), Shape.Sine, new Envelope(0.01, 0.2, 0.6), 0.16);
            }
            // Eight half-beat steps fill the bar. Over C, with the octave added below, the keys
            // are 72, 76, 79, 84, 79, 88, 79, 76; even steps fall on the beat and are louder.
            int[] arp = [chord[0], chord[1], chord[2], chord[0] + 12, chord[2], chord[1] + 12, chord[2], chord[1]];
            for (var i = 0; i < arp.Length; i++)
                b.Pluck(start + i * beat / 2, Hz(arp[i] + 12), 1.0, i % 2 == 0 ? 0.16 : 0.11, (uint)(100 + bar * 8 + i), 0.45);
            for (var i = 0; i < 4; i++)
                b.Hiss(start + (i + 0.5) * beat, 0.06, 9000, 7000, Envelope.Pluck(0.015), 0.05, (uint)(500 + bar * 4 + i), 0.8);
        }
        (double Beat, int Key, double Length)[] tune =
        [
            (0, E5, 1.5), (1.5, G5, 0.5), (2, A5, 2), (4, G5, 1), (5, E5, 1), (6, C5, 2),
            (8, A5, 1.5), (9.5, G5, 0.5), (10, F5, 1), (11, E5, 1), (12, D5, 3),
            (16, E5, 1), (17, G5, 1), (18, C6, 2), (20, B5, 1), (21, G5, 1), (22, E5, 2),
            (24, F5, 1), (25, A5, 1), (26, G5, 2), (28, D5, 2), (30, G4, 2),
            (32, C6, 1.5), (33.5, A5, 0.5), (34, E5, 2), (36, F5, 1), (37, A5, 1), (38, C6, 2),
            (40, D5 + 12, 1.5), (41.5, C6, 0.5), (42, A5, 2), (44, B5, 1), (45, G5, 1), (46, D5, 2),
        ];
        // Tune positions count beats from the start of the track, not of a bar. The last note
        // starts at beat 46 and fills the 48, and its extra 0.8 s wraps over the opening.
        foreach (var (at, key, length) in tune)
            b.Tone(at * beat, length * beat + 0.8, Hz(key), Hz(key), Shape.Bell, Envelope.Pluck(0.45), 0.1);
        // The delay is three quarters of a beat, here 0.5 s, so echoes stay in time if the tempo
        // changes.
        b.Echo(beat * 0.75, 0.3, 0.25);
        b.Soften(8000);
        // Comes last because it measures the loudest point; anything added afterwards would shift
        // the level.
        return b.Finish(0.72);
    }

    /// <summary>The arena: 120 beats a minute, sixteen bars (32 s) in A minor with a soft kick and clap, a pulsing
    /// plucked bass, a pad and a light square-wave tune.</summary>
    public static short[] Arena()
    {
        const double beat = 0.5;
        int[][] chords = [Am, F, C, G, Am, F, C, G, Dm, F, Am, G, F, G, Am, Am];
        // 16 bars × 4 beats × 0.5 s = 32 s.
        var b = new SoundBuffer(chords.Length * 4 * beat, looping: true);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            var start = bar * 4 * beat;
            foreach (var key in chord)
                b.Tone(start, 4 * beat + 0.8, Hz(key), Hz(key), Shape.Triangle, new Envelope(0.4, 4 * beat - 0.4, 0.4), 0.06);
            for (var i = 0; i < 4; i++)
            {
                var at = start + i * beat;
                // Beats 0 and 2 get the falling kick, 1 and 3 the noise clap.
                if (i % 2 == 0)
                    b.Tone(at, 0.3, 120, 45, Shape.Sine, Envelope.Pluck(0.1), 0.5);
                else
                    b.Hiss(at, 0.16, 1700, 1300, Envelope.Pluck(0.04), 0.16, (uint)(700 + bar * 4 + i), 0.9);
                b.Hiss(at + beat / 2, 0.05, 9500, 8000, Envelope.Pluck(0.012), 0.05, (uint)(900 + bar * 4 + i), 0.8);
            }
            var root = chord[0] - 12;
            // Root, octave and fifth only, which fit major and minor chords alike. Over Am the
            // keys are 45, 45, 57, 45, 45, 52, 57, 45.
            int[] pulse = [root, root, root + 12, root, root, root + 7, root + 12, root];
            for (var i = 0; i < pulse.Length; i++)
                b.Pluck(start + i * beat / 2, Hz(pulse[i]), 0.45, 0.22, (uint)(300 + bar * 8 + i), 0.3);
            if (bar % 2 == 1)
            {
                // Every second bar adds high off-beat plucks; `i % 3` brings the fourth back to
                // the chord's first key, so Am gives 81, 84, 88, 81.
                for (var i = 0; i < 4; i++)
                    b.Pluck(start + (i + 0.5) * beat, Hz(chord[i % 3] + 24), 0.7, 0.07, (uint)(1100 + bar * 4 + i), 0.5);
            }
        }
        (double Beat, int Key, double Length)[] tune =
        [
            (16, E5, 1), (17, G5, 1), (18, A5, 2), (20, G5, 1), (21, E5, 1), (22, D5, 2),
            (24, E5, 1), (25, G5, 1), (26, C5 + 12, 1.5), (27.5, A5, 0.5), (28, G5, 3),
            (32, D5, 1), (33, F5, 1), (34, A5, 2), (36, C5 + 12, 1), (37, A5, 1), (38, E5, 2),
            (40, G5, 1), (41, A5, 1), (42, G5, 1), (43, E5, 1), (44, D5, 2), (46, E5, 2),
            (48, C5, 1), (49, D5, 1), (50, E5, 2), (52, D5, 1), (53, G5, 1), (54, E5, 2), (56, A4, 4),
        ];
        // The tune enters at beat 16 (8 s) and its last written note ends at beat 60, leaving 20
        // beats without it across the loop point.
        foreach (var (at, key, length) in tune)
            b.Tone(at * beat, length * beat + 0.1, Hz(key), Hz(key), Shape.Square, new Envelope(0.015, length * beat * 0.5, 0.25), 0.08,
                vibratoHz: 5, vibratoDepth: 0.004);
        b.Echo(beat * 0.75, 0.3, 0.3);
        b.Soften(6500);
        return b.Finish(0.72);
    }
}
