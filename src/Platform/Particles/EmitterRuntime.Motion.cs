/*
 * Steps one emitter's live particles, which fill the first _count places of _pool. Move ages each
 * one, applies gravity and drag in simulation space, and lets Strike settle the position when the
 * step hits the world. Survivors then get their size and colour from their new age, while expired
 * ones go through Retire.
 */
using System.Numerics;

namespace ForgeArena.Platform.Particles;

internal sealed partial class EmitterRuntime
{
    /// <summary>How far a bounced particle is lifted off the surface, so its next step starts clear of it.</summary>
    private const float SurfaceLift = 1e-3f;

    private void Move(float dt, in EmitterPose pose, IParticleCollisionWorld? world, SceneObject? passThrough, CollisionLog log)
    {
        var e = Settings;
        var pull = pose.Gravity * (e.GravityScale * dt);
        // Exponential decay gives the same drag however time is sliced: at drag 2, one 0.5 s step
        // or two of 0.25 s both keep about 0.37.
        var keep = e.Drag > 0f ? MathF.Exp(-e.Drag * dt) : 1f;
        var collide = e.CollidesWithWorld && world != null;
        // Runs backwards because Retire fills the gap with the last live particle, which has
        // already been stepped.
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                Retire(i);
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            var next = p.Position + p.Velocity * dt;
            if (collide && Strike(ref p, next, pose, world!, passThrough, log))
            {
                // A strike adds to Age, so expiry is tested again.
                if (p.Age >= p.Lifetime)
                {
                    Retire(i);
                    continue;
                }
            }
            else
                p.Position = next;
            p.Rotation += p.Spin * dt;
            UpdateLook(ref p);
        }
    }

    /// <summary>Casts the particle's step against the world; on a hit logs it, bounces and costs lifetime.</summary>
    private bool Strike(ref Particle p, Vector3 next, in EmitterPose pose, IParticleCollisionWorld world, SceneObject? passThrough,
        CollisionLog log)
    {
        var from = p.Position;
        var to = next;
        var velocity = p.Velocity;
        // The cast and the log work in world space.
        if (pose.IsLocal)
        {
            from = Vector3.Transform(from, pose.SimulationToWorld);
            to = Vector3.Transform(to, pose.SimulationToWorld);
            velocity = Vector3.TransformNormal(velocity, pose.SimulationToWorld);
        }
        if (!world.SegmentCast(from, to, passThrough, out var hit))
            return false;

        if (hit.Struck != null)
            log.Add(hit.Struck, new ParticleCollisionEvent(hit.Point, hit.Normal, velocity));

        var e = Settings;
        // With a unit normal (0,1,0), friction 0.2 and bounce 0.3, velocity (3,-4,0) leaves as
        // (2.4,1.2,0).
        var into = Vector3.Dot(velocity, hit.Normal) * hit.Normal;
        velocity = (velocity - into) * (1f - e.Friction) - into * e.Bounce;
        var landed = hit.Point + hit.Normal * SurfaceLift;
        if (pose.IsLocal && Matrix4x4.Invert(pose.SimulationToWorld, out var toLocal))
        {
            landed = Vector3.Transform(landed, toLocal);
            velocity = Vector3.TransformNormal(velocity, toLocal);
        }
        // Travel left beyond the hit is dropped.
        p.Position = landed;
        p.Velocity = velocity;
        p.Age += p.Lifetime * e.LifetimeLoss;
        return true;
    }

    private void UpdateLook(ref Particle p)
    {
        var t = p.NormalizedAge;
        p.Size = p.StartSize * Settings.SizeOverLife.Evaluate(t);
        p.Color = p.StartColor * Settings.ColorOverLife.Evaluate(t);
    }

    /// <summary>Swaps the last particle into the freed place; the pool keeps no order.</summary>
    private void Retire(int index) => _pool[index] = _pool[--_count];
}
