using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// The agents' positions bucketed on a coarse square grid, taken once per frame, so an agent finds its neighbours
/// by looking at the few buckets around it. The agents are kept sorted by bucket (in list order within one), so a row
/// of buckets is one run of the arrays. Its arrays grow with the agent count and are then reused.
/// </summary>
internal sealed class AgentHash
{
    private const int MaxBucketsPerSide = 256;

    private NavAgent[] _agents = new NavAgent[64];
    private Vector2[] _positions = new Vector2[64];
    private Vector2[] _unsorted = new Vector2[64];
    private int[] _bucketOf = new int[64];
    private int[] _bucketStart = new int[257];
    private int _count;
    private float _bucketSize = 1f;
    private float _minX;
    private float _minZ;
    private int _width;
    private int _height;

    /// <summary>The largest radius among the agents at the last rebuild (0 with none).</summary>
    public float LargestRadius { get; private set; }

    /// <summary>Takes the agents' positions; a bucket is at least as wide as two of the largest agents and the gap
    /// they keep, and at least <paramref name="minimumBucketSize"/>.</summary>
    public void Rebuild(List<NavAgent> agents, float minimumBucketSize)
    {
        _count = agents.Count;
        if (_agents.Length < _count)
        {
            var size = Math.Max(_count, _agents.Length * 2);
            Array.Resize(ref _agents, size);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _unsorted, size);
            Array.Resize(ref _bucketOf, size);
        }
        var largestRadius = 0f;
        if (_count == 0)
        {
            LargestRadius = largestRadius;
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < _count; i++)
        {
            var agent = agents[i];
            largestRadius = MathF.Max(largestRadius, agent.Radius);
            var p = agent.Transform.Position;
            _unsorted[i] = new Vector2(p.X, p.Z);
            min = Vector2.Min(min, _unsorted[i]);
            max = Vector2.Max(max, _unsorted[i]);
        }
        LargestRadius = largestRadius;
        var bucketSize = MathF.Max(minimumBucketSize, 2f * largestRadius + NavAgent.PersonalSpace);
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        _bucketSize = MathF.Max(bucketSize, extent / (MaxBucketsPerSide - 1));
        _minX = min.X;
        _minZ = min.Y;
        _width = (int)((max.X - min.X) / _bucketSize) + 1;
        _height = (int)((max.Y - min.Y) / _bucketSize) + 1;
        var buckets = _width * _height;
        if (_bucketStart.Length < buckets + 1)
            Array.Resize(ref _bucketStart, Math.Max(buckets + 1, _bucketStart.Length * 2));

        // Counted, then each bucket's run starts where the runs before it end; agents fill their runs in list order.
        Array.Clear(_bucketStart, 0, buckets + 1);
        for (var i = 0; i < _count; i++)
        {
            var bucket = BucketOf(_unsorted[i]);
            _bucketOf[i] = bucket;
            _bucketStart[bucket + 1]++;
        }
        for (var b = 0; b < buckets; b++)
            _bucketStart[b + 1] += _bucketStart[b];
        for (var i = 0; i < _count; i++)
        {
            var slot = _bucketStart[_bucketOf[i]]++;
            _agents[slot] = agents[i];
            _positions[slot] = _unsorted[i];
        }
        // Filling moved every start on to the next bucket's: shift them back.
        for (var b = buckets; b > 0; b--)
            _bucketStart[b] = _bucketStart[b - 1];
        _bucketStart[0] = 0;
    }

    /// <summary>
    /// Agents other than <paramref name="self"/>, and still registered, whose position at the frame's start lay within
    /// <paramref name="radius"/> of a point, bucket by bucket in a fixed order. The search stops once as many agents
    /// as <paramref name="into"/> holds lay within reach, <paramref name="self"/> and removed agents counted.
    /// </summary>
    public int Query(Vector2 point, float radius, NavAgent self, NavAgent[] into)
    {
        if (_count == 0)
            return 0;
        var found = 0;
        var kept = 0;
        var radiusSquared = radius * radius;
        var x0 = Math.Max(0, (int)MathF.Floor((point.X - radius - _minX) / _bucketSize));
        var x1 = Math.Min(_width - 1, (int)MathF.Floor((point.X + radius - _minX) / _bucketSize));
        var z0 = Math.Max(0, (int)MathF.Floor((point.Y - radius - _minZ) / _bucketSize));
        var z1 = Math.Min(_height - 1, (int)MathF.Floor((point.Y + radius - _minZ) / _bucketSize));
        if (x0 > x1)
            return 0;
        var positions = _positions;
        var agents = _agents;
        for (var z = z0; z <= z1; z++)
        {
            var end = _bucketStart[z * _width + x1 + 1];
            for (var i = _bucketStart[z * _width + x0]; i < end; i++)
            {
                if (Vector2.DistanceSquared(positions[i], point) > radiusSquared)
                    continue;
                var agent = agents[i];
                if (agent != self && agent.SlotInSystem >= 0)
                    into[kept++] = agent;
                if (++found == into.Length)
                    return kept;
            }
        }
        return kept;
    }

    /// <summary>Drops the references taken at the last rebuild, so removed agents can be collected.</summary>
    public void Forget()
    {
        Array.Clear(_agents, 0, _count);
        _count = 0;
    }

    private int BucketOf(Vector2 p)
    {
        var x = Math.Min(_width - 1, (int)((p.X - _minX) / _bucketSize));
        var z = Math.Min(_height - 1, (int)((p.Y - _minZ) / _bucketSize));
        return z * _width + x;
    }
}
