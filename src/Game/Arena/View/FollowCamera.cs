using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Arena.View;

/// <summary>
/// Keeps the camera rig over its target, catching up smoothly after the frame's movement. Sideways it follows only as
/// far as the view still ends near the arena's side walls: in a narrow (portrait) window the hero may walk to a wall
/// without half the screen filling with the grass beyond it, and in a wide one the view stays centred on the arena.
/// </summary>
internal sealed class FollowCamera : Component, IAfterFrameUpdate
{
    public Transform Target = null!;
    public float SmoothTime = 0.18f;

    /// <summary>The camera whose view is held to the arena, and how far it looks to the ground under the target.</summary>
    public Camera? View;
    public float ViewDistance = 25f;

    /// <summary>How far to either side of the middle the view may reach: the side walls and a little beyond.</summary>
    public float SideReach = float.PositiveInfinity;

    private Vector3 _velocity;

    // Over the hero from the first frame drawn, which after a scene change comes before any first activation.
    protected override void OnCreate() => Transform.Position = Goal();

    protected override void OnFirstActivation() => Transform.Position = Goal();

    public void OnAfterFrame()
    {
        if (!Target.Object.IsPresent())
            return;
        var position = Transform.Position;
        var goal = Goal();
        position.X = GameMath.DampTowards(position.X, goal.X, ref _velocity.X, SmoothTime, Time.FrameSeconds);
        position.Z = GameMath.DampTowards(position.Z, goal.Z, ref _velocity.Z, SmoothTime, Time.FrameSeconds);
        Transform.Position = position;
    }

    /// <summary>The target's position, held sideways so the view's edges stay within <see cref="SideReach"/>.</summary>
    private Vector3 Goal()
    {
        var goal = Target.Position;
        if (View == null || !float.IsFinite(SideReach))
            return goal;
        var halfSeen = ViewDistance * MathF.Tan(View.FieldOfView * 0.5f * MathF.PI / 180f) * View.Aspect;
        var room = MathF.Max(0f, SideReach - halfSeen);
        goal.X = Math.Clamp(goal.X, -room, room);
        return goal;
    }
}
