namespace ForgeArena.Desktop.CommandLine;

/// <summary>The scene a run starts in. Game, Forge and Shoot are build numbers 0, 1 and 2.</summary>
public enum StartScene
{
    Game = 0,
    Forge = 1,
    Shoot = 2,
    Bench,
    Range,
    PhysicsDemo,
}
