namespace ForgeArena.Platform.Audio;

/// <summary>
/// One sound as wave data: mono, 16-bit, at <see cref="SampleRate"/>. The samples are made the first time they are
/// asked for, so a run that never hears a sound (headless, tests) never pays for making it.
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<short[]> _samples;

    /// <param name="name">The name the run report and the exported file use, like "shot-heart".</param>
    /// <param name="make">Makes the samples; called once, on first use.</param>
    /// <param name="volume">Loudness of this sound against the others, 0..1.</param>
    /// <param name="pitchVariation">Each play's pitch is moved at random by up to this fraction either way.</param>
    /// <param name="isLoop">Music: plays on and on, end joined to start.</param>
    /// <param name="minimumGap">Seconds that must pass between two starts of this sound; a hit landing on every
    /// frame of a stream is heard as a patter, not a buzz.</param>
    public SoundClip(string name, Func<short[]> make, int sampleRate = DefaultSampleRate, float volume = 1f,
        float pitchVariation = 0.04f, bool isLoop = false, float minimumGap = 0f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        if (!(volume >= 0f && volume <= 1f))
            throw new ArgumentOutOfRangeException(nameof(volume), volume, "A sound's volume is from 0 to 1.");
        if (!(pitchVariation >= 0f && pitchVariation < 0.5f))
            throw new ArgumentOutOfRangeException(nameof(pitchVariation), pitchVariation, "Pitch variation is from 0 to under 0.5.");
        Name = name;
        _samples = new Lazy<short[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        SampleRate = sampleRate;
        Volume = volume;
        PitchVariation = pitchVariation;
        IsLoop = isLoop;
        MinimumGap = Math.Max(0f, minimumGap);
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }
    public int SampleRate { get; }
    public float Volume { get; }
    public float PitchVariation { get; }
    public bool IsLoop { get; }
    public float MinimumGap { get; }

    /// <summary>Position in its catalogue; -1 until it is added to one.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>The wave data, made on first use; a second thread asking meanwhile waits for the same data.</summary>
    public short[] Samples => _samples.Value;

    /// <summary>Whether the wave data is ready, so reading it will not wait.</summary>
    public bool IsMade => _samples.IsValueCreated;

    /// <summary>Makes the wave data of many sounds at once on the thread pool, longest first; the game does not
    /// wait for it, and a sound asked for before it is ready is made (or waited for) then.</summary>
    public static Task MakeInBackground(IEnumerable<SoundClip> clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var ordered = clips.OrderByDescending(c => c.IsLoop).ToArray();
        return Task.Run(() => Parallel.ForEach(ordered, clip => _ = clip.Samples));
    }

    public double Seconds => Samples.Length / (double)SampleRate;

    public override string ToString() => Name;
}
