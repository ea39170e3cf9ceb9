using ForgeArena.Platform;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Sends an enemy called into the range after the range's shooter, who has no top-down player to be found by: it
/// walks up to its reach, a few strides off so the whole of it stays in view, and swings at the shooter from there.
/// Each swing that lands is told (<see cref="Struck"/>); the range keeps no health, so nobody is knocked out.
/// </summary>
public sealed class RangeChase : Component, IFrameUpdate
{
    public const string AttackParameter = "Attack";

    public Transform? Quarry;

    /// <summary>How close, in world units across the ground, the shooter must be for a swing; the agent stops there.</summary>
    public float Reach = 4.5f;

    /// <summary>How far inside its reach the enemy stands still.</summary>
    public float StopShortOfReach = 0.4f;

    private NavAgent? _agent;
    private AnimationController? _animator;
    private bool _swinging;

    /// <summary>Raised at the moment of each blow that lands on the shooter.</summary>
    public event Action<RangeChase>? Struck;

    /// <summary>Called by the attack animation at the moment of the blow.</summary>
    public void Attack()
    {
        if (_swinging)
            Struck?.Invoke(this);
    }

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
        var distance = offset.Length();
        // The agent measures its way round the firing bench and the crowd, which can leave it walking on well inside
        // its reach: it stops by the straight distance, and walks on once pushed back out of reach.
        if (distance < Reach - StopShortOfReach)
            _agent.IsStopped = true;
        else if (distance > Reach)
            _agent.IsStopped = false;
        var swinging = distance < Reach;
        if (swinging == _swinging)
            return;
        _swinging = swinging;
        _animator?.SetBool(AttackParameter, swinging);
    }
}
