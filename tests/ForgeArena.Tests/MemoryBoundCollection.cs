namespace ForgeArena.Tests;

/// <summary>
/// Tests that hold what a piece of work keeps in memory to a bound: they read the whole process's memory, so they run
/// on their own, once the tests that run side by side are done.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MemoryBoundCollection
{
    public const string Name = "Memory bound";
}
