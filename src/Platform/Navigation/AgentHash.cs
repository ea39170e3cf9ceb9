using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// The agents' positions bucketed on a coarse square grid, taken once per frame, so an agent finds its neighbours
/// by looking at the few buckets around it. Its arrays grow with the agent count and are then reused.
/// </summary>
internal sealed class AgentHash
{
    private const int MaxBucketsPerSide = 256;

    private NavAgent[] _agents = new NavAgent[64];
    private Vector2[] _positions = new Vector2[64];
    private int[] _nextInBucket = new int[64];
    private int[] _firstInBucket = new int[256];
    private int _count;
    private float _bucketSize = 1f;
    private float _minX;
    private float _minZ;
    private int _width;
    private int _height;

    public void Rebuild(List<NavAgent> agents, float bucketSize)
    {
        _count = agents.Count;
        if (_agents.Length < _count)
        {
            var size = Math.Max(_count, _agents.Length * 2);
            Array.Resize(ref _agents, size);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _nextInBucket, size);
        }
        if (_count == 0)
            return;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < _count; i++)
        {
            var p = agents[i].Transform.Position;
            _agents[i] = agents[i];
            _positions[i] = new Vector2(p.X, p.Z);
            min = Vector2.Min(min, _positions[i]);
            max = Vector2.Max(max, _positions[i]);
        }
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        _bucketSize = MathF.Max(bucketSize, extent / (MaxBucketsPerSide - 1));
        _minX = min.X;
        _minZ = min.Y;
        _width = (int)((max.X - min.X) / _bucketSize) + 1;
        _height = (int)((max.Y - min.Y) / _bucketSize) + 1;
        var buckets = _width * _height;
        if (_firstInBucket.Length < buckets)
            Array.Resize(ref _firstInBucket, Math.Max(buckets, _firstInBucket.Length * 2));
        Array.Fill(_firstInBucket, -1, 0, buckets);
        for (var i = _count - 1; i >= 0; i--)
        {
            var bucket = BucketOf(_positions[i]);
            _nextInBucket[i] = _firstInBucket[bucket];
            _firstInBucket[bucket] = i;
        }
    }

    /// <summary>Agents whose position at the frame's start lay within <paramref name="radius"/> of a point,
    /// bucket by bucket in a fixed order, at most as many as <paramref name="into"/> holds.</summary>
    public int Query(Vector2 point, float radius, NavAgent[] into)
    {
        if (_count == 0)
            return 0;
        var found = 0;
        var radiusSquared = radius * radius;
        var x0 = Math.Max(0, (int)MathF.Floor((point.X - radius - _minX) / _bucketSize));
        var x1 = Math.Min(_width - 1, (int)MathF.Floor((point.X + radius - _minX) / _bucketSize));
        var z0 = Math.Max(0, (int)MathF.Floor((point.Y - radius - _minZ) / _bucketSize));
        var z1 = Math.Min(_height - 1, (int)MathF.Floor((point.Y + radius - _minZ) / _bucketSize));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                for (var i = _firstInBucket[z * _width + x]; i >= 0; i = _nextInBucket[i])
                {
                    if (Vector2.DistanceSquared(_positions[i], point) > radiusSquared)
                        continue;
                    into[found++] = _agents[i];
                    if (found == into.Length)
                        return found;
                }
            }
        }
        return found;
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
