namespace ForgeArena.Game.Arena.Common;

/// <summary>
/// The collider layers of the shooting level: the hero's range looks only at enemies, and an enemy's reach only at the
/// hero's body, so neither tests the crowd it stands in. Everything else stays on the default layer.
/// </summary>
public static class GameLayers
{
    public const int Player = 1;
    public const int Enemy = 2;

    public const uint PlayerOnly = 1u << Player;
    public const uint EnemiesOnly = 1u << Enemy;
}
