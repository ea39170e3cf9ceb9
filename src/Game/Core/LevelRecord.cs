namespace ForgeArena.Game.Core;

/// <summary>The best a level has gone so far: its most stars and its quickest win.</summary>
/// <param name="BestSeconds">None while the level has not been won.</param>
public sealed record LevelRecord(int Level, int Stars, double? BestSeconds)
{
    public const int MostStars = 3;

    public bool IsCleared => BestSeconds != null || Stars > 0;
}
