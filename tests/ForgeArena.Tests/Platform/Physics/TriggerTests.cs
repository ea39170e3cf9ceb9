/*
 * Checks the entries and exits that triggers report when a walker passes through them.
 * `WalkThrough` builds one zone and one walker, runs the whole crossing and returns both logs, so
 * most tests only vary the zone or what happens on entry. The last test builds its own row of
 * triggers without rigid bodies. Each log is compared whole, so a repeated or missing report fails
 * as well.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

public class TriggerTests
{
    /// <summary>
    /// Carries what a test may inspect after the crossing; by then the harness has already run its
    /// 100 steps.
    /// </summary>
    private sealed record Pass(ReportLog Walker, ReportLog Zone, SphereCollider ZoneCollider, EngineHarness Harness);

    /// <summary>A kinematic capsule walks from x = −4 to x = 4 through a kinematic sphere trigger at the origin.</summary>
    private static Pass WalkThrough(Action<SphereCollider>? configureZone = null, Action<ReportLog, Collider>? whenEntered = null)
    {
        ReportLog walkerLog = null!, zoneLog = null!;
        SphereCollider zoneCollider = null!;
        var h = Scene(scene =>
        {
            var zone = scene.CreateObject("zone");
            Body(zone, RigidbodyType.Kinematic);
            zoneCollider = zone.Attach<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; configureZone?.Invoke(s); });
            zoneLog = zone.Attach<ReportLog>();
            zoneLog.WhenEntered = whenEntered;

            var walker = scene.CreateObject("walker");
            walker.Transform.Position = new Vector3(-4f, 0f, 0f);
            Body(walker, RigidbodyType.Kinematic);
            walker.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            walker.Attach<Walker>(w => w.Velocity = new Vector3(4f, 0f, 0f));
            walkerLog = walker.Attach<ReportLog>();
        });
        // Zone and capsule radii add up to 1.4, so the overlap lasts from x = −1.4 to 1.4, about
        // 0.65 s to 1.35 s into the walk.
        h.Run(100); // two seconds: through and out the other side
        return new Pass(walkerLog, zoneLog, zoneCollider, h);
    }

    [Fact]
    public void AWalkThroughGivesOneEntryAndOneExitOnBothSides()
    {
        var pass = WalkThrough();

        Assert.Equal(["enter walker", "exit walker"], pass.Zone.Events);
        Assert.Equal(["enter zone", "exit zone"], pass.Walker.Events);
        // Shows that the trigger did not block the walker. 100 steps of 0.08 m end at x = 4, and
        // 3.9 allows for one step less.
        Assert.True(pass.Walker.Transform.Position.X > 3.9f);
    }

    [Fact]
    public void ASwitchedOffTriggerReportsNothing()
    {
        var pass = WalkThrough(zone => zone.Enabled = false);

        Assert.Empty(pass.Zone.Events);
        Assert.Empty(pass.Walker.Events);
    }

    [Fact]
    public void SwitchingTheTriggerOffInsideItsEntryReportsTheExitAtOnce()
    {
        // The walker keeps moving through the space of the disabled zone, so the single exit also
        // shows that leaving it physically is not reported a second time.
        var pass = WalkThrough(whenEntered: (log, _) => log.Find<SphereCollider>()!.Enabled = false);

        Assert.Equal(["enter walker", "exit walker"], pass.Zone.Events);
        Assert.Equal(["enter zone", "exit zone"], pass.Walker.Events);
    }

    [Fact]
    public void DestroyingTheWalkerInsideTheEntryIsSafeAndEndsTheOverlap()
    {
        // Only the zone's log is checked afterwards, because the walker's log is destroyed
        // together with its object.
        var pass = WalkThrough(whenEntered: (log, other) => log.Destroy(other.Object));

        Assert.Equal(["enter walker", "exit walker"], pass.Zone.Events);
        // An exception raised while the overlap is being ended would show in the engine's count
        // rather than stop the run.
        Assert.Equal(0, pass.Harness.Engine.ExceptionCount);
    }

    /// <summary>
    /// Triggers that stand still, more of them than the solids that move, are found from the movers' side: the entries
    /// and exits are the same, in collider order, and an interest that leaves the walker's layer out hears nothing.
    /// </summary>
    [Fact]
    public void AWalkerCrossingARowOfStandingTriggersEntersAndLeavesEachInTurn()
    {
        ReportLog walkerLog = null!;
        var zones = new List<ReportLog>();
        var h = Scene(scene =>
        {
            // The zones sit at x = −3, −0.5, 2 and 4.5, and each overlaps the walker within 1.2 m
            // of its centre. That leaves gaps of 0.1 m, wider than the 0.08 m step, so the walker
            // leaves one zone before it enters the next.
            for (var i = 0; i < 4; i++)
            {
                var zone = scene.CreateObject($"zone {i}");
                zone.Transform.Position = new Vector3(-3f + 2.5f * i, 0f, 0f);
                zone.Attach<SphereCollider>(s => { s.Radius = 0.8f; s.IsTrigger = true; });
                zones.Add(zone.Attach<ReportLog>());
            }
            var deaf = scene.CreateObject("deaf");
            // Large enough to cover most of the walk, so only its mask keeps it silent. The
            // walker's expected list has no entry for it either: the mask silences both sides.
            deaf.Attach<SphereCollider>(s => { s.Radius = 5f; s.IsTrigger = true; s.InterestMask = 1u << 3; });
            zones.Add(deaf.Attach<ReportLog>());

            var walker = scene.CreateObject("walker");
            walker.Transform.Position = new Vector3(-6f, 0f, 0f);
            Body(walker, RigidbodyType.Kinematic);
            walker.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            walker.Attach<Walker>(w => w.Velocity = new Vector3(4f, 0f, 0f));
            walkerLog = walker.Attach<ReportLog>();
        });
        // 200 steps carry the walker 16 m, from x = −6 to 10, well past the last zone.
        h.Run(200);

        Assert.Equal(["enter zone 0", "exit zone 0", "enter zone 1", "exit zone 1", "enter zone 2", "exit zone 2",
            "enter zone 3", "exit zone 3"], walkerLog.Events);
        Assert.All(zones.Take(4), zone => Assert.Equal(["enter walker", "exit walker"], zone.Events));
        Assert.Empty(zones[4].Events);
    }
}
