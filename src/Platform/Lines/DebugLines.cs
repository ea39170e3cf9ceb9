using System.Numerics;
using ForgeArena.Platform.Timing;

namespace ForgeArena.Platform.Lines;

/// <summary>A line for the debug overlay, in world space.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color4 Color);

/// <summary>
/// Lines any code can ask for at any time, shown only while the window's debug overlay is on: for the rest of the
/// frame they are asked in, or for as many seconds as asked. One store per engine; its room grows once to the
/// busiest frame and is reused after.
/// </summary>
public sealed class DebugLines
{
    private struct Entry
    {
        public DebugLine Line;
        public long Frame;
        public double Until;
    }

    private readonly GameTime _time;
    private Entry[] _entries = new Entry[64];
    private int _count;
    private long _prunedFrame = -1;

    private DebugLines(GameTime time) => _time = time;

    /// <summary>The engine's store.</summary>
    public static DebugLines Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var lines = engine.Services.Get<DebugLines>();
        if (lines == null)
        {
            lines = new DebugLines(engine.Time);
            engine.Services.Set(lines);
        }
        return lines;
    }

    /// <summary>Lines kept, shown or not; see <see cref="TryGetShown"/>.</summary>
    public int Count => _count;

    public void Add(Vector3 from, Vector3 to, Color4 color, float duration = 0f)
    {
        if (_prunedFrame != _time.FrameCount)
            Prune();
        if (_count == _entries.Length)
            Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry
        {
            Line = new DebugLine(from, to, color),
            Frame = _time.FrameCount,
            Until = _time.ElapsedSeconds + Math.Max(0f, duration),
        };
    }

    public void AddRay(Vector3 from, Vector3 direction, Color4 color, float duration = 0f) =>
        Add(from, from + direction, color, duration);

    /// <summary>The line at <paramref name="index"/>, when it is to be shown now.</summary>
    public bool TryGetShown(int index, out DebugLine line)
    {
        ref readonly var entry = ref _entries[index];
        line = entry.Line;
        return IsShown(entry);
    }

    public void Clear() => _count = 0;

    private bool IsShown(in Entry entry) => entry.Frame == _time.FrameCount || _time.ElapsedSeconds < entry.Until;

    private void Prune()
    {
        _prunedFrame = _time.FrameCount;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            if (IsShown(_entries[i]))
                _entries[kept++] = _entries[i];
        }
        _count = kept;
    }
}
