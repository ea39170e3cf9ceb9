using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Demo;

/// <summary>
/// Swivels its head toward a target, leading it a little, and fires bouncing shots at a steady beat. Each shot is a
/// swept projectile: it bounces off walls, crates and characters and lives a few seconds.
/// </summary>
internal sealed class DemoTurret : Component, IFrameUpdate
{
    public Transform Target = null!;
    public Transform Head = null!;
    public Template Shot = null!;
    public float Interval = 0.45f;
    public float ShotSpeed = 15f;
    public float TurnSpeed = 200f;

    /// <summary>Degrees the aim wanders either side of the target, so the shots fan about the yard.</summary>
    public float Scatter = 35f;

    private float _untilNext;

    public void OnFrame()
    {
        var dt = Time.FrameSeconds;
        Head.LocalScale = Vector3.Lerp(Head.LocalScale, Vector3.One, MathF.Min(1f, 10f * dt));
        var toTarget = Target.Position - Head.Position;
        toTarget.Y = 0f;
        if (toTarget.LengthSquared() > 1e-4f)
        {
            var aim = Rotations.LookingAlong(toTarget) * Rotations.AboutAxis(MathF.Sin(Time.TimeSinceStart * 1.3f) * Scatter, Vector3.UnitY);
            Head.Rotation = Rotations.TurnTowards(Head.Rotation, aim, TurnSpeed * dt);
        }

        _untilNext -= dt;
        if (_untilNext > 0f)
            return;
        _untilNext += Interval;
        Fire();
    }

    private void Fire()
    {
        var forward = Head.Forward;
        forward.Y = 0f;
        forward = Vector3.Normalize(forward);
        var shot = Engine.Clone(Shot, Head.Position + forward * 0.95f, Quaternion.Identity);
        shot.Find<Projectile>()!.Velocity = forward * ShotSpeed;
        Head.LocalScale = new Vector3(1.12f, 0.9f, 1.12f);
    }
}
