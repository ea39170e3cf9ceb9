
namespace ForgeArena.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform and a list of components.
/// Created through a <see cref="Scene"/>, a parent object or a <see cref="Template"/>; removed by destruction.
/// </summary>
public sealed partial class SceneObject
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new();
    private bool _shown = true;

    internal SceneObject(Engine engine, Scene scene, string name)
    {
        Engine = engine;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = DefaultTag;
    public Engine Engine { get; }
    public Transform Transform { get; }

    /// <summary>The scene this object lives in (the survivors' scene once marked to survive).</summary>
    public Scene Scene { get; internal set; }

    /// <summary>True from the moment it is destroyed: the presence test fails at once.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set once the end-of-frame removal has run.</summary>
    internal bool IsRemoved { get; set; }

    /// <summary>Created in order; used for stable ordering in lookups and awakening.</summary>
    internal long Serial { get; set; }

    /// <summary>The object's own flag: shown unless hidden.</summary>
    public bool IsShown => _shown;

    /// <summary>Shown, and every ancestor shown too: only a live object's components run.</summary>
    public bool IsLive { get; internal set; } = true;

    public SceneObject? Parent => Transform.Parent?.Object;
    public int ChildCount => Transform.ChildCount;
    public SceneObject GetChild(int index) => Transform.GetChild(index).Object;

    public bool HasTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal IReadOnlyList<Component> Components => _components;

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    /// <summary>Switches the object's own flag; its children follow in the hierarchy.</summary>
    public void SetShown(bool shown)
    {
        if (_shown == shown || IsDestroyed)
        {
            _shown = shown;
            return;
        }
        _shown = shown;
        Engine.Lifecycle.RefreshActivity(this);
    }

    /// <summary>Makes a child of this object, at the parent's origin.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = Engine.Objects.Create(Scene, name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>Adds a component. Outside a scene build or clone its creation call runs at once.</summary>
    public T Attach<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component and sets its scene data before its creation call.</summary>
    public T Attach<T>(Action<T> configure) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(configure);
        var component = new T();
        using (Engine.Objects.Batch())
        {
            Attach(component);
            configure(component);
        }
        return component;
    }

    /// <summary>Attaches an already constructed component (for components with constructor arguments).</summary>
    public Component Attach(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Object != null)
            throw new ArgumentException("The component already belongs to an object.", nameof(component));
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.Object = this;
        _components.Add(component);
        Engine.Lifecycle.OnAttached(component);
        return component;
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    /// <summary>Marks this object (its root, if it is a child) to survive scene loads.</summary>
    public void SurviveSceneLoads() => Engine.Scenes.MarkSurvivor(Transform.Root.Object);

    public override string ToString() => Name;
}
