using System.Diagnostics;

namespace ForgeArena.Platform;

/// <summary>
/// The loaded scenes, scene loads and the objects that survive them. A load asked for during a frame replaces the
/// loaded scenes at the end of that frame; the last request of a frame wins.
/// </summary>
public sealed partial class SceneLoader
{
    private readonly Engine _engine;
    private readonly List<Scene> _loaded = new();
    private readonly List<string> _history = new();
    private SceneEntry? _pending;

    internal SceneLoader(Engine engine, BuildList buildList)
    {
        _engine = engine;
        BuildList = buildList;
        Survivors = new Scene(engine, "Survivors", null);
        ActiveScene = Survivors;
    }

    public BuildList BuildList { get; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Survivors { get; }

    /// <summary>The scene new root objects go to: the one loaded last.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Every scene loaded so far, by name, in order.</summary>
    public IReadOnlyList<string> History => _history;

    public bool IsLoadPending => _pending != null;

    /// <summary>Raised after a scene has been built and its creation calls have run.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Load(int buildIndex) => _pending = BuildList.Get(buildIndex);

    public void Load(string name) => _pending = BuildList.Get(name);

    internal void MarkSurvivor(SceneObject root)
    {
        if (root.Scene == Survivors || root.IsDestroyed)
            return;
        root.Scene.RemoveRoot(root);
        Survivors.AddRoot(root);
        SetSceneOfTree(root, Survivors);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null)
            return;
        var entry = _pending;
        _pending = null;
        _engine.Preferences.Save();
        UnloadLoadedScenes();
        LoadNow(entry);
    }

    internal void LoadNow(SceneEntry entry)
    {
        // A scene is built in a batch of its own, so its creation calls wait for the whole scene and no more.
        Debug.Assert(!_engine.Objects.InBatch, $"Scene {entry.Name} is loaded inside another build or clone.");
        var scene = new Scene(_engine, entry.Name, entry.BuildIndex);
        _loaded.Add(scene);
        ActiveScene = scene;
        _history.Add(entry.Name);
        _engine.Time.StepSeconds = entry.Data.PhysicsStep ?? _engine.DefaultPhysicsStep;
        using (_engine.Objects.Batch())
            entry.Data.Build(scene);
        SceneLoaded?.Invoke(scene);
    }

    internal void UnloadAll()
    {
        UnloadLoadedScenes();
        RemoveRoots(Survivors);
    }

    private void UnloadLoadedScenes()
    {
        foreach (var scene in _loaded)
        {
            RemoveRoots(scene);
            scene.IsLoaded = false;
        }
        _loaded.Clear();
        ActiveScene = Survivors;
    }

    private void RemoveRoots(Scene scene)
    {
        while (scene.RootCount > 0)
        {
            var count = scene.RootCount;
            var root = scene.GetRoot(count - 1);
            _engine.Objects.RemoveNow(root);
            Debug.Assert(scene.RootCount < count, $"Removing '{root.Name}' left it among the roots of {scene.Name}.");
        }
    }

    private static void SetSceneOfTree(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            SetSceneOfTree(obj.Transform.GetChild(i).Object, scene);
    }
}
