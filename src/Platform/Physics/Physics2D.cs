using System.Numerics;

namespace ForgeArena.Platform.Physics;

/// <summary>Ray casts against the switched-on 2D colliders of an engine's scenes.</summary>
public static class Physics2D
{
    /// <summary>
    /// The first 2D collider along the ray within <paramref name="distance"/> (no limit by default), or null. A ray
    /// that starts inside a collider hits it at its origin. Of equal distances, the collider switched on first wins.
    /// </summary>
    public static RaycastHit2D? Raycast(Engine engine, Vector2 origin, Vector2 direction,
        float distance = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || distance < 0f)
            return null;
        var unit = direction / length;
        var colliders = engine.Set<Collider2D>();
        RaycastHit2D? best = null;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsLiveAndEnabled || !collider.Intersect(origin, unit, out var d, out var normal))
                continue;
            if (d > distance || (best != null && d >= best.Value.Distance))
                continue;
            best = new RaycastHit2D(origin + unit * d, normal, d, collider);
        }
        return best;
    }
}
