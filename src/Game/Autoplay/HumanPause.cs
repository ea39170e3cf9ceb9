using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>The short, uneven wait a person leaves between two actions, drawn from the engine's seeded random.</summary>
internal sealed class HumanPause
{
    public const float Shortest = 0.4f;
    public const float Longest = 0.8f;

    private readonly Engine _engine;
    private double _until;

    public HumanPause(Engine engine) => _engine = engine;

    public bool IsOver => _engine.Time.ElapsedSeconds >= _until;

    /// <summary>Starts a new wait from now.</summary>
    public void Start() => _until = _engine.Time.ElapsedSeconds + _engine.Random.Range(Shortest, Longest);
}
