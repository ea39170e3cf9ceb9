/*
 * Checks the laser gun's timing, its beam, and what a hit does to a box. Build sets the gun in
 * front of a camera that looks along +Z, with ground below and, if wanted, a box straight ahead,
 * and counts shots through the Fired event. Tests press Fire1 through Press and pick a frame time
 * that makes the interval easy to count in frames.
 */
using System.Numerics;
using ForgeArena.Game.TestRange;
using ForgeArena.Platform.Lines;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.TestRange;

public class LaserTests
{
    private sealed class Laser
    {
        public RaycastShootComplete Gun = null!;
        public LineDisplay Line = null!;
        public ShootableBox Box = null!;
        public Rigidbody Body = null!;
        public int Shots;
    }

    private static (RangeRig Rig, Laser Laser) Build(float frameTime, bool target = true)
    {
        var laser = new Laser();
        var rig = new RangeRig(scene =>
        {
            var ground = scene.CreateObject("ground");
            ground.Transform.Position = new Vector3(0f, -1.5f, 0f);
            ground.Attach<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
            var camera = RangeRig.Camera(scene, new Vector3(0f, 0.5f, 0f));
            var gunObject = camera.Object.CreateChild("laser gun");
            gunObject.Transform.LocalPosition = new Vector3(0.3f, -0.2f, 0.5f);
            var muzzle = gunObject.CreateChild("muzzle");
            muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
            laser.Line = gunObject.Attach<LineDisplay>(l => l.Enabled = false);
            laser.Gun = gunObject.Attach<RaycastShootComplete>(g => g.gunEnd = muzzle.Transform);
            // Without a target, Box and Body stay null, so only the gun, the line and the shot
            // count may be used.
            if (target)
            {
                var box = scene.CreateObject("box");
                box.Transform.Position = new Vector3(0f, 0.5f, 8f);
                box.Attach<BoxCollider>(b => b.Size = Vector3.One);
                laser.Body = box.Attach<Rigidbody>(r => r.Mass = 1f);
                laser.Box = box.Attach<ShootableBox>();
            }
        }, frameTime);
        laser.Gun.Fired += (_, _, _) => laser.Shots++;
        return (rig, laser);
    }

    private static void Press(RangeRig rig, int holdFrames = 1)
    {
        rig.Hand.Buttons["Fire1"] = true;
        rig.Run(holdFrames);
        rig.Hand.Buttons["Fire1"] = false;
        // The released frame is part of the press: it lets the next call count as a new press, and
        // it makes a default call last two frames.
        rig.Run(1);
    }

    [Theory]
    [InlineData(0.05f, 4, false)] // 0.2 s after the last shot
    [InlineData(0.05f, 6, true)] // 0.3 s after
    [InlineData(0.0625f, 4, false)] // exactly at nextFire
    [InlineData(0.0625f, 5, true)]
    public void APressFiresOnlyOnceTheIntervalHasStrictlyPassed(float frameTime, int framesLater, bool fires)
    {
        var (rig, laser) = Build(frameTime);
        using var _ = rig;
        rig.Run(2);
        Press(rig);
        Assert.Equal(1, laser.Shots);
        // The shot falls on the first of Press's two frames, so two are taken off here to put the
        // second press exactly framesLater frames after it. Sums of 0.0625 are exact in a float,
        // so 4 frames make exactly 0.25 s, which must not fire yet, while 5 make 0.3125 s and
        // must.
        rig.Run(framesLater - 2);
        Press(rig);

        Assert.Equal(fires ? 2 : 1, laser.Shots);
    }

    [Fact]
    public void HoldingFire1FiresOnceAndTheBeamShowsForAShortMoment()
    {
        var (rig, laser) = Build(0.01f);
        using var _ = rig;
        rig.Run(2);
        Press(rig, holdFrames: 100);

        // The button was held for a full second, four times the interval, so a gun that repeated
        // would have fired more than once.
        Assert.Equal(1, laser.Shots);
        Assert.False(laser.Line.Enabled);
        rig.Hand.Buttons["Fire1"] = true;
        rig.Run(1);
        Assert.Equal(2, laser.Shots);
        Assert.True(laser.Line.Enabled);
        // The beam has to outlast 5 more frames, 0.05 s, and be gone after 7.
        rig.Run(5);
        Assert.True(laser.Line.Enabled);
        rig.Run(2);
        Assert.False(laser.Line.Enabled);
    }

    [Fact]
    public void AHitWearsTheBoxDownAndPushesItAwayFromTheShooter()
    {
        var (rig, laser) = Build(0.05f);
        using var _ = rig;
        rig.Run(2);
        Press(rig);

        Assert.Equal(2, laser.Box.currentHealth);
        // The box is 1 deep around z = 8, so the beam stops at its near face, 7.5.
        Assert.Equal(7.5f, laser.Line.End.Z, 3);
        Assert.Equal(laser.Gun.gunEnd.Position, laser.Line.Start);
        rig.Run(3);
        Assert.True(laser.Body.Velocity.Z > 0.5f);
    }

    [Fact]
    public void AMissEndsTheBeamAtWeaponRangeFromTheViewCentreWhileItStartsAtTheMuzzle()
    {
        var (rig, laser) = Build(0.05f, target: false);
        using var _ = rig;
        rig.Run(2);
        Press(rig);

        Assert.Equal(laser.Gun.gunEnd.Position, laser.Line.Start);
        // The aim runs from the camera at (0, 0.5, 0) for 50 along +Z, so the end has none of the
        // muzzle's offset to the side.
        Assert.True(Vector3.Distance(new Vector3(0f, 0.5f, 50f), laser.Line.End) < 1e-4f);
    }
}
