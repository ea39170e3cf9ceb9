namespace ForgeArena.Platform.Timing;

/// <summary>What a routine waits for before it goes on: a number of seconds, or the next frame.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool nextFrame)
    {
        Seconds = seconds;
        IsNextFrame = nextFrame;
    }

    public float Seconds { get; }
    public bool IsNextFrame { get; }

    /// <summary>Resume in the first frame at or after <paramref name="seconds"/> from now (never the same frame).</summary>
    public static Wait ForSeconds(float seconds) => new(Math.Max(0f, seconds), false);

    /// <summary>Resume in the next frame.</summary>
    public static Wait NextFrame => new(0f, true);
}
