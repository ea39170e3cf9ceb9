namespace ForgeArena.Platform.Rendering;

/// <summary>
/// A request to keep the picture still for a moment (a hit-stop): the window host shows the frame just drawn a little
/// longer before it draws the next. The game's clock is not held: the next frame simply covers the time that passed.
/// A host without a window ignores it.
/// </summary>
public sealed class PictureHold
{
    /// <summary>The longest hold a request may ask for, seconds: longer would read as a stall.</summary>
    public const float MaxSeconds = 0.1f;

    private float _pending;

    /// <summary>The hold of the engine, made the first time it is asked for.</summary>
    public static PictureHold For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var hold = engine.Services.Get<PictureHold>();
        if (hold == null)
        {
            hold = new PictureHold();
            engine.Services.Set(hold);
        }
        return hold;
    }

    /// <summary>Asks for the picture to stay for <paramref name="seconds"/>; requests of one frame do not add up.</summary>
    public void Request(float seconds)
    {
        if (float.IsFinite(seconds))
            _pending = Math.Clamp(MathF.Max(_pending, seconds), 0f, MaxSeconds);
    }

    /// <summary>The hold asked for since the last call, and forgets it; 0 when none.</summary>
    public float Take()
    {
        var pending = _pending;
        _pending = 0f;
        return pending;
    }
}
