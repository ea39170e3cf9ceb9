namespace ForgeArena.Platform;

/// <summary>
/// A recipe for an object tree. Each clone runs the recipe on a fresh root object: components, their fields and
/// children are made anew, so clones never share state.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject root) => _build(root);

    public override string ToString() => $"Template {Name}";
}
