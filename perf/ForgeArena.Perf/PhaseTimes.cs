/*
 * Splits each frame's time among its phases. Enter is called as a phase begins and charges the
 * time since the last mark to the phase before it; on End the finished frame is kept if Recording
 * is on. The print methods then read the kept frames, and print nothing when there are none.
 */
using System.Diagnostics;
using ForgeArena.Platform;

namespace ForgeArena.Perf;

/// <summary>Keeps the time each part of every frame took, to show where the slowest frames went.</summary>
internal sealed class PhaseTimes : IFrameProbe
{
    /// <summary>
    /// Phases index the arrays directly, so FramePhase values must run from 0 without gaps.
    /// </summary>
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    private readonly IFrameProbe? _inner;
    private readonly List<double[]> _frames = new();
    private double[] _current = new double[PhaseCount];
    private FramePhase _phase;
    private long _mark;

    public PhaseTimes(IFrameProbe? inner) => _inner = inner;

    public bool Recording { get; set; }

    /// <summary>
    /// Input opens a frame, so the time since the previous End belongs to no phase and is left out.
    /// The inner probe runs before the clock is read, so its own time counts toward the phase just
    /// ending.
    /// </summary>
    public void Enter(FramePhase phase)
    {
        _inner?.Enter(phase);
        var now = Stopwatch.GetTimestamp();
        if (phase != FramePhase.Input)
            _current[(int)_phase] += Stopwatch.GetElapsedTime(_mark, now).TotalMicroseconds;
        _phase = phase;
        if (phase == FramePhase.End)
        {
            if (Recording)
                _frames.Add(_current);
            // A kept frame still owns the old array, so the next one needs its own.
            _current = new double[PhaseCount];
        }
        // Read again so that the bookkeeping above is not charged to the new phase.
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Prints the mean time of each part of the recorded frames.</summary>
    public void PrintMeans(string name)
    {
        if (_frames.Count == 0)
            return;
        var parts = new List<string>();
        for (var i = 0; i < PhaseCount; i++)
        {
            // Parts averaging under 0.5 us are not listed but still count in the frame's mean.
            var mean = _frames.Average(f => f[i]);
            if (mean >= 0.5)
                parts.Add($"{(FramePhase)i} {mean:0.0} us");
        }
        Console.WriteLine($"  {name}: mean frame {_frames.Average(f => f.Sum()):0.0} us over {_frames.Count} frames: {string.Join(", ", parts)}");
    }

    /// <summary>Prints the parts of the slowest frames, slowest first, beside the median frame's.</summary>
    public void PrintSlowest(string name, int count)
    {
        if (_frames.Count == 0)
            return;
        // Sorts indexes, not frames, so a slow frame can be printed with its place in recording
        // order.
        var byTotal = Enumerable.Range(0, _frames.Count).OrderByDescending(i => _frames[i].Sum()).ToList();
        Console.WriteLine($"  {name}: median frame: {Describe(_frames[byTotal[byTotal.Count / 2]])}");
        foreach (var index in byTotal.Take(count))
            Console.WriteLine($"  {name}: slow frame {index}: {Describe(_frames[index])}");
    }

    private static string Describe(double[] frame)
    {
        var parts = new List<string>();
        for (var i = 0; i < frame.Length; i++)
        {
            if (frame[i] >= 50)
                parts.Add($"{(FramePhase)i} {frame[i] / 1000:0.00} ms");
        }
        return $"{frame.Sum() / 1000:0.00} ms ({string.Join(", ", parts)})";
    }
}
