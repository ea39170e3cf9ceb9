namespace ForgeArena.Platform;

public sealed partial class SceneObject
{
    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Find<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed)
                return found;
        }
        return null;
    }

    public bool TryFind<T>(out T component) where T : class
    {
        component = Find<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="into"/>.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed)
                into.Add(found);
        }
    }

    /// <summary>On this object or the nearest ancestor that has one.</summary>
    public T? FindInParents<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.Find<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>On this object or the first descendant in depth-first order; inactive ones skipped unless asked.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsLive)
            return null;
        var own = Find<T>();
        if (own != null)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Object.FindInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> in this subtree, depth-first.</summary>
    public void FindAllInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsLive)
            return;
        FindAll(into);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.FindAllInChildren(into, includeInactive);
    }

    /// <summary>The child with the given name, searched among direct children.</summary>
    public SceneObject? FindChild(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child.Name == name)
                return child;
        }
        return null;
    }
}
