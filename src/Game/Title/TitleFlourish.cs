/*
 * Build adds one looping emitter beyond the title card as the camera sees it; at 40 embers a
 * second living 2 to 4 seconds, about 120 are alive once it settles.
 */
using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.Title;

/// <summary>The embers that rise behind the title card.</summary>
internal static class TitleFlourish
{
    public static void Build(Scene scene)
    {
        var embers = scene.CreateObject("Embers");
        embers.Transform.Position = new Vector3(0f, -0.5f, 2f);
        // Pitching the emitter by -90 degrees turns its forward axis upwards. The box turns too:
        // its 2 units lie along the depth and its 0.5 is the height.
        embers.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        embers.Attach<ParticleEffect>(p => p.Emitters.Add(new Emitter
        {
            Looping = true,
            PerSecond = 40f,
            Shape = EmitterShape.Box,
            BoxSize = new Vector3(9f, 2f, 0.5f),
            StartSpeed = new FloatRange(0.6f, 1.8f),
            Lifetime = new FloatRange(2f, 4f),
            StartSize = new FloatRange(0.05f, 0.16f),
            StartColor = new ColorRange(TitlePalette.SparkLight, TitlePalette.SparkDeep),
            Kind = ParticleKind.SoftGlow,
            Blend = ParticleBlend.Additive,
            Drag = 0.2f,
        }));
    }
}
