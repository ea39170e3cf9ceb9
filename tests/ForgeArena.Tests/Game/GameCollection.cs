namespace ForgeArena.Tests.Game;

/// <summary>The game core is one per run, so tests of game scenes run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
