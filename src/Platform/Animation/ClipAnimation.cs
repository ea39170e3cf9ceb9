namespace ForgeArena.Platform.Animation;

/// <summary>
/// Named poses (clips) played on their object, one at a time, once or looping as each clip says: idle bobbing,
/// spinning, pulsing. Switching the component on plays the default clip from the start (when
/// <see cref="PlayOnEnable"/>); switching it off stops it where it is and leaves the pose as it was.
/// </summary>
/// <remarks>
/// Targets are found when a clip first plays. A clip starting from the beginning takes the targets' present values as
/// their rest values, unless they still hold what this animation last wrote (see <see cref="PoseSampler.RefreshRest"/>).
/// Properties the playing clip has no track for sit at their rest values.
/// </remarks>
public sealed class ClipAnimation : Component, IFrameUpdate
{
    private readonly List<string> _names = new();
    private readonly List<Pose?> _clips = new();
    private PoseSampler? _sampler;
    private HashSet<string>? _reported;
    private int _clip = -1;
    private double _time;
    private bool _playing;

    /// <summary>The clip <see cref="Play()"/> plays; the first added unless set.</summary>
    public string? DefaultClip;

    public bool PlayOnEnable = true;

    /// <summary>Multiplies the frame time.</summary>
    public float Speed = 1f;

    public IReadOnlyList<string> ClipNames => _names;
    public string? CurrentClip => _clip >= 0 ? _names[_clip] : null;

    /// <summary>Seconds played of the current clip, loops included.</summary>
    public float ClipTime => (float)_time;

    /// <summary>Switched on and running a clip that has not finished.</summary>
    public bool IsPlaying => _playing && IsLiveAndEnabled;

    public ClipAnimation AddClip(string name, Pose clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (_names.Contains(name))
            throw new ArgumentException($"There is already a clip named '{name}'.", nameof(name));
        _names.Add(name);
        _clips.Add(clip);
        _sampler = null;
        return this;
    }

    /// <summary>Plays the default clip from the start.</summary>
    public void Play()
    {
        var name = DefaultClip ?? (_names.Count > 0 ? _names[0] : null);
        if (name == null)
        {
            Report("", $"{Owner} has no clips to play.");
            return;
        }
        Play(name);
    }

    /// <summary>Plays a clip from the start. Off, it starts when switched on.</summary>
    public void Play(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var index = _names.IndexOf(name);
        if (index < 0)
        {
            Report(name, $"{Owner} has no clip '{name}'.");
            return;
        }
        _clip = index;
        _time = 0.0;
        _playing = true;
        if (IsLiveAndEnabled)
        {
            EnsureBound().RefreshRest();
            ApplyPose();
        }
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => _playing = false;

    protected internal override void OnEnabled()
    {
        if (_playing)
        {
            EnsureBound().RefreshRest();
            ApplyPose();
        }
        else if (PlayOnEnable && _names.Count > 0)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => _playing = false;

    public void OnFrame()
    {
        if (!_playing)
            return;
        var clip = _clips[_clip]!;
        _time += (double)Time.FrameSeconds * Speed;
        if (!clip.Loop && _time + AnimationTime.Epsilon >= clip.Duration)
        {
            _time = clip.Duration;
            _playing = false;
        }
        ApplyPose();
    }

    private void ApplyPose() => EnsureBound().Apply(_clip, _clips[_clip]!.LocalTime(_time));

    private PoseSampler EnsureBound() => _sampler ??= new PoseSampler(Object, _clips, Log, Owner);

    private void Report(string key, string message)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reported.Add(key))
            Log.Warning(message);
    }

    private string Owner => $"Clip animation on '{Object.Name}'";
}
