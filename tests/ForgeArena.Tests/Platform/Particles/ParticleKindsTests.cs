/*
 * Checks the list of particle kinds: the order of places, repeated adds, separation between
 * engines and the upper limit. The tests use a bare ParticleKinds or the one that
 * ParticleKinds.For keeps for an engine.
 */
using ForgeArena.Platform;
using ForgeArena.Platform.Particles;

namespace ForgeArena.Tests.Platform.Particles;

public class ParticleKindsTests
{
    private static ParticleKind Plain(string name) => new(name, (_, _) => (1f, 1f));

    [Fact]
    public void TheEnginesPlainKindsComeFirstAndAnAddedKindTakesTheNextPlaceOnce()
    {
        var kinds = new ParticleKinds();
        // Taken before adding, because the count of built-in kinds is also the place that the next
        // kind gets.
        var plain = kinds.Count;
        var heart = Plain("heart");

        kinds.Add(heart);
        kinds.Add(heart);

        Assert.Equal(0, kinds.IndexOf(ParticleKind.SoftGlow));
        Assert.Equal(plain, kinds.IndexOf(heart));
        Assert.Equal(plain + 1, kinds.Count);
        Assert.Equal(-1, kinds.IndexOf(Plain("never added")));
    }

    [Fact]
    public void EachEngineKeepsItsOwnKindsSoOneRunCannotMoveAnothersCells()
    {
        var first = new Engine(new EngineOptions());
        var second = new Engine(new EngineOptions());

        ParticleKinds.For(first).Add(Plain("only in the first"));

        Assert.Same(ParticleKinds.For(first), ParticleKinds.For(first));
        // The second engine's list must lack the added kind, so it is one shorter.
        Assert.Equal(ParticleKinds.For(first).Count - 1, ParticleKinds.For(second).Count);
    }

    [Fact]
    public void MoreKindsThanTheSheetHoldsAreRefusedInPlainWords()
    {
        var kinds = new ParticleKinds();
        // Fills up from the built-in kinds to exactly the limit, so the next add is the first to
        // be refused.
        while (kinds.Count < ParticleKinds.MaxKinds)
            kinds.Add(Plain($"kind {kinds.Count}"));

        var error = Assert.Throws<InvalidOperationException>(() => kinds.Add(Plain("one too many")));
        Assert.Contains($"{ParticleKinds.MaxKinds}", error.Message);
    }
}
