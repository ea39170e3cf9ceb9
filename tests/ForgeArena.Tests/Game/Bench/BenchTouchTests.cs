/*
 * Checks how presses and touches become picks, and how bench objects and the turntable rotate. The
 * pick tests script the fixture's pointer, run frames so the bench can read it, and then look at
 * the pick count and the held names. The rotation tests check ObjMovement's formula by itself
 * first and then on a live object, and Move in a scene of its own.
 */
using System.Numerics;
using ForgeArena.Game.Bench;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Bench;

public class BenchTouchTests
{
    [Fact]
    public void APressThroughAPlacedObjectPicksTheOneBehindIt()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var rifle = f.Gun("Rifle");
        var heart = f.Element("Heart");

        f.Click(h, rifle);
        Assert.Equal(BenchFixture.GunSlot, rifle.Transform.Position);
        // The rifle now sits between the camera and the heart.
        Assert.Equal(f.OnScreen(heart).X, f.OnScreen(rifle).X, 1);
        // The placed rifle lies on the same line of sight, but its collider is off, so the press
        // goes on to the heart.
        f.Click(h, heart);

        Assert.Equal("Heart", f.Bench.m_SElement);
        Assert.Same(heart, f.Bench.m_tempForgeObj2);
        Assert.Equal(2, f.Bench.m_ForgeCount);
    }

    [Fact]
    public void AHeldPressPicksOnceAndEmptySpaceNothing()
    {
        var f = new BenchFixture();
        using var h = f.Start(5);
        var shotgun = f.Gun("Shotgun");
        var pistol = f.Gun("Pistol");
        // The pistol lies further along the line of sight, hidden behind the shotgun.
        pistol.Show();
        // Lerp does not clamp its amount: 1.3 gives a point on the camera's line through the
        // shotgun, 30 percent farther away than it.
        pistol.Transform.Position = Vector3.Lerp(BenchFixture.CameraAt, shotgun.Transform.Position, 1.3f);
        h.Run(3);

        f.Pointer.Press(new Vector2(5f, 5f));
        h.Run(3);
        f.Pointer.Release();
        h.Run(1);
        Assert.Equal(0, f.Bench.m_ForgeCount);

        f.Pointer.Press(f.OnScreen(shotgun));
        // Ten frames of holding must add one pick. A press that counted on each frame would also
        // go through the placed shotgun and pick the pistol behind it.
        h.Run(10);
        f.Pointer.Release();
        h.Run(2);
        Assert.Equal(1, f.Bench.m_ForgeCount);
        Assert.Equal("Shotgun", f.Bench.m_SGun);

        f.Click(h, pistol);
        Assert.Equal("Pistol", f.Bench.m_SGun);
    }

    [Fact]
    public void OnATouchPlatformOnlyTheFirstFingerBeginningCounts()
    {
        var f = new BenchFixture();
        using var h = f.Start(5);
        f.Pointer.TouchPlatform = true;
        var rifle = f.OnScreen(f.Gun("Rifle"));
        var coin = f.OnScreen(f.Element("Coin"));

        // A second finger landing on the coin while the first rests on empty space, then the first moving, lifting
        // and being cancelled over the rifle.
        foreach (var (first, second) in new (Touch, Touch?)[]
                 {
                     (new Touch(0, TouchPhase.Still, new Vector2(5f, 5f), Vector2.Zero), new Touch(1, TouchPhase.Down, coin, Vector2.Zero)),
                     (new Touch(0, TouchPhase.Moved, rifle, Vector2.Zero), null),
                     (new Touch(0, TouchPhase.Up, rifle, Vector2.Zero), null),
                     (new Touch(0, TouchPhase.Canceled, rifle, Vector2.Zero), null),
                 })
        {
            f.Pointer.Touches.Clear();
            f.Pointer.Touches.Add(first);
            if (second is { } s)
                f.Pointer.Touches.Add(s);
            // Each state gets a frame of its own, so none is overwritten before the bench has read
            // it.
            h.Run(1);
        }
        Assert.Equal(0, f.Bench.m_ForgeCount);

        f.Pointer.Touches.Clear();
        // Same spot on the coin as the second finger's earlier touch, but now the first finger
        // begins there, and that alone makes it a pick.
        f.Pointer.Touches.Add(new Touch(0, TouchPhase.Down, coin, Vector2.Zero));
        h.Run(1);
        Assert.Equal("Coin", f.Bench.m_SElement);
    }

    /// <summary>
    /// Speed times time runs up to end and back down, then begin is taken off. Speed 10, time 3
    /// gives 30, which folds at 20 back to 10. With begin 5, time 4.5 gives 45, which folds to 5
    /// and ends at 0. A negative speed follows the same wave, and begin may exceed end: 60 folds at
    /// 40 to 20, less 90 is -70.
    /// </summary>
    [Theory]
    // speed, end, begin, time, angle
    [InlineData(10f, 20f, 0f, 0f, 0f)]
    [InlineData(10f, 20f, 0f, 1f, 10f)]
    [InlineData(10f, 20f, 0f, 2f, 20f)]
    [InlineData(10f, 20f, 0f, 3f, 10f)]
    [InlineData(10f, 20f, 0f, 4f, 0f)]
    [InlineData(10f, 20f, 5f, 2f, 15f)]
    [InlineData(10f, 20f, 5f, 4.5f, 0f)]
    [InlineData(-10f, 20f, 0f, 1f, 10f)]
    [InlineData(30f, 40f, 90f, 2f, -70f)]
    public void TheSwingIsATriangleWaveOnTheGameClock(float speed, float end, float begin, float time, float angle) =>
        Assert.Equal(angle, ObjMovement.Sweep(time, speed, end, begin), 3);

    [Fact]
    public void AnAxisWithoutSpeedStaysAtZeroAndAnObjectSwingsInStepWithTheClock()
    {
        var f = new BenchFixture();
        using var h = f.Start(1);
        var rifle = f.Gun("Rifle");
        var swing = rifle.Find<ObjMovement>()!;
        swing.rotatingSpeed = new Vector3(0f, 30f, 0f);
        // This tilt is put on by hand to show that the swing writes the whole rotation each frame:
        // the axes without speed go back to zero.
        rifle.Transform.EulerAngles = new Vector3(25f, 0f, 40f);
        h.Run(1);

        // The angle depends on the engine's clock and not on when the object appeared, so objects
        // with equal settings swing together.
        var expected = ObjMovement.Sweep(h.Engine.Time.TimeSinceStart, 30f, 20f, 10f);
        Assert.Equal(0f, swing.angles.X);
        Assert.Equal(0f, swing.angles.Z);
        Assert.Equal(expected, swing.angles.Y, 3);
        Assert.Equal(0f, rifle.Transform.EulerAngles.X, 3);
    }

    [Fact]
    public void TheTurntableTurnsOneDegreeAFrame()
    {
        using var h = new GameHarness(new BuildList().Add(0, SceneData.FromAction("t", s => s.CreateObject("table").Attach<Move>())));
        // The turn is counted in frames, not seconds: 30 frames give 30 degrees whatever time they
        // take.
        h.Run(30);
        var table = h.Engine.Scenes.FindFirst<Move>()!;
        Assert.Equal(30f, table.Transform.EulerAngles.Y, 2);
    }
}
