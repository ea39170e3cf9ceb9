using ForgeArena.Platform;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Sends an enemy called into the range after the range's shooter, who has no top-down player to be found by, and
/// swings at the shooter while in reach. The range keeps no health, so the swings only show.
/// </summary>
public sealed class RangeChase : Component, IFrameUpdate
{
    public const string AttackParameter = "Attack";

    public Transform? Quarry;

    /// <summary>How close, in world units across the ground, the shooter must be for a swing.</summary>
    public float Reach = 2.5f;

    private NavAgent? _agent;
    private AnimationController? _animator;
    private bool _swinging;

    protected override void OnFirstActivation()
    {
        _agent = Find<NavAgent>();
        _animator = Find<AnimationController>();
    }

    public void OnFrame()
    {
        if (_agent == null || Quarry == null || !Quarry.Object.IsPresent())
            return;
        var target = Quarry.Position;
        _agent.SetDestination(target);
        var offset = target - Transform.Position;
        offset.Y = 0f;
        var swinging = offset.LengthSquared() < Reach * Reach;
        if (swinging == _swinging)
            return;
        _swinging = swinging;
        _animator?.SetBool(AttackParameter, swinging);
    }
}
