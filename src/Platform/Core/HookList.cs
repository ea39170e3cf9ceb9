/*
 * Keeps hooks in an array that doubles when full and is read by index, so a pass can go on while
 * components are appended; destroyed owners stay until RemoveDestroyed.
 */
namespace ForgeArena.Platform;

/// <summary>Components that opted into one kind of per-frame call, in the order they were added.</summary>
internal sealed class HookList<THook> where THook : class
{
    internal readonly record struct Entry(Component Owner, THook Hook);

    private Entry[] _items = new Entry[64];

    public int Count { get; private set; }

    public ref readonly Entry this[int index] => ref _items[index];

    public void Add(Component owner, THook hook)
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new Entry(owner, hook);
    }

    public void RemoveDestroyed()
    {
        // Kept entries slide down in order, so A, destroyed B, C becomes A, C; clearing the tail
        // releases the old references.
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (!_items[i].Owner.IsDestroyed)
                _items[kept++] = _items[i];
        }
        Array.Clear(_items, kept, Count - kept);
        Count = kept;
    }
}
