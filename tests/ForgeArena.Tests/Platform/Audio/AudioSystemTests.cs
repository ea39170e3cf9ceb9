/*
 * Checks what AudioSystem passes on to its backend, using a backend that records voices and music.
 * Make puts the system, the recorder and a catalogue of four test sounds together, and each sound
 * has the one trait that some tests need. Play returns whether a start was accepted, and NewFrame
 * moves the clock on which the cap per frame and the minimum gap depend. Play counts are kept by
 * the system itself, so they can differ from the number of voices the backend got.
 */
using ForgeArena.Platform;
using ForgeArena.Platform.Audio;

namespace ForgeArena.Tests.Platform.Audio;

public sealed class AudioSystemTests
{
    /// <summary>
    /// The seed drives the pitch variation. Only "wobble" varies, so the other sounds give exact
    /// values.
    /// </summary>
    private static (AudioSystem Audio, RecordingAudioBackend Backend, SoundCatalogue Sounds) Make(int seed = 7)
    {
        var backend = new RecordingAudioBackend();
        var sounds = new SoundCatalogue();
        sounds.Add(new SoundClip("beep", () => new short[100], volume: 0.8f, pitchVariation: 0f));
        sounds.Add(new SoundClip("wobble", () => new short[100], pitchVariation: 0.05f));
        sounds.Add(new SoundClip("patter", () => new short[100], pitchVariation: 0f, minimumGap: 0.1f));
        sounds.Add(new SoundClip("tune", () => new short[100], volume: 0.5f, isLoop: true));
        return (new AudioSystem(seed, backend), backend, sounds);
    }

    /// <summary>
    /// The volume heard is 0.8 x bus x call, so 0.5 and 0.5 give 0.2. A bus set to 2 counts as 1.
    /// </summary>
    [Theory]
    // effects bus, call volume, muted → volume the backend hears (the sound's own volume is 0.8)
    [InlineData(1f, 1f, false, 0.8f)]
    [InlineData(0.5f, 1f, false, 0.4f)]
    [InlineData(0.5f, 0.5f, false, 0.2f)]
    [InlineData(2f, 1f, false, 0.8f)]
    [InlineData(1f, 1f, true, 0f)]
    [InlineData(0f, 1f, false, 0f)]
    public void EffectVolumesAndMuteReachTheBackend(float bus, float call, bool muted, float heard)
    {
        var (audio, backend, sounds) = Make();
        audio.EffectsVolume = bus;
        audio.Muted = muted;

        Assert.True(audio.Play(sounds.Find("beep")!, call));

        // A silent sound is not handed to the backend at all, yet Play still returns true and the
        // start is counted.
        if (heard == 0f)
            Assert.Equal(0, backend.VoiceCount);
        else
            Assert.Equal(heard, backend.LastVoice!.Value.Volume, 4);
        Assert.Equal(1, audio.PlayCount(sounds.Find("beep")!));
    }

    [Fact]
    public void MusicVolumeAndMuteReachTheBackendAndTheSameLoopIsNotRestarted()
    {
        var (audio, backend, sounds) = Make();
        var tune = sounds.Find("tune")!;
        audio.MusicVolume = 0.6f;
        audio.PlayMusic(tune);
        Assert.Same(tune, backend.Music);
        // The tune's own volume is 0.5, so a bus of 0.6 gives 0.3, and the later 0.2 gives 0.1.
        Assert.Equal(0.3f, backend.MusicVolume, 4);

        audio.Muted = true;
        Assert.Equal(0f, backend.MusicVolume);
        audio.Muted = false;
        audio.MusicVolume = 0.2f;
        Assert.Equal(0.1f, backend.MusicVolume, 4);

        // The backend is stopped behind the system's back. The system still holds the tune as
        // playing, so asking for it again does nothing and the backend stays empty, which shows
        // that no restart was sent.
        backend.StopMusic();
        audio.PlayMusic(tune);
        Assert.Null(backend.Music);
    }

    [Fact]
    public void EachStartOfAMusicLoopIsCountedForTheReportButNotItGoingOn()
    {
        var (audio, _, sounds) = Make();
        var tune = sounds.Find("tune")!;
        var other = sounds.Add(new SoundClip("other tune", () => new short[100], isLoop: true));

        audio.PlayMusic(tune);
        // This call finds the tune already playing and adds nothing. The one after StopMusic is a
        // real start, which makes two.
        audio.PlayMusic(tune);
        audio.PlayMusic(other);
        audio.StopMusic();
        audio.PlayMusic(tune);

        Assert.Equal(2, audio.PlayCount(tune));
        Assert.Equal(new Dictionary<string, int> { ["other tune"] = 1, ["tune"] = 2 }, audio.PlayCounts());
    }

