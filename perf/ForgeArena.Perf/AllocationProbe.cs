using System.Runtime;
using ForgeArena.Platform;

namespace ForgeArena.Perf;

/// <summary>
/// Counts the bytes each part of a frame allocates on this thread, over the frames that cloned nothing, and keeps the
/// first few such frames that allocated at all, with where.
/// </summary>
/// <remarks>
/// While it counts, the collector's full collections are held off (<see cref="GCLatencyMode.LowLatency"/>), the
/// young ones go on as before. A full collection runs in the background, and when it ends it takes back the rest
/// of every thread's allocation area without counting it off: the thread's count of allocated bytes then jumps by
/// that rest (up to the 8 kB of an area) in whatever the thread is doing, though nothing was allocated. Seen in
/// level-10 fights as 0.25-8 kB in one frame of one fight in some runs, in parts of the frame that allocate nothing
/// (the preferences' flush with nothing to write), at a different frame each run, never with background collections
/// off.
/// </remarks>
internal sealed class AllocationProbe : IFrameProbe
{
    private const int Kept = 12;
    private readonly Engine _engine;
    private readonly long[] _frameBytes = new long[Enum.GetValues<FramePhase>().Length];
    private readonly long[] _totalBytes = new long[Enum.GetValues<FramePhase>().Length];
    private readonly List<string> _examples = new();
    private FramePhase _phase;
    private long _mark;
    private long _clonesAtStart;

    public AllocationProbe(Engine engine) => _engine = engine;

    private bool _counting;
    private GCLatencyMode _latencyBefore;

    public bool Counting
    {
        get => _counting;
        set
        {
            if (value == _counting)
                return;
            _counting = value;
            if (value)
            {
                // A background collection already under way would still end while counting: wait it out.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                _latencyBefore = GCSettings.LatencyMode;
                GCSettings.LatencyMode = GCLatencyMode.LowLatency;
            }
            else
                GCSettings.LatencyMode = _latencyBefore;
        }
    }
    public long QuietFrames { get; private set; }
    public long AllocatingFrames { get; private set; }
    public long QuietBytes { get; private set; }
    public double BytesPerQuietFrame => QuietFrames == 0 ? 0 : (double)QuietBytes / QuietFrames;

    public void Enter(FramePhase phase)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (phase == FramePhase.Input)
        {
            Array.Clear(_frameBytes);
            _clonesAtStart = _engine.CloneCount;
        }
        else
            _frameBytes[(int)_phase] += now - _mark;
        _phase = phase;
        if (phase == FramePhase.End)
            EndFrame();
        // Measured again so that the probe's own work is not counted.
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    private void EndFrame()
    {
        if (!Counting || _engine.CloneCount != _clonesAtStart)
            return;
        QuietFrames++;
        long bytes = 0;
        foreach (var b in _frameBytes)
            bytes += b;
        if (bytes == 0)
            return;
        AllocatingFrames++;
        QuietBytes += bytes;
        for (var i = 0; i < _frameBytes.Length; i++)
            _totalBytes[i] += _frameBytes[i];
        if (_examples.Count < Kept)
            _examples.Add($"frame {_engine.Time.FrameCount}: {Where(_frameBytes)}");
    }

    /// <summary>Prints the allocating frames and the parts of the frame that allocated.</summary>
    public void Print(string name)
    {
        Console.WriteLine($"{name}: {BytesPerQuietFrame:0.##} bytes allocated/frame over {QuietFrames} frames without a clone; " +
                          $"{AllocatingFrames} of them allocated{(AllocatingFrames == 0 ? "" : $", in all: {Where(_totalBytes)}")}");
        foreach (var example in _examples)
            Console.WriteLine($"  {name}: {example}");
    }

    private static string Where(long[] bytes)
    {
        var parts = new List<string>();
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] != 0)
                parts.Add($"{(FramePhase)i} {bytes[i]} B");
        }
        return string.Join(", ", parts);
    }
}
