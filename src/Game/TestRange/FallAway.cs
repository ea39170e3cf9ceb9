using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Physics;

namespace ForgeArena.Game.TestRange;

/// <summary>Tips a knocked-down target board over backwards as it comes loose.</summary>
public sealed class FallAway : Component
{
    public float Push = 2.2f;
    public float Spin = 5f;

    protected override void OnFirstActivation()
    {
        var body = Find<Rigidbody>();
        if (body == null)
            return;
        body.Velocity = Transform.Forward * Push + Vector3.UnitY * 1.2f;
        body.AngularVelocity = Transform.Right * Spin;
    }
}
