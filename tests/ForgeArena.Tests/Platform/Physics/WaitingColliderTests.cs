/*
 * Compares objects built under a hidden holder with ones that were shown from the start.
 * `WalkTwice` runs the same two crossings either way and flattens the logs into one list for
 * comparison. The other tests take single cases: contact in the first step after showing, a
 * trigger resized while hidden, and bodies that are never shown but must go when their scene is
 * reloaded.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;
using static ForgeArena.Tests.Platform.Physics.PhysicsFixtures;

namespace ForgeArena.Tests.Platform.Physics;

/// <summary>
/// A walker built switched off (as an enemy of a later wave waits) has its shapes and body made ahead; switched on, off
/// and on again it must collide and report exactly as a walker that was on from the start.
/// </summary>
public class WaitingColliderTests
{
    [Fact]
    public void AWaitingWalkerCollidesAndReportsAsOneOnFromTheStart()
    {
        var fromTheStart = WalkTwice(waiting: false);
        var waiting = WalkTwice(waiting: true);

        // Equality alone would pass if both runs were wrong in the same way, so the full list is
        // spelled out as well. It is grouped by log, not by time.
        Assert.Equal(fromTheStart, waiting);
        // Hiding the walker gives the first crate an exit, but the walker's own log gets none:
        // after `hit crate` it goes straight on to `enter floor` for the second walk. The second
        // crate has no exit because the run ends while they still touch. The crates report `enter
        // walker` before `hit walker` because the reach trigger is wider than the capsule.
        Assert.Equal(
        [
            "zone: enter walker", "zone: exit walker", "zone: enter walker", "zone: exit walker",
            "crate: hit floor", "crate: enter walker", "crate: hit walker", "crate: exit walker",
            "second crate: hit floor", "second crate: enter walker", "second crate: hit walker",
            "reach: enter floor", "reach: enter zone", "reach: exit zone", "reach: enter crate", "reach: hit crate",
            "reach: enter floor", "reach: enter zone", "reach: exit zone", "reach: enter second crate", "reach: hit second crate",
        ], waiting);
    }

    [Theory]
    [InlineData(false)] // on at the build, then off: it gets a new body when switched on again
    [InlineData(true)]  // built off: it takes the body made ahead
    public void AWalkerSwitchedOnAgainstASleepingCrateTouchesItInTheFirstStep(bool builtWaiting)
    {
        SceneObject holder = null!;
        ReportLog crate = null!;
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            crate = Crate(scene, "crate", new Vector3(0f, 0.5f, 0f));
            holder = scene.CreateObject("holder");
            // Set before the child is created, so that the walker is built in the state under
            // test.
            holder.SetShown(!builtWaiting);
            var obj = holder.CreateChild("walker");
            // The capsule's side is at x = 0.45 and the crate's face at 0.5, so they overlap by
            // 0.05 as soon as the walker is shown.
            obj.Transform.Position = new Vector3(0.85f, 0.9f, 0f);
            Body(obj, RigidbodyType.Kinematic);
            obj.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
        });
        // Both cases are hidden from here on, before the crate has had its time to settle.
        holder.Hide();
        h.Run(200); // the crate lands and falls asleep
        // Drops the landing on the floor, so that only reports from the step after showing remain.
        crate.Events.Clear();
        holder.Show();
        // Just one step: a contact that came a step late would leave the list empty.
        h.Run(1);

        Assert.Equal(["hit walker"], crate.Events);
    }

    [Fact]
    public void AWaitingTriggerGrownBeforeItIsSwitchedOnUsesItsNewSize()
    {
        SceneObject holder = null!;
        SphereCollider reach = null!;
        ReportLog log = null!;
        var h = Scene(scene =>
        {
            Box(scene, "post", new Vector3(3f, 0.5f, 0f), Vector3.One);
            holder = scene.CreateObject("holder");
            holder.Hide();
            var walker = holder.CreateChild("walker");
            Body(walker, RigidbodyType.Kinematic);
            reach = walker.Attach<SphereCollider>(s => { s.Radius = 0.5f; s.IsTrigger = true; });
            log = walker.Attach<ReportLog>();
        });
        // The post's near face is 2.5 m away, out of reach of the radius 0.5 the shape was built
        // with and within reach of 3. A shape kept from the build would report nothing.
        reach.Radius = 3f;
        holder.Show();
        h.Run(3);

        Assert.Equal(["enter post"], log.Events);
    }

    [Fact]
    public void BodiesMadeAheadForObjectsNeverSwitchedOnLeaveWithTheirScene()
    {
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            var holder = scene.CreateObject("later wave");
            holder.Hide();
            for (var i = 0; i < 20; i++)
            {
                var walker = holder.CreateChild($"walker {i}");
                Body(walker, RigidbodyType.Kinematic);
                walker.Attach<CapsuleCollider>();
            }
        });
        var world = World(h).Jitter;
        // Counted with the 20 hidden walkers already built. The same world is used across the
        // reloads, so bodies left behind would add up: 60 more after three loads.
        var once = world.RigidBodies.Count;
        for (var load = 0; load < 3; load++)
        {
            h.Engine.Scenes.Load(0);
            h.Run(2);
        }

        Assert.Equal(once, world.RigidBodies.Count);
    }

    /// <summary>The walker crosses a zone into a crate, is switched off and put back, and crosses again into another.</summary>
    private static List<string> WalkTwice(bool waiting)
    {
        SceneObject holder = null!;
        Walker walker = null!;
        var logs = new List<(string Name, ReportLog Log)>();
        var h = Scene(scene =>
        {
            Box(scene, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            logs.Add(("zone", Box(scene, "zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).Attach<ReportLog>()));
            logs.Add(("crate", Crate(scene, "crate", new Vector3(3f, 0.5f, 0f))));
            logs.Add(("second crate", Crate(scene, "second crate", new Vector3(0f, 0.5f, 3f))));
            holder = scene.CreateObject("holder");
            holder.SetShown(!waiting);
            var obj = holder.CreateChild("walker");
            obj.Transform.Position = new Vector3(-6f, 0.9f, 0f);
            Body(obj, RigidbodyType.Kinematic);
            obj.Attach<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; });
            obj.Attach<SphereCollider>(s => { s.Radius = 1f; s.IsTrigger = true; });
            logs.Add(("reach", obj.Attach<ReportLog>()));
            walker = obj.Attach<Walker>(w => w.Velocity = new Vector3(4f, 0f, 0f));
        });
        // Does nothing new for the walker that was on from the start; both runs are the same from
        // here.
        holder.Show();
        // 120 steps cover 9.6 m. The capsule meets the crate after 8.1 m, so the run ends while it
        // is pushing.
        h.Run(120);

        holder.Hide();
        h.Run(5);
        // Moved while hidden, so the jump from the first crate to the new start must not be
        // reported as movement through anything. The second walk runs along Z with the same
        // distances as the first.
        walker.Transform.Position = new Vector3(0f, 0.9f, -6f);
        walker.Velocity = new Vector3(0f, 0f, 4f);
        holder.Show();
        h.Run(120);

        var events = new List<string>();
        foreach (var (name, log) in logs)
            events.AddRange(log.Events.Select(e => $"{name}: {e}"));
        return events;
    }

    /// <summary>
    /// A dynamic one-metre cube that logs its own reports, so contacts are also seen from the side
    /// that doesn't drive them.
    /// </summary>
    private static ReportLog Crate(Scene scene, string name, Vector3 at)
    {
        var crate = Box(scene, name, at, Vector3.One);
        Body(crate);
        return crate.Attach<ReportLog>();
    }
}
