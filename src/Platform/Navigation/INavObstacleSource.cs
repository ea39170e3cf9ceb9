namespace ForgeArena.Platform.Navigation;

/// <summary>Hands over a scene's static blockers (the physical world's static colliders, for one) for a bake.</summary>
public interface INavObstacleSource
{
    /// <summary>Appends every static obstacle of the loaded scene to <paramref name="into"/>.</summary>
    void CollectObstacles(List<NavObstacle> into);
}
