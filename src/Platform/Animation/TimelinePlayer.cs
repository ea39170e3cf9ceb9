namespace ForgeArena.Platform.Animation;

/// <summary>
/// Plays a timeline, a <see cref="Pose"/> of keyed tweens and activation tracks, from the start with one call. At the
/// end it holds the final state, or with <see cref="RestoreWhenDone"/> puts everything back as it was at
/// <see cref="Play"/>; then it calls <see cref="FinishedMethod"/>, if set. A looping timeline plays until stopped.
/// </summary>
public sealed class TimelinePlayer : Component, IFrameUpdate
{
    private PoseSampler? _sampler;
    private Pose? _boundTimeline;
    private NamedCall? _finished;
    private double _time;

    public Pose? Timeline;

    /// <summary>Plays from the start whenever the player is switched on.</summary>
    public bool PlayOnEnable;

    /// <summary>After the end or <see cref="Stop"/>: back to how things were when it started.</summary>
    public bool RestoreWhenDone;

    /// <summary>Public method without arguments called on the components of <see cref="FinishedReceiver"/> at the end.</summary>
    public string? FinishedMethod;

    /// <summary>Whose components receive <see cref="FinishedMethod"/>; this player's object unless set.</summary>
    public SceneObject? FinishedReceiver;

    public bool IsPlaying { get; private set; }

    public float Duration => Timeline?.Duration ?? 0f;

    /// <summary>Seconds since <see cref="Play"/>, held at the end. (Not named Time: that is every component's clock.)</summary>
    public float PlaybackTime => (float)_time;

    /// <summary>Plays from the start, at once: the state at 0 s is in place when this returns.</summary>
    public void Play()
    {
        if (Timeline == null)
        {
            Log.Warning($"{Owner}: no timeline to play.");
            return;
        }
        _time = 0.0;
        IsPlaying = true;
        if (IsLiveAndEnabled)
        {
            EnsureBound().RefreshRest();
            _sampler!.Apply(0, Timeline.LocalTime(0.0));
        }
    }

    /// <summary>Stops where it is; no finishing call.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        if (RestoreWhenDone)
            _sampler?.RestoreRest();
    }

    protected internal override void OnEnabled()
    {
        if (IsPlaying && Timeline != null)
        {
            EnsureBound().RefreshRest();
            _sampler!.Apply(0, Timeline.LocalTime(_time));
        }
        else if (PlayOnEnable)
        {
            Play();
        }
    }

    public void OnFrame()
    {
        if (!IsPlaying || Timeline == null)
            return;
        var sampler = EnsureBound();
        _time += Time.FrameSeconds;
        var finished = !Timeline.Loop && _time + AnimationTime.Epsilon >= Timeline.Duration;
        if (finished)
            _time = Timeline.Duration;
        sampler.Apply(0, Timeline.LocalTime(_time));
        if (!finished)
            return;
        IsPlaying = false;
        if (RestoreWhenDone)
            sampler.RestoreRest();
        if (FinishedMethod != null)
        {
            _finished ??= NamedCall.Bind(FinishedReceiver ?? Object, FinishedMethod, EventArgument.None, Log, Owner);
            _finished.Invoke(Engine);
        }
    }

    private PoseSampler EnsureBound()
    {
        if (_sampler == null || _boundTimeline != Timeline)
        {
            _sampler = new PoseSampler(Object, [Timeline], Log, Owner);
            _boundTimeline = Timeline;
        }
        return _sampler;
    }

    private string Owner => $"Timeline player on '{Object.Name}'";
}
