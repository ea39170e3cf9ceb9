namespace ForgeArena.Tests.Architecture.Loop.Right;

/// <summary>The other half: it names the first side only inside a method body.</summary>
internal sealed class Maker
{
    public static object Make() => new Left.Holder();
}
