namespace ForgeArena.Platform.Particles;

/// <summary>
/// The particle kinds one engine draws, each with its place on the window's particle sheet: the engine's plain kinds
/// first, in a fixed order, then those the game adds when it starts. A kind the window meets that was never added is
/// added then, and the sheet is painted again.
/// </summary>
public sealed class ParticleKinds
{
    /// <summary>Cells on the particle sheet.</summary>
    public const int MaxKinds = 16;

    private readonly List<ParticleKind> _kinds =
    [
        ParticleKind.SoftGlow, ParticleKind.Disc, ParticleKind.Square, ParticleKind.Spark, ParticleKind.Ring,
        ParticleKind.Star, ParticleKind.Drop,
    ];

    /// <summary>The kinds of this engine, with the plain ones in place the first time something asks.</summary>
    public static ParticleKinds For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var kinds = engine.Services.Get<ParticleKinds>();
        if (kinds == null)
        {
            kinds = new ParticleKinds();
            engine.Services.Set(kinds);
        }
        return kinds;
    }

    public int Count => _kinds.Count;

    public ParticleKind this[int index] => _kinds[index];

    /// <summary>Adds a kind at the next free place; one already there keeps its place.</summary>
    public void Add(ParticleKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (_kinds.Contains(kind))
            return;
        if (_kinds.Count >= MaxKinds)
            throw new InvalidOperationException($"At most {MaxKinds} particle kinds fit the particle sheet.");
        _kinds.Add(kind);
    }

    /// <summary>The place of <paramref name="kind"/>, or -1 when it was never added.</summary>
    public int IndexOf(ParticleKind kind)
    {
        for (var i = 0; i < _kinds.Count; i++)
        {
            if (ReferenceEquals(_kinds[i], kind))
                return i;
        }
        return -1;
    }
}
