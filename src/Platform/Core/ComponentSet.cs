namespace ForgeArena.Platform;

/// <summary>
/// The live components of one kind (renderers, cameras, buttons), kept by the components themselves while they
/// are enabled, so hosts and systems can visit them each frame without searching the scenes.
/// </summary>
public sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (!_items.Contains(item))
            _items.Add(item);
    }

    public void Remove(T item) => _items.Remove(item);
}

public sealed partial class Engine
{
    private readonly Dictionary<Type, object> _sets = new();

    /// <summary>The set of live components of type <typeparamref name="T"/> of this engine.</summary>
    public ComponentSet<T> Set<T>() where T : Component
    {
        if (!_sets.TryGetValue(typeof(T), out var set))
        {
            set = new ComponentSet<T>();
            _sets.Add(typeof(T), set);
        }
        return (ComponentSet<T>)set;
    }
}
