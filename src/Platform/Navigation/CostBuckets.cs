namespace ForgeArena.Platform.Navigation;

/// <summary>
/// A queue of cells by integer cost for searches whose steps cost at most <see cref="NavGrid.DiagonalStepCost"/>:
/// a ring of buckets, one per cost, so pushing and popping take constant time. Cells come out in cost order, and
/// within one cost in the order they went in.
/// </summary>
internal sealed class CostBuckets
{
    private const int Ring = 16;

    private readonly int[][] _cells = new int[Ring][];
    private readonly int[] _head = new int[Ring];
    private readonly int[] _tail = new int[Ring];
    private int _cost;

    public CostBuckets(int capacityPerBucket)
    {
        for (var i = 0; i < Ring; i++)
            _cells[i] = new int[Math.Max(16, capacityPerBucket)];
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(_head);
        Array.Clear(_tail);
        Count = 0;
        _cost = 0;
    }

    /// <summary>Adds a cell at <paramref name="cost"/>, which must lie within a step of the last cost popped.</summary>
    public void Push(int cost, int cell)
    {
        System.Diagnostics.Debug.Assert(cost >= _cost && cost - _cost < Ring);
        var bucket = cost & (Ring - 1);
        var items = _cells[bucket];
        if (_tail[bucket] == items.Length)
        {
            if (_head[bucket] > 0)
            {
                Array.Copy(items, _head[bucket], items, 0, _tail[bucket] - _head[bucket]);
                _tail[bucket] -= _head[bucket];
                _head[bucket] = 0;
            }
            else
            {
                Array.Resize(ref _cells[bucket], items.Length * 2);
                items = _cells[bucket];
            }
        }
        items[_tail[bucket]++] = cell;
        Count++;
    }

    /// <summary>The cost the next <see cref="Pop"/> gives; the queue must not be empty.</summary>
    public int PeekCost()
    {
        while (_head[_cost & (Ring - 1)] >= _tail[_cost & (Ring - 1)])
            _cost++;
        return _cost;
    }

    public int Pop(out int cost)
    {
        while (true)
        {
            var bucket = _cost & (Ring - 1);
            if (_head[bucket] < _tail[bucket])
            {
                Count--;
                cost = _cost;
                var cell = _cells[bucket][_head[bucket]++];
                if (_head[bucket] == _tail[bucket])
                    _head[bucket] = _tail[bucket] = 0;
                return cell;
            }
            _cost++;
        }
    }
}
