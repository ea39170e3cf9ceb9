/*
 * Lets particle effects run in a bare engine and then checks which are still going: the element
 * effects and the forge glow must be, while the merge flash must have ended by itself.
 */
using ForgeArena.Game.Art.Effects;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Rendering;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game.Art.Effects;

public class ForgeEffectsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EveryElementEffectKeepsParticlesComingWhileShown(int element)
    {
        ParticleEffect effect = null!;
        using var harness = new EngineHarness(scene => effect = ElementEffects.Add(scene.CreateObject("effect"), element));

        // Looking only after 300 frames means a single opening burst that has since faded fails
        // the particle count below.
        harness.Run(300);

        Assert.True(effect.EmitterCount >= 1);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.ParticleCount > 0);
    }

    [Fact]
    public void TheMergeFlashPlaysOnceAndTheForgeGlowGoesOn()
    {
        ParticleEffect flash = null!, glow = null!;
        using var harness = new EngineHarness(scene =>
        {
            flash = ForgeEffects.AddMergeFlash(scene.CreateObject("flash"));
            glow = ForgeEffects.AddGlow(scene.CreateObject("glow"));
        });

        harness.Run(180);

        Assert.False(flash.IsPlaying);
        Assert.True(glow.IsPlaying);
        // Child 0 is asked for by position, so a child added ahead of the glow's model would fail
        // this.
        Assert.NotNull(glow.Object.Transform.GetChild(0).Object.Find<ModelRenderer>());
    }
}
