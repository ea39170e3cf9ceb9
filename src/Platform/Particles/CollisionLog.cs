/*
 * Stores strikes in two arrays that share an index, plus a list naming each struck object once, in
 * order of first strike, so a reader can walk that list and fetch each object's strikes with
 * CopyEvents until Clear empties it all.
 */
namespace ForgeArena.Platform.Particles;

/// <summary>One frame's particle strikes of an effect, by struck object. Grows once to what the effect needs.</summary>
internal sealed class CollisionLog
{
    private SceneObject[] _owners = new SceneObject[16];
    private ParticleCollisionEvent[] _events = new ParticleCollisionEvent[16];
    private int _count;
    private readonly List<SceneObject> _struck = new(8);

    public int StruckCount => _struck.Count;

    public SceneObject GetStruck(int index) => _struck[index];

    public void Clear()
    {
        // Must run before the count is zeroed: it releases the object references in the used slots
        // while keeping the grown array.
        Array.Clear(_owners, 0, _count);
        _count = 0;
        _struck.Clear();
    }

    public void Add(SceneObject struck, in ParticleCollisionEvent collision)
    {
        if (_count == _events.Length)
        {
            // Both arrays grow together, since only the events' length is checked; the 17th strike
            // takes them from 16 to 32.
            Array.Resize(ref _owners, _count * 2);
            Array.Resize(ref _events, _count * 2);
        }
        _owners[_count] = struck;
        _events[_count++] = collision;
        // Three strikes on one object store three events but list it once.
        if (!_struck.Contains(struck))
            _struck.Add(struck);
    }

    /// <summary>
    /// Replaces the contents of the caller's list, in strike order; an object not struck leaves it
    /// empty and gives 0.
    /// </summary>
    public int CopyEvents(SceneObject struck, List<ParticleCollisionEvent> into)
    {
        into.Clear();
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_owners[i], struck))
                into.Add(_events[i]);
        }
        return into.Count;
    }
}
