/*
 * Switches its target on while the play time lies inside one of its time ranges, and off at other
 * times.
 */
using System.Numerics;

namespace ForgeArena.Platform.Animation;

internal sealed class ActivationTrack : Track
{
    private readonly ActiveRange[] _ranges;

    public ActivationTrack(string path, ActiveRange[] ranges) : base(AnimatedProperty.Active, path)
    {
        ArgumentNullException.ThrowIfNull(ranges);
        for (var i = 0; i < ranges.Length; i++)
        {
            var r = ranges[i];
            // NaN is tested on its own because NaN compares false, so End < Start alone would let
            // it through.
            if (float.IsNaN(r.Start) || float.IsNaN(r.End) || r.End < r.Start)
                throw new ArgumentException($"Range {i} ({r.Start}..{r.End}) must run forward in time.", nameof(ranges));
        }
        _ranges = (ActiveRange[])ranges.Clone();
    }

    public override float EndTime
    {
        get
        {
            var end = 0f;
            for (var i = 0; i < _ranges.Length; i++)
            {
                // An endless range counts only up to its start, so 1..3 with 5..infinity ends at
                // 5.
                if (float.IsFinite(_ranges[i].End))
                    end = MathF.Max(end, _ranges[i].End);
                else if (float.IsFinite(_ranges[i].Start))
                    end = MathF.Max(end, _ranges[i].Start);
            }
            return end;
        }
    }

    internal override Vector4 Sample(float time, Vector4 rest, ref int key)
    {
        // The tolerance lets a time just short of a start count as on; Start belongs to the range,
        // End does not.
        time += AnimationTime.KeyTolerance;
        for (var i = 0; i < _ranges.Length; i++)
        {
            if (time >= _ranges[i].Start && time < _ranges[i].End)
                return Vector4.UnitX;
        }
        return Vector4.Zero;
    }
}
