namespace ForgeArena.Platform.Particles;

public sealed partial class ParticleEffect
{
    private readonly CollisionLog _collisions = new();
    // Room for every handler an effect's object is likely to carry, so that its first strike does not grow the list.
    private readonly List<IParticleCollisionHandler> _handlers = new(8);

    /// <summary>What particles of emitters with <see cref="Emitter.CollidesWithWorld"/> strike; when unset, the
    /// engine's physics system if it offers particle casts.</summary>
    public IParticleCollisionWorld? CollisionWorld { get; set; }

    /// <summary>Particles fly through the colliders riding on this object (the one firing the stream, say).</summary>
    public SceneObject? PassThrough { get; set; }

    private IParticleCollisionWorld? ActiveCollisionWorld => CollisionWorld ?? Engine.Physics as IParticleCollisionWorld;

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with this frame's strikes on <paramref name="struck"/>, in the
    /// order they happened, and returns their number. Valid until the effect moves its particles in the next frame.
    /// </summary>
    public int CopyCollisions(SceneObject struck, List<ParticleCollisionEvent> into)
    {
        ArgumentNullException.ThrowIfNull(struck);
        ArgumentNullException.ThrowIfNull(into);
        return _collisions.CopyEvents(struck, into);
    }

    /// <summary>Tells the handlers on this object, once per struck object, in the order first struck.</summary>
    private void NotifyCollisions()
    {
        if (_collisions.StruckCount == 0)
            return;
        _handlers.Clear();
        Object.FindAll(_handlers);
        for (var s = 0; s < _collisions.StruckCount; s++)
        {
            var struck = _collisions.GetStruck(s);
            for (var h = 0; h < _handlers.Count; h++)
            {
                if (_handlers[h] is Component { IsLiveAndEnabled: false })
                    continue;
                try { _handlers[h].OnParticleHit(struck); }
                catch (Exception ex) { Engine.ReportException(ex, _handlers[h] as Component); }
            }
        }
        _handlers.Clear();
    }
}
