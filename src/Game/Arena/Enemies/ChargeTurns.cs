using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// Makes a level's chargers take turns: a charger begins its tell only when the last one began at least
/// <see cref="Gap"/> seconds ago, so a player never has two lanes to read at the same moment.
/// </summary>
public sealed class ChargeTurns : Component
{
    public const float Gap = 0.5f;

    private double _lastTellAt = double.NegativeInfinity;

    public bool IsFree(double now) => now - _lastTellAt >= Gap;

    public void Take(double now) => _lastTellAt = now;
}
