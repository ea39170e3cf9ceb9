/*
 * Checks that a camera shake is a passing offset on top of whatever else moves the camera. The
 * first test plays a shake through ShakeFeedback and compares the camera with an unshaken twin
 * that pans the same way. The second plays CameraShake directly and lets another component note
 * the camera's position during its own frame work.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Shake;

namespace ForgeArena.Tests.Platform.Shake;

public class CameraShakeTests
{
    /// <summary>Camera motion of the game's own: a steady pan in per-frame calls.</summary>
    private sealed class Pan : Component, IFrameUpdate
    {
        public Vector3 Velocity;
        /// <summary>
        /// Adds to the position it finds, so the shake has to share this value with the pan without
        /// undoing its progress.
        /// </summary>
        public void OnFrame() => Transform.LocalPosition += Velocity * Time.FrameSeconds;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void AShakeDiesDownAndLeavesTheCameraWhereItWouldBeWithout(float panSpeed)
    {
        SceneObject camera = null!;
        SceneObject twin = null!;
        ShakeFeedback feedback = null!;
        using var world = new EffectsWorld(s =>
        {
            var rig = s.CreateObject("rig");
            rig.Transform.Position = new Vector3(0f, 10f, -4f);
            camera = rig.CreateChild("camera");
            camera.Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
            camera.Attach<Pan>(p => p.Velocity = new Vector3(panSpeed, 0f, 0f));
            camera.Attach<CameraShake>();
            twin = s.CreateObject("unshaken twin");
            // The twin has no rig above it, so the two are compared by local position only.
            twin.Transform.LocalPosition = camera.Transform.LocalPosition;
            twin.Attach<Pan>(p => p.Velocity = new Vector3(panSpeed, 0f, 0f));
            feedback = s.CreateObject("hit").Attach<ShakeFeedback>(f => f.Settings = new ShakeSettings
            {
                Amplitude = 0.4f, Duration = 0.5f, Frequency = 15f, RotationAmount = 2f,
            });
        });
        world.Run(2);
        var rest = camera.Transform.LocalRotation;
        feedback.Play();
        var shake = camera.Find<CameraShake>()!;

        var early = 0f;
        var late = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            world.Run(1);
            var off = Vector3.Distance(camera.Transform.LocalPosition, twin.Transform.LocalPosition);
            // Takes the largest offset over several frames, because a swinging shake can pass
            // close to zero in any single one. Frames 10 to 23 count for neither figure.
            if (frame < 10)
                early = MathF.Max(early, off);
            else if (frame >= 24)
                late = MathF.Max(late, off);
        }
        Assert.True(shake.IsPlaying);
        Assert.True(early > 0.05f);
        Assert.True(late < early / 10f);

        world.RunSeconds(0.5f);
        Assert.False(shake.IsPlaying);
        // Compared without tolerance: even at a pan speed of 3, adding and removing the offset may
        // leave no rounding residue.
        Assert.Equal(twin.Transform.LocalPosition, camera.Transform.LocalPosition);
        Assert.Equal(rest, camera.Transform.LocalRotation);
    }

    [Fact]
    public void TheOffsetIsOffBeforeTheNextFramesWorkSeesTheCamera()
    {
        SceneObject camera = null!;
        var seen = new List<Vector3>();
        using var world = new EffectsWorld(s =>
        {
            camera = s.CreateObject("camera");
            camera.Attach<CameraShake>();
        });
        world.Engine.CreateObject("watcher").Attach<Recorder>(r =>
        {
            r.Events = new List<string>();
            r.OnFrameAction = _ => seen.Add(camera.Transform.Position);
        });
        camera.Find<CameraShake>()!.Play();

        world.Run(10);

        Assert.All(seen, p => Assert.Equal(Vector3.Zero, p));
        // The offset is on once the frame is over, which shows that the zeros seen above come from
        // its removal and not from a shake that never ran.
        Assert.NotEqual(Vector3.Zero, camera.Transform.Position);
    }
}
