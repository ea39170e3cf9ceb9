namespace ForgeArena.Game.Arena.Common;

/// <summary>The tags the shooting level's code reads from colliders' objects.</summary>
public static class GameTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Rigid = "Rigid";
}
