/*
 * Searches the object trees of the loaded scenes, in load order, and then the survivors, which are
 * kept outside the loaded list. The public methods walk the scenes and their roots, and the
 * private helpers recurse through one tree, testing a parent before its children. Nothing is
 * cached, so each call walks the trees again until it finds a match or runs out.
 */
namespace ForgeArena.Platform;

public sealed partial class SceneLoader
{
    /// <summary>The first component of a type in the loaded scenes and the survivors, depth-first.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var s = 0; s < _loaded.Count; s++)
        {
            var found = FindIn<T>(_loaded[s], includeInactive);
            if (found != null)
                return found;
        }
        return FindIn<T>(Survivors, includeInactive);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public SceneObject? FirstTagged(string tag)
    {
        // The bound is one past the last loaded scene, and that extra step picks the survivors:
        // with two scenes loaded, 0 and 1 are those scenes and 2 is the survivors.
        for (var s = 0; s <= _loaded.Count; s++)
        {
            var scene = s < _loaded.Count ? _loaded[s] : Survivors;
            for (var r = 0; r < scene.RootCount; r++)
            {
                var found = FindTagged(scene.GetRoot(r), tag);
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>Adds every active object with the tag to <paramref name="into"/>.</summary>
    public void AllTagged(string tag, List<SceneObject> into)
    {
        // The list is not cleared first, so matches are appended to what the caller already has in
        // it.
        for (var s = 0; s <= _loaded.Count; s++)
        {
            var scene = s < _loaded.Count ? _loaded[s] : Survivors;
            for (var r = 0; r < scene.RootCount; r++)
                CollectTagged(scene.GetRoot(r), tag, into);
        }
    }

    /// <summary>The first object with the name, searched depth-first, active or not.</summary>
    public SceneObject? FindByName(string name)
    {
        for (var s = 0; s <= _loaded.Count; s++)
        {
            var scene = s < _loaded.Count ? _loaded[s] : Survivors;
            for (var r = 0; r < scene.RootCount; r++)
            {
                var found = FindNamed(scene.GetRoot(r), name);
                if (found != null)
                    return found;
            }
        }
        return null;
    }

    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : class
    {
        for (var r = 0; r < scene.RootCount; r++)
        {
            var root = scene.GetRoot(r);
            // FindInChildren checks components for destruction but not the object itself, so a
            // destroyed root is passed over here with its whole tree.
            if (root.IsDestroyed)
                continue;
            var found = root.FindInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    private static SceneObject? FindTagged(SceneObject obj, string tag)
    {
        // Returning here prunes the whole subtree: an object is live only if its ancestors are
        // shown, so nothing below a hidden one could match.
        if (!obj.IsLive || obj.IsDestroyed)
            return null;
        if (obj.HasTag(tag))
            return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindTagged(obj.Transform.GetChild(i).Object, tag);
            if (found != null)
                return found;
        }
        return null;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> into)
    {
        if (!obj.IsLive || obj.IsDestroyed)
            return;
        // A match does not end the descent; tagged objects below a tagged one are added too, after
        // it.
        if (obj.HasTag(tag))
            into.Add(obj);
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            CollectTagged(obj.Transform.GetChild(i).Object, tag, into);
    }

    private static SceneObject? FindNamed(SceneObject obj, string name)
    {
        // Only destruction prunes here, so hidden objects can be found. The name comparison is
        // exact and case-sensitive.
        if (obj.IsDestroyed)
            return null;
        if (obj.Name == name)
            return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindNamed(obj.Transform.GetChild(i).Object, name);
            if (found != null)
                return found;
        }
        return null;
    }
}
