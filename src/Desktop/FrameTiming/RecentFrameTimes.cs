namespace ForgeArena.Desktop.FrameTiming;

/// <summary>
/// The frame times of the last second of play: their mean and the worst of them, so the overlay shows a pair that
/// belongs together. Fixed storage, nothing allocated per frame.
/// </summary>
internal sealed class RecentFrameTimes
{
    public const double WindowSeconds = 1.0;

    private readonly double[] _at;
    private readonly float[] _seconds;
    private int _start;
    private int _count;

    public RecentFrameTimes(int capacity = 2048)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _at = new double[capacity];
        _seconds = new float[capacity];
    }

    /// <summary>Records a frame that took <paramref name="seconds"/> and ended at clock time <paramref name="now"/>.</summary>
    public void Add(double now, float seconds)
    {
        if (_count == _at.Length)
            Drop();
        var slot = (_start + _count) % _at.Length;
        _at[slot] = now;
        _seconds[slot] = seconds;
        _count++;
        while (_count > 1 && _at[_start] <= now - WindowSeconds)
            Drop();
    }

    public int Count => _count;

    /// <summary>Mean frame time of the window, seconds; 0 before any frame.</summary>
    public float Mean
    {
        get
        {
            if (_count == 0)
                return 0f;
            var sum = 0.0;
            for (var i = 0; i < _count; i++)
                sum += _seconds[(_start + i) % _seconds.Length];
            return (float)(sum / _count);
        }
    }

    /// <summary>The longest frame of the window, seconds; 0 before any frame.</summary>
    public float Worst
    {
        get
        {
            var worst = 0f;
            for (var i = 0; i < _count; i++)
                worst = MathF.Max(worst, _seconds[(_start + i) % _seconds.Length]);
            return worst;
        }
    }

    private void Drop()
    {
        _start = (_start + 1) % _at.Length;
        _count--;
    }
}
