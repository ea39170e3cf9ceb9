/*
 * Drives a Gun in a small scripted scene and checks when it fires and what a shot leaves behind.
 * Build hangs the gun and its muzzle flash under a camera at the origin, with a wall ahead if
 * asked, and returns the rig with a Range that gathers shot frames and impact objects. A test sets
 * the mouse or finger first and then runs frames, as a change to the hand only counts in the
 * frames after it.
 */
using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange;

public class GunTests
{
    private sealed class Range
    {
        public Gun Gun = null!;
        public readonly List<long> ShotFrames = new();
        public readonly List<SceneObject> Impacts = new();
    }

    private static (RangeRig Rig, Range Range) Build(float fireRate = 15f, bool wall = true)
    {
        var range = new Range();
        // The range has to exist first: the rig's constructor starts the scene, and the scene
        // action has filled in Gun by the time the constructor returns.
        var rig = new RangeRig(scene =>
        {
            var camera = RangeRig.Camera(scene, Vector3.Zero);
            if (wall)
            {
                var w = scene.CreateObject("Wall");
                w.Transform.Position = new Vector3(0f, 0f, 10f);
                w.Attach<BoxCollider>(b => b.Size = new Vector3(8f, 8f, 1f));
            }
            var impact = new Template("impact", o => range.Impacts.Add(o));
            var flash = camera.Object.CreateChild("flash").Attach<ParticleEffect>(p => p.PlayOnEnable = false);
            range.Gun = camera.Object.CreateChild("gun").Attach<Gun>(g =>
            {
                g.fpsCam = camera;
                g.fireRate = fireRate;
                g.muzzleFlash = flash;
                g.impactEffect = impact;
            });
        });
        range.Gun.Fired += (_, _, _) => range.ShotFrames.Add(rig.Engine.Time.FrameCount);
        return (rig, range);
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(7f)]
    [InlineData(1000f)]
    public void HeldMouseFiresInThePressFrameThenEveryIntervalAtMostOncePerFrameAndReleaseStops(float fireRate)
    {
        var (rig, range) = Build(fireRate);
        using var _ = rig;
        rig.Run(3);
        rig.Hand.MouseHeld = true;
        rig.Run(1);
        var pressFrame = rig.Engine.Time.FrameCount;
        rig.Run(59);
        rig.Hand.MouseHeld = false;
        rig.Run(1);
        var releaseFrame = rig.Engine.Time.FrameCount;
        rig.Run(30);

        var shots = range.ShotFrames;
        Assert.Equal(pressFrame, shots[0]);
        Assert.All(shots, f => Assert.InRange(f, pressFrame, releaseFrame - 1));
        Assert.Equal(shots.Count, shots.Distinct().Count());
        var interval = 1f / fireRate;
        for (var i = 1; i < shots.Count; i++)
        {
            var gap = (shots[i] - shots[i - 1]) * rig.FrameTime;
            // A shot can only fall on a frame, so a gap may exceed the interval by up to one
            // frame: at 7 a second the interval is 8.57 frames and the gun waits 9. At 1000 a
            // second the interval is shorter than a frame, so the frame time replaces it in the
            // upper bound.
            Assert.InRange(gap, interval - 1e-4f, Math.Max(interval, rig.FrameTime) + rig.FrameTime + 1e-4f);
        }
    }

    [Fact]
    public void OnATouchScreenTheGunFiresWhileTheFingerIsDownAndStopsWhenItLifts()
    {
        var (rig, range) = Build();
        using var _ = rig;
        rig.Hand.Platform = PlatformKind.Touch;
        rig.Hand.Finger(TouchPhase.Down, 100f, 100f);
        rig.Run(1);
        rig.Hand.Finger(TouchPhase.Still, 100f, 100f);
        rig.Run(29);
        var whileDown = range.ShotFrames.Count;
        rig.Hand.Finger(TouchPhase.Up, 100f, 100f);
        rig.Run(1);
        // The hand feeds its touches in again each frame, so the lifted finger must be taken out
        // or it would lift anew in all 180 frames.
        rig.Hand.Touches.Clear();
        var atLift = range.ShotFrames.Count;
        rig.Run(180);

        // The finger is down for 30 frames. A shot every 4 frames from the first gives frames 0, 4
        // and on to 28, so 8 shots, with one to spare either way.
        Assert.InRange(whileDown, 7, 9);
        Assert.False(range.Gun.m_bMouseTracking);
        Assert.Equal(atLift, range.ShotFrames.Count);
    }

    [Fact]
    public void AShotAtAWallLogsItsNameDoesNoHarmAndLeavesAnImpactFacingOutOfTheWall()
    {
        var (rig, range) = Build();
        using var _ = rig;
        rig.Run(1);
        rig.Hand.MouseHeld = true;
        rig.Run(1);

        var lines = rig.Engine.Log.Lines;
        Assert.Equal(["Wall", "Mouse0"], lines.TakeLast(2).ToArray());
        var impact = Assert.Single(range.Impacts);
        Assert.Null(impact.Transform.Parent);
        // The wall is 1 deep around z = 10, so its near face lies at 9.5.
        Assert.Equal(9.5f, impact.Transform.Position.Z, 3);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, impact.Transform.Forward) < 1e-4f);
    }

    [Fact]
    public void AMissStillFlashesAndLogsTheShotButLeavesNoImpact()
    {
        var (rig, range) = Build(wall: false);
        using var _ = rig;
        rig.Run(1);
        rig.Hand.MouseHeld = true;
        rig.Run(1);

        Assert.Single(range.ShotFrames);
        Assert.Empty(range.Impacts);
        Assert.Equal("Mouse0", rig.Engine.Log.Lines[^1]);
    }
}
