/*
 * Moves every projectile that has not stopped by sweeping its sphere along its velocity, so a fast
 * one cannot jump over a thin wall. StepProjectiles spends the step's time leg by leg: Strike
 * handles each hit by queueing the collision, pushing the struck body and bouncing or stopping the
 * projectile, and the time left is swept with the new velocity. The transform is written once,
 * after the last leg.
 */
using System.Numerics;

namespace ForgeArena.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private const int MaxProjectileHitsPerStep = 4;
    private const float ProjectileSkin = 1e-3f;
    private readonly List<Projectile> _projectiles = new(ExpectedBodies);

    private void StepProjectiles(float dt)
    {
        Vector3 gravity = _world.Gravity;
        for (var i = 0; i < _projectiles.Count; i++)
        {
            var p = _projectiles[i];
            if (p.HasStopped)
                continue;
            if (p.HasGravity)
                p.Velocity += gravity * dt;
            var position = p.Transform.Position + p.Center;
            var remaining = dt;
            for (var hits = 0; hits < MaxProjectileHitsPerStep && remaining > 0f; hits++)
            {
                var move = p.Velocity * remaining;
                var length = move.Length();
                if (length < 1e-7f)
                    break;
                if (!SphereCast(position, p.Radius, move, length, out var hit, null, p.IgnoredRoot ?? p.AttachmentRoot))
                {
                    position += move;
                    break;
                }
                var direction = move / length;
                // Stops just short of the surface, so the next leg's sweep does not begin in
                // contact with it.
                position += direction * MathF.Max(0f, hit.Distance - ProjectileSkin);
                // A hit 0.5 along a leg of length 2 leaves three quarters of the time for the next
                // leg.
                remaining *= 1f - hit.Distance / length;
                Strike(p, hit);
                if (p.HasStopped)
                    break;
            }
            p.Transform.Position = position - p.Center;
        }
    }

    private void Strike(Projectile p, in RaycastHit hit)
    {
        var normal = hit.Normal;
        var into = -Vector3.Dot(p.Velocity, normal);
        var struckBody = hit.Collider.Body;
        Vector3 struckVelocity = struckBody?.Body.Velocity ?? default;

        var start = _reportContacts.Count;
        _reportContacts.Add(new ContactPoint(hit.Point, -normal));
        // Must come before the velocity changes below, so that the report carries the velocity at
        // impact.
        QueueCollision(p, hit.Collider, p.Velocity, struckVelocity, start);

        if (struckBody is { IsDynamic: true } && into > 0f)
        {
            // With mass 2, approach speed 10 and bounciness 0.5 the impulse is 2 * 10 * 1.5 = 30,
            // which matches the projectile's own change from -10 to +5 along the normal.
            var push = p.Bounce ? 1f + Bounciness(p) : 1f;
            Jitter2.LinearMath.JVector impulse = -normal * (p.Mass * into * push);
            Jitter2.LinearMath.JVector at = hit.Point;
            struckBody.Body.ApplyImpulse(impulse, at);
            MarkChanged();
        }

        if (p.Bounce)
            p.Velocity += normal * ((1f + Bounciness(p)) * MathF.Max(into, 0f));
        else
        {
            p.Velocity = Vector3.Zero;
            p.HasStopped = true;
        }
    }

    private static float Bounciness(Projectile p) => Math.Clamp(p.Bounciness, 0f, 1f);
}
