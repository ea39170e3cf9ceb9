/*
 * Runs scene loads in a small game of two scenes and checks what is left afterwards. A Keeper in
 * the first scene survives loads and asks for scene 1 after half a second; that scene brings a
 * second Keeper, which finds the first in the static table and destroys its own object. Recorders
 * in both scenes write to one list, so their events can be compared in order. The remaining tests
 * cover refused loads and object lookups.
 */
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Scenes;

public class SceneLoadTests
{
    /// <summary>A keeper of the run: the first one survives, a later copy removes itself.</summary>
    private sealed class Keeper : Component
    {
        /// <summary>
        /// Keyed by engine, so a keeper in one test's engine is not taken for a duplicate of
        /// another's.
        /// </summary>
        public static readonly Dictionary<Engine, Keeper> Instances = new();
        public int Loads;

        protected internal override void OnCreate()
        {
            // An entry alone is not enough: a keeper that has been destroyed must not make a new
            // one give way.
            if (Instances.TryGetValue(Engine, out var existing) && existing.IsPresent())
            {
                Destroy(Object);
                // Leaving here keeps the copy from scheduling a load of its own, which would bring
                // scene 1, and another copy, again.
                return;
            }
            Instances[Engine] = this;
            Object.SurviveSceneLoads();
            CallLater(nameof(LoadNext), 0.5f);
        }

        private void LoadNext()
        {
            Loads++;
            Engine.Scenes.Load(1);
        }
    }

    private static (EngineHarness, List<string>) TwoScenes()
    {
        var events = new List<string>();
        var list = new BuildList();
        list.Add(1, SceneData.FromAction("Second", s =>
        {
            // The list is set in the attach callback so that it is in place when the create event
            // is recorded.
            s.CreateObject("newcomer").Attach<Recorder>(r => { r.Events = events; r.Label = "new"; });
            s.CreateObject("keeper copy").Attach<Keeper>();
        }));
        var h = new EngineHarness(s =>
        {
            s.CreateObject("keeper").Attach<Keeper>();
            s.CreateObject("leaver").Attach<Recorder>(r => { r.Events = events; r.Label = "old"; });
        }, 0.1f, list);
        return (h, events);
    }

    [Fact]
    public void LoadReplacesScenesAtTheEndOfTheFrameAndKeepsSurvivors()
    {
        var (h, events) = TwoScenes();
        // Five frames of 0.1 s reach the 0.5 s delay, and the load is complete when the fifth
        // frame ends.
        h.Run(5);
        Assert.Equal(["Main", "Second"], h.Engine.Scenes.History);
        Assert.Contains("old.destroy", events);
        // Create and enable must come back to back; the first and per-frame events are looked for
        // only after one more frame.
        Assert.Equal(["new.create", "new.enable"], events.SkipWhile(e => e != "new.create").Take(2));
        h.Run(1);
        Assert.Contains("new.first", events);
        Assert.Contains("new.frame", events);
        Assert.NotNull(h.Engine.Scenes.FindByName("keeper"));
        Assert.Null(h.Engine.Scenes.FindByName("leaver"));
        Assert.Equal("Survivors", h.Engine.Scenes.FindByName("keeper")!.Scene.Name);
    }

    [Fact]
    public void DuplicateSurvivorRemovingItselfCausesNoExtraLoad()
    {
        var (h, _) = TwoScenes();
        // Four seconds leave room for several more half-second delays, so a load scheduled by the
        // copy would show in the history.
        h.Run(40);
        Assert.Equal(["Main", "Second"], h.Engine.Scenes.History);
        Assert.Null(h.Engine.Scenes.FindByName("keeper copy"));
        Assert.Equal(1, Keeper.Instances[h.Engine].Loads);
    }

    [Fact]
    public void LoadingAnUnknownSceneIsRefused()
    {
        var (h, _) = TwoScenes();
        Assert.Throws<ArgumentException>(() => h.Engine.Scenes.Load(7));
        Assert.Throws<ArgumentException>(() => h.Engine.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void LookupsFindByTypeTagAndHierarchy()
    {
        SceneObject root = null!, leaf = null!;
        using var h = new EngineHarness(s =>
        {
            root = s.CreateObject("root");
            root.Attach<Recorder>(r => r.Events = new List<string>());
            var mid = root.CreateChild("mid");
            mid.Tag = "Enemy";
            leaf = mid.CreateChild("leaf");
            // No frame is run in this test, so the load this keeper schedules never comes due.
            leaf.Attach<Keeper>();
        });
        Assert.Same(root.Find<Recorder>(), leaf.FindInParents<Recorder>());
        Assert.Same(leaf.Find<Keeper>(), root.FindInChildren<Keeper>());
        Assert.Same(root.Find<Recorder>(), h.Engine.Scenes.FindFirst<Recorder>());
        Assert.Equal("mid", h.Engine.Scenes.FirstTagged("Enemy")!.Name);
        Assert.Same(root, leaf.Transform.Root.Object);
        Assert.Equal(1, root.ChildCount);
        Assert.Equal("leaf", root.GetChild(0).GetChild(0).Name);

        // Hiding the middle object also takes the leaf out of normal lookups, though the leaf
        // itself was not hidden.
        root.GetChild(0).Hide();
        Assert.Null(h.Engine.Scenes.FirstTagged("Enemy"));
        Assert.Null(root.FindInChildren<Keeper>());
        Assert.NotNull(root.FindInChildren<Keeper>(includeInactive: true));
    }
}
