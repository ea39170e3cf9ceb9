namespace ForgeArena.Platform.Navigation;

/// <summary>
/// Bakes a walkable grid from the scene's fixed colliders once they are all in the world: the physical world, when
/// the scene has one, hands them over; a scene without one has nothing in the way.
/// </summary>
public sealed class NavigationBaker : Component
{
    public NavBounds Bounds;
    public NavSettings Settings = new();

    protected internal override void OnFirstActivation() =>
        NavigationSystem.For(Engine).Bake(Bounds, Engine.Physics as INavObstacleSource ?? NoObstacles.Instance, Settings);

    private sealed class NoObstacles : INavObstacleSource
    {
        public static readonly NoObstacles Instance = new();

        public void CollectObstacles(List<NavObstacle> into)
        {
        }
    }
}
