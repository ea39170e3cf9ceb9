using System.Diagnostics;

namespace ForgeArena.Platform;

/// <summary>A loaded scene: its root objects, in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(Engine engine, string name, int? buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }
    public string Name { get; }
    public int? BuildIndex { get; }
    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => _roots.Count;
    public SceneObject GetRoot(int index) => _roots[index];

    /// <summary>Makes a root object in this scene.</summary>
    public SceneObject CreateObject(string name) => Engine.Objects.Create(this, name);

    /// <summary>Makes an object under <paramref name="parent"/>, or a root object when it is null.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent) =>
        parent == null ? CreateObject(name) : parent.CreateChild(name);

    internal void AddRoot(SceneObject obj)
    {
        Debug.Assert(obj.Transform.Parent == null, $"'{obj.Name}' has a parent and cannot be a root of {Name}.");
        obj.Scene = this;
        if (!_roots.Contains(obj))
            _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public override string ToString() => Name;
}
