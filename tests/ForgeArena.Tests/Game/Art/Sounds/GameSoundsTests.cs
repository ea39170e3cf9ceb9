/*
 * Measures the samples of each catalogued sound for loudness, length and clean ends, and checks
 * that sounds are reproducible and distinct. Loops are judged by the jump from last sample to
 * first, one-shot sounds by how near to silence they begin and end.
 */
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Tests.Game.Art.Sounds;

public sealed class GameSoundsTests
{
    public static TheoryData<string> Names() => new(GameSounds.Catalogue.Clips.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsHeardUnclippedAndStartsAndStopsClean(string name)
    {
        var clip = GameSounds.Catalogue.Find(name)!;
        var samples = clip.Samples;
        // Widening to int first matters: the absolute value of -32768 does not fit a short and
        // would throw.
        var peak = samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;
        var steps = new int[samples.Length];
        for (var i = 1; i < samples.Length; i++)
            steps[i] = Math.Abs(samples[i] - samples[i - 1]);
        // The step that about 99.9% of the steps do not exceed: with 48,000 samples it is index
        // 47,952 of the sorted steps, so a few sharp jumps cannot raise the limit.
        var typicalStep = steps.Order().ElementAt(steps.Length * 999 / 1000);

        Assert.InRange(peak, 0.5, 0.95);
        if (clip.IsLoop)
        {
            Assert.True(clip.Seconds >= 30, $"{name} loops every {clip.Seconds:0.0} s");
            Assert.True(Math.Abs(samples[0] - samples[^1]) <= typicalStep, $"{name} jumps where it loops");
        }
        else
        {
            Assert.InRange(clip.Seconds, 0.03, 3);
            Assert.True(Math.Abs((int)samples[0]) < 200 && Math.Abs((int)samples[^1]) < 200, $"{name} starts or stops with a click");
        }
    }

    [Fact]
    public void SoundsAreMadeTheSameOnEveryStartAndDifferFromEachOther()
    {
        var again = new SoundClip("again", () => WeaponSounds.ShockShot());
        Assert.Equal(GameSounds.ShockShot.Samples, again.Samples);

        var fingerprints = GameSounds.Catalogue.Clips.Select(c => (c.Samples.Length, c.Samples.Sum(s => (long)Math.Abs((int)s)))).ToList();
        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }
}
