namespace ForgeArena.Platform.Animation;

/// <summary>A named state of an <see cref="AnimationGraph"/>: the pose it plays, how long, whether it loops, how fast.</summary>
public sealed class AnimationState
{
    private readonly List<AnimationEvent> _events = new();

    internal AnimationState(string name, Pose? pose, float speed)
    {
        Name = name;
        Pose = pose;
        Duration = pose?.Duration ?? 0f;
        Loop = pose?.Loop ?? false;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>None plays the rest values of everything the controller animates.</summary>
    public Pose? Pose { get; }

    /// <summary>Seconds of one pass; the pose's unless set.</summary>
    public float Duration { get; set; }

    /// <summary>The pose's unless set.</summary>
    public bool Loop { get; set; }

    /// <summary>Multiplies the frame time while the state plays.</summary>
    public float Speed { get; set; }

    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationState AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        _events.Add(animationEvent);
        return this;
    }
}
