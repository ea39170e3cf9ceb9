namespace ForgeArena.Perf.Physics;

/// <summary>Reports a world delivered, and shots that left the closed arena.</summary>
internal sealed class Tally
{
    public int Entries, Exits, Contacts, Escapes;
    public void Clear() => Entries = Exits = Contacts = Escapes = 0;
}

/// <summary>One way of running the arena's physical load, one 0.02 s step per frame.</summary>
internal interface IArena : IDisposable
{
    string Name { get; }
    Tally Tally { get; }
    void Frame();
}
