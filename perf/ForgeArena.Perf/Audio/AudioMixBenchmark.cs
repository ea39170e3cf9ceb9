/*
 * Measures two costs of game sound with a software mixer in place of a device, and checks each
 * against a goal. The first part plays a real fight and times the mixer alone, frame by frame. The
 * second drives an audio system directly, with no engine, and counts the bytes allocated. Clips
 * are made before either part starts, and both discard a warm-up so that the figures describe
 * steady running.
 */
using System.Diagnostics;
using ForgeArena.Game.Art;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Perf.Arena;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Audio;

/// <summary>
/// Sound in the heaviest fight: the shock rifle's stream against 100 enemies in the real arena, every sound the fight
/// asks for mixed in software each frame as a device would. Figures: the mixing cost per frame (median and 99th
/// percentile) and the voices sounding at once; then the bytes allocated per frame by playing sounds in steady
/// state, through the audio system into the mixer.
/// </summary>
internal static class AudioMixBenchmark
{
    private const int Enemies = 100;
    private const float FrameTime = 1f / 60f;
    private const int ShockRifle = 2;

    public static void Run()
    {
        // Waits until the clips are made, so that making them does not fall within the measured
        // frames.
        SoundClip.MakeInBackground(GameSounds.Catalogue.Clips).Wait();
        MixingInTheFight();
        AllocationsOfPlaying();
    }

    private static void MixingInTheFight()
    {
        var content = GameContent.Load(GameContent.DefaultFolder);
        // Keeps the game's levels but swaps the wave sets for a single one holding the crowd,
        // which level 1 then plays.
        var crowd = GameContent.FromParts(content.Levels, [Crowd()]);
        var mixer = new SoftwareMixer();
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(new GameSetup { Content = crowd, Level = 1, Weapon = ShockRifle }),
            Preferences = new PreferencesStore(null),
            Seed = 1,
            InputDriver = new CirclingDriver(),
        });
        // The mixer is put in before Start, so sounds from the very first frame reach it.
        engine.Audio.Backend = mixer;
        engine.Start(SceneNames.ShootIndex);
        // One tick runs before the player is looked up; the line after it relies on the player
        // existing by then.
        engine.Tick(FrameTime);
        engine.Scenes.FindFirst<TopDownPlayer>()!.Fill = float.MaxValue;

        var costs = new List<double>();
        var voices = new List<int>();
        var clock = new Stopwatch();
        // The first 360 frames (6 s) warm up and the next 1200 (20 s) are recorded. Play counts
        // and peak voices cover all 26 s, while the medians and p99 cover the last 20.
        for (var frame = 0; frame < 360 + 1200; frame++)
        {
            // The game's own tick stays outside the stopwatch, so only the mixing is timed.
            engine.Tick(FrameTime);
            clock.Restart();
            mixer.Mix(FrameTime);
            clock.Stop();
            if (frame < 360)
                continue;
            costs.Add(clock.Elapsed.TotalMicroseconds);
            voices.Add(mixer.ActiveVoices);
        }
        var heard = engine.Audio.PlayCounts();
        engine.Shutdown();

        // Percentiles are read by index from the sorted lists: of 1200 values, 600 is the median
        // and 1200 * 99 / 100 = 1188 the 99th percentile.
        costs.Sort();
        voices.Sort();
        var median = costs[costs.Count / 2];
        var p99 = costs[costs.Count * 99 / 100];
        Console.WriteLine($"audio-mix: shock stream against {Enemies} enemies, {heard.Values.Sum()} plays of {heard.Count} sounds in 26 s; " +
                          $"voices at once median {voices[voices.Count / 2]}, peak {mixer.PeakVoices}; " +
                          $"mixing median {median:0} µs/frame, p99 {p99:0} µs");
        // Costs are in microseconds and the goal in milliseconds, hence the division: the limit of
        // 0.2 ms is 200 µs.
        Goals.AtMost("audio mixing per frame in the heaviest fight, p99", p99 / 1000, 0.2, "ms");
    }

    private static void AllocationsOfPlaying()
    {
        var audio = new AudioSystem(1, new SoftwareMixer());
        SoundClip[] fight = [GameSounds.ShockShot, GameSounds.Hit(Game.Art.HitTheme.Sparks), GameSounds.Death("Grunt"),
            GameSounds.Spawn("Runner"), GameSounds.HeroHurt, GameSounds.Click];
        var mixer = (SoftwareMixer)audio.Backend;
        audio.PlayMusic(GameSounds.ArenaMusic);
        void Frame(int i)
        {
            audio.NewFrame(FrameTime);
            // Eight plays step through six clips, starting one further on each frame: frame 0
            // plays clips 0 to 5, then 0 and 1. Pitch cycles through 1, 1.05 and 1.1.
            for (var k = 0; k < 8; k++)
                audio.Play(fight[(i + k) % fight.Length], 0.8f, 1f + (k % 3) * 0.05f);
            mixer.Mix(FrameTime);
        }
        // Ten simulated seconds run uncounted, so that one-time allocations on first use are not
        // charged to the steady state.
        for (var i = 0; i < 600; i++)
            Frame(i);
        const int frames = 6000;
        // This counter covers the current thread only, which is enough for work done inside these
        // direct calls.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            Frame(i);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        Console.WriteLine($"audio-play: {frames} frames of eight plays each into the mixer, {bytes:0.0} bytes allocated/frame");
        Goals.AtMost("bytes allocated per frame by playing sounds", bytes, 0, "B");
    }

    private static WaveSetData Crowd()
    {
        string[] kinds = ["Grunt", "Runner", "Brute", "Grunt"];
        var groups = new List<WaveGroup>();
        var gates = WaveVocabulary.Gates.ToArray();
        // Makes 100 / 25 = 4 groups of 25. Keep the enemy count a multiple of 25, as integer
        // division drops a remainder: 110 would still give 4 groups. Gates repeat if there are
        // fewer than four.
        for (var i = 0; i < Enemies / 25; i++)
            groups.Add(new WaveGroup(kinds[i % kinds.Length], 25, gates[i % gates.Length]));
        return new WaveSetData([new WaveData(groups)]);
    }
}
