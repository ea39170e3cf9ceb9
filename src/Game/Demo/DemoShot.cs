using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Demo;

/// <summary>
/// A turret shot's life: it skims the yard at the height it was fired at and fades after a few seconds or a few
/// bounces. A glancing bounce off a round blob or a tumbling crate would otherwise lift it over the wall.
/// </summary>
internal sealed class DemoShot : Component, IFrameUpdate, IPhysicsStepUpdate, ICollisionHandler
{
    public float Lifetime = 3.5f;
    public int MaxBounces = 7;

    private Projectile _projectile = null!;
    private float _height;
    private float _age;
    private int _bounces;

    protected override void OnCreate()
    {
        _projectile = Find<Projectile>()!;
        _height = Transform.Position.Y;
    }

    public void OnPhysicsStep()
    {
        var v = _projectile.Velocity;
        var flat = new Vector3(v.X, 0f, v.Z);
        if (v.Y != 0f && flat.LengthSquared() > 1e-4f)
            _projectile.Velocity = Vector3.Normalize(flat) * v.Length();
        var p = Transform.Position;
        if (p.Y != _height)
            Transform.Position = new Vector3(p.X, _height, p.Z);
    }

    public void OnFrame()
    {
        _age += Time.FrameSeconds;
        if (_age >= Lifetime || _bounces >= MaxBounces)
            Destroy(Object);
    }

    public void OnCollisionBegin(Collision collision) => _bounces++;
}
