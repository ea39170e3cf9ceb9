/*
 * Checks when components are created, enabled, first activated, disabled and destroyed, and how
 * hiding, parents and templates affect this. Scenes are built in the harness delegate, and
 * Recorder components log their calls as "label.call" in a list that the tests compare with an
 * expected order. Creation and enabling come as soon as an object goes live, while first
 * activation waits for the frame loop. Step entries are often filtered out, because the number of
 * physics steps in a 1/60 s frame varies.
 */
using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void CreationWaitsForTheWholeSceneSoFieldsAreInPlace()
    {
        var events = new List<string>();
        string? seenLabel = null;
        using var h = new EngineHarness(s =>
        {
            var r = s.CreateObject("a").Attach<Recorder>();
            r.Events = events;
            // Reads the label at creation time. The label is set on the next line, after Attach
            // has returned, so the test passes only if creation waits until the delegate has
            // ended.
            r.OnCreateAction = self => seenLabel = self.Label;
            r.Label = "set-by-scene";
            Assert.Empty(events);
        });
        Assert.Equal("set-by-scene", seenLabel);
        Assert.Equal(["set-by-scene.create", "set-by-scene.enable"], events);
        h.Run(2);
        // The first entry comes once, ahead of the first frame call, and the second frame adds
        // just frame and after.
        Assert.Equal(["set-by-scene.create", "set-by-scene.enable", "set-by-scene.first", "set-by-scene.frame",
            "set-by-scene.after", "set-by-scene.frame", "set-by-scene.after"], events.Where(e => !e.EndsWith("step")));
    }

    [Fact]
    public void InactiveObjectIsCreatedOnlyWhenFirstActivated()
    {
        var events = new List<string>();
        SceneObject hidden = null!;
        using var h = new EngineHarness(s =>
        {
            hidden = s.CreateObject("hidden");
            hidden.Attach<Recorder>(r => { r.Events = events; r.Label = "h"; });
            // Hidden before the delegate ends, so the object is not live when the scene starts and
            // gets no create call.
            hidden.Hide();
        });
        h.Run(3);
        Assert.Empty(events);

        hidden.Show();
        // Show makes both calls before it returns, with no frame run in between.
        Assert.Equal(["h.create", "h.enable"], events);
        // The second round gives disable and enable but no second create. The first activation is
        // still due and comes in the next frame.
        hidden.Hide();
        hidden.Show();
        h.Run(1);
        Assert.Equal(["h.create", "h.enable", "h.disable", "h.enable", "h.first", "h.frame", "h.after"],
            events.Where(e => !e.EndsWith("step")));
    }

    [Fact]
    public void ObjectActivatedDuringAnotherPerFrameCallGetsFirstActivationBeforeItsFirstFrame()
    {
        var events = new List<string>();
        SceneObject late = null!;
        using var h = new EngineHarness(s =>
        {
            s.CreateObject("early").Attach<Recorder>(r =>
            {
                r.Events = events;
                r.Label = "early";
                // Shows the other object in the middle of frame 2, while the frame calls are being
                // made.
                r.OnFrameAction = self => { if (self.Time.FrameCount == 2) late.Show(); };
            });
            late = s.CreateObject("late");
            late.Attach<Recorder>(r => { r.Events = events; r.Label = "late"; });
            late.Hide();
        });
        h.Run(3);
        var lateEvents = events.Where(e => e.StartsWith("late") && !e.EndsWith("step")).ToList();
        // One frame and one after entry for frames 2 and 3 together: the late object is created
        // and enabled in frame 2 but joins the frame calls in frame 3.
        Assert.Equal(["late.create", "late.enable", "late.first", "late.frame", "late.after"], lateEvents);
    }

    [Fact]
    public void DisabledComponentGetsNoFrameCallsAndChildrenFollowTheirParent()
    {
        var events = new List<string>();
        SceneObject parent = null!, child = null!;
        Recorder own = null!;
        using var h = new EngineHarness(s =>
        {
            parent = s.CreateObject("p");
            own = parent.Attach<Recorder>(r => { r.Events = events; r.Label = "p"; });
            child = parent.CreateChild("c");
            child.Attach<Recorder>(r => { r.Events = events; r.Label = "c"; });
        });
        h.Run(1);
        // Two separate switches: Enabled belongs to the one component, Hide to the object and what
        // lies below it.
        own.Enabled = false;
        parent.Hide();
        // IsShown is the child's own setting and stays true, while IsLive also depends on its
        // parents.
        Assert.True(child.IsShown);
        Assert.False(child.IsLive);
        events.Clear();
        h.Run(2);
        Assert.DoesNotContain(events, e => e.EndsWith("frame"));
        parent.Show();
        h.Run(1);
        Assert.Contains("c.frame", events);
        // Showing the parent brings the child back, but the parent's own component keeps its
        // Enabled = false.
        Assert.DoesNotContain("p.frame", events);
    }

    [Fact]
    public void DestructionHappensAtTheEndOfTheFrameWithChildrenWhilePresenceFailsAtOnce()
    {
        var events = new List<string>();
        SceneObject parent = null!, child = null!;
        using var h = new EngineHarness(s =>
        {
            parent = s.CreateObject("p");
            parent.Attach<Recorder>(r =>
            {
                r.Events = events;
                r.Label = "p";
                r.OnFrameAction = self =>
                {
                    if (self.Time.FrameCount != 2) return;
                    self.Destroy(self.Object);
                    // Runs right after Destroy in the same call, so it records that parent and
                    // child already count as gone although neither has had its disable or destroy
                    // call.
                    self.Events.Add($"present:{self.Object.IsPresent()}:{child.IsPresent()}");
                };
            });
            child = parent.CreateChild("c");
            child.Attach<Recorder>(r => { r.Events = events; r.Label = "c"; });
        });
        h.Run(1);
        events.Clear();
        h.Run(2);
        // After the destroy request c gets no frame call and p no after call. At the end of the
        // frame the child is taken down before its parent, each with disable and then destroy.
        Assert.Equal(["p.step", "c.step", "p.frame", "present:False:False", "c.disable", "c.destroy",
            "p.disable", "p.destroy"], events.Take(8));
        Assert.Null(h.Engine.Scenes.FindByName("p"));
        SceneObject? never = null;
        // IsPresent accepts a null reference and returns false, so callers need no null check of
        // their own.
        Assert.False(never.IsPresent());
    }

    [Fact]
    public void TemplateClonesAreFreshTreesAtTheirPose()
    {
        var template = new Template("crate", root =>
        {
            root.Tag = "Rigid";
            // Makes a new list each time the delegate runs, so two different lists below show that
            // it ran once for each clone.
            root.Attach<Recorder>(r => r.Events = new List<string>());
            root.CreateChild("lid").Transform.LocalPosition = new Vector3(0, 1, 0);
        });
        using var h = new EngineHarness(_ => { });
        var parent = h.Engine.CreateObject("holder");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var a = h.Engine.Clone(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = h.Engine.Clone(template, new Vector3(5, 0, 0), Rotations.FromEuler(0, 90, 0), parent.Transform);

        Assert.NotSame(a.Find<Recorder>()!.Events, b.Find<Recorder>()!.Events);
        // Clone has created and enabled the component by the time it returns; no frame has run.
        Assert.Equal(["r.create", "r.enable"], a.Find<Recorder>()!.Events);
        // The lid's local (0, 1, 0) is added to the clone's (1, 2, 3).
        Assert.Equal(new Vector3(1, 3, 3), a.GetChild(0).Transform.Position);
        Assert.Same(parent, b.Parent);
        Assert.Equal(new Vector3(5, 0, 0), b.Transform.Position);
        // The pose passed to Clone is in world space even with a parent: 5 - 10 gives the local x
        // of -5.
        Assert.Equal(new Vector3(-5, 0, 0), b.Transform.LocalPosition);
        Assert.Equal(90f, b.Transform.EulerAngles.Y, 3);
        var rigid = new List<SceneObject>();
        h.Engine.Scenes.AllTagged("Rigid", rigid);
        // Two and not three: the template itself puts no tagged object into the scene.
        Assert.Equal(2, rigid.Count);
        Assert.Contains(a, rigid);
        Assert.Contains(b, rigid);
    }
}
