/*
 * Compares how far one and the same shake moves the camera under different screen shake settings.
 * LargestMove builds a fresh world for each run, applies the setting if one is given, plays the
 * shake and returns the peak distance from rest. The test then judges the ratio of two such runs.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform.Shake;

namespace ForgeArena.Tests.Platform.Shake;

public sealed class ShakeSettingTests
{
    [Theory]
    // screen shake setting → largest move of the camera, as a share of the full shake's
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 0.2f, 0.6f)]
    [InlineData(2, 1f, 1f)]
    public void TheScreenShakeSettingScalesTheCameraShakeAndOffKeepsItStill(int choice, float least, float most)
    {
        // Null leaves the setting untouched, and that run serves as the full shake.
        float LargestMove(int? setting)
        {
            SceneObject camera = null!;
            ShakeFeedback feedback = null!;
            using var world = new EffectsWorld(s =>
            {
                camera = s.CreateObject("camera");
                camera.Attach<CameraShake>();
                feedback = s.CreateObject("hit").Attach<ShakeFeedback>(f => f.Settings = new ShakeSettings { Amplitude = 0.4f, Duration = 0.5f });
            });
            if (setting is { } value)
                PlayerSettings.For(world.Engine).ScreenShake.Value = value;
            world.Run(2);
            var rest = camera.Transform.LocalPosition;
            var restTurn = camera.Transform.LocalRotation;
            feedback.Play();
            var largest = 0f;
            for (var frame = 0; frame < 30; frame++)
            {
                world.Run(1);
                largest = MathF.Max(largest, Vector3.Distance(camera.Transform.LocalPosition, rest));
                // The returned distance says nothing about rotation, so stillness in turning is
                // checked here, frame by frame.
                if (setting == 0)
                    Assert.Equal(restTurn, camera.Transform.LocalRotation);
            }
            return largest;
        }

        var full = LargestMove(null);
        var scaled = LargestMove(choice);

        // Also keeps the division below from being 0 / 0.
        Assert.True(full > 0.05f);
        // A full peak of 0.3 and a scaled one of 0.12 would give 0.4, inside the range for choice
        // 1. Choice 2 allows only 1, so both runs must shake identically.
        Assert.InRange(scaled / full, least, most);
    }
}
