namespace ForgeArena.Tests.Architecture.Loop.Left;

/// <summary>Half of a loop of two namespaces, for the cycle finder: it holds what the other side makes.</summary>
internal sealed class Holder
{
    public Right.Maker? Maker { get; set; }
}
