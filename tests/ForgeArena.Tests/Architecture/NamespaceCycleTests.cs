/*
 * Holds the listed assemblies to having no cycle between their namespaces, with NamespaceGraph
 * reading the compiled code and FindCycle searching it. An assembly in the first list must have no
 * cycle; one in the second list must still have one, or a test asks for it to be moved to the
 * first. The last test runs the same search on the small Left and Right loop and pins the wording
 * of its result.
 */
using System.Reflection;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Game.Core;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Architecture;

public class NamespaceCycleTests
{
    private static readonly Assembly[] AssembliesKeptFreeOfCycles =
    [
        typeof(Engine).Assembly,
        typeof(Arsenal).Assembly,
        typeof(GameLauncher).Assembly,
    ];

    private static readonly Assembly[] AssembliesStillBeingUntangled = [];

    public static TheoryData<string> CheckedAssemblies => new(AssembliesKeptFreeOfCycles.Select(a => a.GetName().Name!));

    [Theory]
    [MemberData(nameof(CheckedAssemblies))]
    public void NoNamespaceDependsOnItselfThroughOthers(string assemblyName)
    {
        var cycle = NamespaceGraph.Of(Assembly.Load(assemblyName)).FindCycle();

        Assert.True(cycle == null, $"{assemblyName} has a namespace cycle:\n  {string.Join("\n  ", cycle ?? [])}");
    }

    [Fact]
    public void AnAssemblyFreeOfCyclesIsCheckedFromThenOn()
    {
        var untangled = AssembliesStillBeingUntangled
            .Where(a => NamespaceGraph.Of(a).FindCycle() == null)
            .Select(a => a.GetName().Name);

        Assert.True(!untangled.Any(),
            $"No namespace cycle is left in {string.Join(", ", untangled)}: move it to {nameof(AssembliesKeptFreeOfCycles)}.");
    }

    [Fact]
    public void ACycleIsNamedStepByStepWithTheTypesThatMakeIt()
    {
        const string loop = "ForgeArena.Tests.Architecture.Loop.";
        var graph = NamespaceGraph.Of(typeof(NamespaceCycleTests).Assembly, ns => ns.StartsWith(loop, StringComparison.Ordinal));

        var cycle = graph.FindCycle();

        // Maker.Make returns object, so only the constructor call in its body reveals the step
        // from Right to Left. The report begins at Left because namespaces are visited in ordinal
        // order.
        Assert.Equal(
        [
            $"{loop}Left -> {loop}Right (Holder uses Maker)",
            $"{loop}Right -> {loop}Left (Maker uses Holder)",
        ], cycle);
    }
}
