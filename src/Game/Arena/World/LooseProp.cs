using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.Arena.World;

/// <summary>A crate or barrel that can be pushed about: enemies keep out of the circle of <see cref="Radius"/> around
/// it on the ground, and shove it aside when they walk into it.</summary>
public sealed class LooseProp : Component
{
    /// <summary>World units from its centre on the ground that its body fills.</summary>
    public float Radius = 0.7f;

    /// <summary>Ground speed a shove gives the prop, metres a second.</summary>
    public float ShoveSpeed = 3f;

    private Rigidbody? _body;

    protected override void OnFirstActivation() => _body = Find<Rigidbody>();

    /// <summary>Pushed along <paramref name="direction"/> (on the ground, unit length) by someone walking into it.</summary>
    public void Shove(System.Numerics.Vector3 direction)
    {
        if (_body == null || _body.IsKinematic)
            return;
        var along = System.Numerics.Vector3.Dot(_body.Velocity, direction);
        if (along < ShoveSpeed)
            _body.AddForce(direction * ((ShoveSpeed - along) * _body.Mass), PushKind.Impulse);
    }
}
