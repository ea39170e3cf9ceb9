/*
 * Plays the player-hit effect on its own for four frames and turns its particles into text, one
 * line each with emitter number, position, size and colour; the failure message is what carries
 * that text to the test output.
 */
using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform;
using ForgeArena.Platform.Effects;
using ForgeArena.Tests.Platform;
using Xunit;

namespace ForgeArena.Tests.Game.Art;

public class CharacterArtTests
{
    [Fact]
    public void Debug_effect()
    {
        var harness = new EngineHarness(scene => { });
        var obj = harness.Engine.Clone(CombatEffects.PlayerHit, Vector3.Zero, Quaternion.Identity);
        harness.Run(4);
        var fx = obj.GetComponent<ParticleEffect>()!;
        var lines = new List<string>();
        for (var e = 0; e < fx.EmitterCount; e++)
            foreach (var p in fx.GetParticles(e))
                lines.Add($"{e}: {p.Position} size {p.Size} color {p.Color}");
        Assert.Fail(string.Join("\n", lines));
    }
}
