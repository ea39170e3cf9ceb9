namespace ForgeArena.Platform.Navigation;

/// <summary>
/// A binary min-heap of cells by integer cost, reused between searches. A cell may sit in it more than once; the
/// searches skip the stale copies. Equal costs come out lowest cell first, so searches are repeatable.
/// </summary>
internal sealed class CellQueue
{
    private long[] _items;

    public CellQueue(int capacity) => _items = new long[Math.Max(16, capacity)];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cost, int cell)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        // Cost in the high half, cell in the low half: one comparison orders by cost, then by cell.
        var item = ((long)cost << 32) | (uint)cell;
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_items[parent] <= item)
                break;
            _items[i] = _items[parent];
            i = parent;
        }
        _items[i] = item;
    }

    public int Pop(out int cost)
    {
        var top = _items[0];
        var last = _items[--Count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && _items[child + 1] < _items[child])
                child++;
            if (_items[child] >= last)
                break;
            _items[i] = _items[child];
            i = child;
        }
        if (Count > 0)
            _items[i] = last;
        cost = (int)(top >> 32);
        return (int)(uint)top;
    }
}
