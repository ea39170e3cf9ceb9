using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.View;

/// <summary>Keeps the camera rig over its target, catching up smoothly after the frame's movement.</summary>
internal sealed class FollowCamera : Component, IAfterFrameUpdate
{
    public Transform Target = null!;
    public float SmoothTime = 0.18f;

    private Vector3 _velocity;

    // Over the hero from the first frame drawn, which after a scene change comes before any first activation.
    protected override void OnCreate() => Transform.Position = Target.Position;

    protected override void OnFirstActivation() => Transform.Position = Target.Position;

    public void OnAfterFrame()
    {
        if (!Target.Object.IsPresent())
            return;
        var position = Transform.Position;
        var goal = Target.Position;
        position.X = GameMath.DampTowards(position.X, goal.X, ref _velocity.X, SmoothTime, Time.FrameSeconds);
        position.Z = GameMath.DampTowards(position.Z, goal.Z, ref _velocity.Z, SmoothTime, Time.FrameSeconds);
        Transform.Position = position;
    }
}
