/*
 * Builds a small forge screen in code for the forge tests, with a start scene before it and an
 * empty shoot scene after it. Scenes returns the build list; Build creates the objects of scene 1,
 * wires them into a ForgeUIManager and leaves that in the static Manager, so tests read Manager
 * only once the forge scene is up. Entries, Models, Hidden and Controller make the repeated parts,
 * and Offered turns the offer markers into text for the asserts.
 */
using System.Numerics;
using ForgeArena.Game.Core;
using ForgeArena.Game.Forge;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Game.Forge;

/// <summary>A forge screen of plain objects: entries with their offer markers, models, effects and the players.</summary>
internal static class ForgeFixture
{
    /// <summary>
    /// On the screen these are gun entries 0 and 2 and element entries 0, 6 and 5. Shotgun with
    /// Coin forges the target, Money_Shotgun, which is number 6.
    /// </summary>
    public static readonly ForgeUIManager.Level Recipe = new(
        ForgeUIManager.gunType.Rifle, ForgeUIManager.gunType.Shotgun,
        ForgeUIManager.elementType.Heart, ForgeUIManager.elementType.Coin, ForgeUIManager.elementType.Fish,
        ForgeUIManager.ForgedType.Money_Shotgun);

    /// <summary>
    /// The two starts lie on either side of X = 0 and differ in Z, so a merge that moves only X can
    /// be told from one that resets the whole position.
    /// </summary>
    public static readonly Vector3 GunStart = new(-1.5f, 1f, 0.2f);
    public static readonly Vector3 ElementStart = new(1.5f, 1f, -0.1f);
    /// <summary>
    /// Kept away from one so that a test can tell growth to the object's own scale from growth to a
    /// scale of one.
    /// </summary>
    public static readonly Vector3 ForgedScale = new(2f, 2f, 2f);

    /// <summary>
    /// Shared by all tests and replaced whenever a forge scene is built; it is null before the
    /// first.
    /// </summary>
    public static ForgeUIManager Manager = null!;

    /// <summary>Scene 0 with a game core (when asked), scene 1 the forge screen, scene 2 empty.</summary>
    public static BuildList Scenes(bool withCore, int sceneLevel = 0) => new BuildList()
        .Add(0, SceneData.FromAction("Start", s =>
        {
            if (withCore)
                s.CreateObject("core").Attach<GameCore>();
        }))
        .Add(1, SceneData.FromAction("Forge", s => Build(s, sceneLevel)))
        .Add(2, SceneData.FromAction("Shoot", _ => { }));

    private static void Build(Scene s, int sceneLevel)
    {
        var root = s.CreateObject("forge");
        var canvas = root.CreateChild("canvas");
        canvas.Attach<Canvas>();
        var label = canvas.CreateChild("target").Attach<Label>();
        var white = canvas.CreateChild("white").Attach<InterfaceImage>(i => i.Color = new Color4(1, 1, 1, 0));

        Manager = root.Attach<ForgeUIManager>(m =>
        {
            // Counted from zero. It stays as given when there is no game core; with a core and a
            // saved level of 2, the tests read 1 here.
            m.CurrentLevel = sceneLevel;
            // The second recipe differs only in its target, so the target text shows which level
            // was chosen.
            m.levels = [Recipe, Recipe with { Target = ForgeUIManager.ForgedType.Cupid_Rifle }, Recipe];
            m.Guns = Entries(canvas, "gun", ForgeUIManager.GunCount);
            m.Elements = Entries(canvas, "element", ForgeUIManager.ElementCount);
            m.GunObjects = Models(root, "gun model", ForgeUIManager.GunCount, GunStart);
            m.ElementObjects = Models(root, "element model", ForgeUIManager.ElementCount, ElementStart);
            // The index is the forged weapon's number: shotgun with coin shows object 6.
            m.ForgedObjects = Enumerable.Range(0, 8).Select(i =>
            {
                var forged = Hidden(root, $"forged {i}");
                forged.Transform.LocalScale = ForgedScale;
                return forged;
            }).ToArray();
            m.m_ForgeEffect = Hidden(root, "forge effect");
            m.m_ForgeEffectGlow = Hidden(root, "glow");
            m.m_ForgeEffect2 = Enumerable.Range(0, 8).Select(i => Hidden(root, $"element effect {i}")).ToArray();
            m.Shadow = Enumerable.Range(0, 3).Select(i => Hidden(root, $"shadow {i}")).ToArray();
            m.TargetText = label;
            m.white = white;
            m.Laser = Controller(root, "laser");
            m.Screenfx = Controller(root, "screen fx");
            m.Shake = root.Attach<ShakeFeedback>();
            // The pose has no tracks, so it moves nothing and only gives the timeline its four
            // seconds, which make up most of the sequence's length.
            m.director = root.Attach<TimelinePlayer>(d => d.Timeline = new Pose(4f, false));
        });
    }

    private static SceneObject[] Entries(SceneObject parent, string kind, int count) => Enumerable.Range(0, count).Select(i =>
    {
        var entry = parent.CreateChild($"{kind} entry {i}");
        entry.CreateChild("icon");
        entry.CreateChild("name");
        entry.CreateChild("offer");
        entry.Hide();
        return entry;
    }).ToArray();

    private static SceneObject[] Models(SceneObject parent, string kind, int count, Vector3 at) => Enumerable.Range(0, count).Select(i =>
    {
        var model = Hidden(parent, $"{kind} {i}");
        model.Transform.LocalPosition = at;
        model.Attach<ClipAnimation>(c =>
        {
            c.AddClip("show", new Pose(0.5f, true, Track.Scale("", Keyframe.At(0f, Vector3.One), Keyframe.At(0.5f, Vector3.One * 1.2f))));
            c.DefaultClip = "show";
            // Off at the start, so a test that finds the clip enabled knows that later code turned
            // it on.
            c.Enabled = false;
        });
        return model;
    }).ToArray();

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.Hide();
        return obj;
    }

    private static AnimationController Controller(SceneObject parent, string name) =>
        parent.CreateChild(name).Attach<AnimationController>(a =>
        {
            // The states have no motion of their own; the Forge flag alone moves the graph from
            // Idle to Firing and back.
            var graph = new AnimationGraph().AddBool("Forge");
            graph.AddState("Idle", null);
            graph.AddState("Firing", null);
            graph.AddTransition("Idle", "Firing").WhenTrue("Forge");
            graph.AddTransition("Firing", "Idle").WhenFalse("Forge");
            graph.DefaultState = "Idle";
            a.Graph = graph;
        });

    /// <summary>
    /// Lists the indices of the entries still on offer: "0,2" for the first and third, and an empty
    /// string when none is.
    /// </summary>
    public static string Offered(SceneObject[] entries) =>
        string.Join(",", Enumerable.Range(0, entries.Length).Where(i => ForgeUIManager.IsOffered(entries[i])));
}