    [Fact]
    public void OneSoundStartsAtMostTheCapOfVoicesAFrameAndAgainNextFrame()
    {
        var (audio, backend, sounds) = Make();
        var beep = sounds.Find("beep")!;

        // Play returns false once the cap is reached, so counting the true results gives the
        // starts accepted in this frame.
        var started = Enumerable.Range(0, 40).Count(_ => audio.Play(beep));
        Assert.True(audio.Play(sounds.Find("wobble")!), "another sound has a cap of its own");
        audio.NewFrame(1f / 60f);
        Assert.True(audio.Play(beep));

        Assert.Equal(AudioSystem.DefaultVoicesPerFrame, started);
        // The two extra voices are the wobble, which has a cap of its own, and the beep let
        // through after NewFrame.
        Assert.Equal(AudioSystem.DefaultVoicesPerFrame + 2, backend.VoiceCount);
        Assert.Equal(AudioSystem.DefaultVoicesPerFrame + 1, audio.PlayCount(beep));
    }

    [Fact]
    public void ASoundWithAGapWaitsOutItsGapBetweenStarts()
    {
        var (audio, _, sounds) = Make();
        var patter = sounds.Find("patter")!;
        var starts = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            audio.NewFrame(1f / 60f);
            // Several requests in each frame make sure that the gap also turns down repeats within
            // one frame, not only those in later frames.
            for (var hit = 0; hit < 5; hit++)
                starts += audio.Play(patter) ? 1 : 0;
        }

        // One start, then one every 0.1 s (six frames) of the second that follows.
        Assert.Equal(10, starts);
    }

    [Fact]
    public void PitchVariesWithinTheSoundsRangeAndRepeatsWithTheSeed()
    {
        float[] Pitches(int seed)
        {
            var (audio, backend, sounds) = Make(seed);
            for (var i = 0; i < 30; i++)
            {
                // A new frame for each sound keeps the cap on voices from refusing any of the
                // thirty.
                audio.NewFrame(1f);
                audio.Play(sounds.Find("wobble")!, pitch: 2f);
            }
            return backend.RecentVoices().Select(v => v.Pitch).ToArray();
        }

        var first = Pitches(3);
        // The variation of 0.05 scales the pitch asked for, so 2 may come out anywhere from 1.9 to
        // 2.1.
        Assert.All(first, p => Assert.InRange(p, 2f * 0.95f, 2f * 1.05f));
        // Without this check a constant pitch would pass the range test as well.
        Assert.True(first.Distinct().Count() > 20);
        Assert.Equal(first, Pitches(3));
        Assert.NotEqual(first, Pitches(4));
    }

    [Fact]
    public void PlayingSoundsLeavesTheGamesRandomDrawsAsTheyWere()
    {
        // Both runs use the same engine seed and differ only in the sound. If the pitch were drawn
        // from the engine's own random source, the later numbers would shift.
        int[] Draws(bool withSound)
        {
            var list = new BuildList().Add(0, SceneData.FromAction("Main", _ => { }));
            using var rig = new EngineRig(new EngineOptions { BuildList = list, Seed = 11 });
            var engine = rig.Engine;
            var sounds = Make().Sounds;
            rig.Start(0);
            var draws = new int[20];
            for (var i = 0; i < draws.Length; i++)
            {
                rig.Run(1);
                if (withSound)
                    engine.Audio.Play(sounds.Find("wobble")!);
                draws[i] = engine.Random.Range(0, 1000);
            }
            return draws;
        }

        Assert.Equal(Draws(false), Draws(true));
    }

    [Fact]
    public void PausingHoldsTheBackendAndSoundsAskedForMeanwhileStillPlay()
    {
        var (audio, backend, sounds) = Make();
        audio.Paused = true;
        Assert.True(backend.IsPaused);
        // Pausing is passed to the backend and does not close the system: a sound asked for now is
        // still accepted and handed over.
        Assert.True(audio.Play(sounds.Find("beep")!));
        Assert.Equal(1, backend.VoiceCount);
        audio.Paused = false;
        Assert.False(backend.IsPaused);
    }

    [Fact]
    public void TheReportListsEachSoundPlayedByNameWithItsCount()
    {
        var (audio, _, sounds) = Make();
        audio.Play(sounds.Find("beep")!);
        audio.NewFrame(1f);
        audio.Play(sounds.Find("beep")!);
        // Muting silences the wobble but does not keep it out of the report.
        audio.Muted = true;
        audio.Play(sounds.Find("wobble")!);

        Assert.Equal(new Dictionary<string, int> { ["beep"] = 2, ["wobble"] = 1 }, audio.PlayCounts());
    }

    [Fact]
    public void ASoundOutsideAnyCatalogueOrFromASecondOneIsRefused()
    {
        var (audio, _, sounds) = Make();
        // Playing a beep first ties the system to this catalogue, so that a clip from the other
        // one then counts as foreign.
        audio.Play(sounds.Find("beep")!);
        var other = new SoundCatalogue();
        other.Add(new SoundClip("other", () => new short[10]));

        Assert.Throws<ArgumentException>(() => audio.Play(new SoundClip("loose", () => new short[10])));
        Assert.Throws<ArgumentException>(() => audio.Play(other.Clips[0]));
        // Names are unique within a catalogue, so adding a second "beep" is refused when it is
        // added and not when it is played.
        Assert.Throws<ArgumentException>(() => sounds.Add(new SoundClip("beep", () => new short[10])));
    }
}
