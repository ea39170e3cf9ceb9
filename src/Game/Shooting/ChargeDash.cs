using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Game.Shooting;

/// <summary>
/// The charger's move: walking in, once the player is near and nothing solid stands between them it stops, marks the
/// lane it will take on the ground and after a tell dashes down that lane in a straight line. A player still in the
/// lane when it passes takes a heavy blow; a player who steps aside is missed, and the charger stands winded for a
/// moment before it walks again.
/// </summary>
public sealed class ChargeDash : Component, IFrameUpdate
{
    public enum Phase { Walking, Telling, Dashing, Winded }

    /// <summary>Ground distance to the player (world units) at which the charger stops to aim.</summary>
    public float TriggerRange = 11f;

    /// <summary>Closer than this it fights like any other enemy: a charge needs a run-up.</summary>
    public float MinimumRange = 4.5f;
    public float TellSeconds = 1.0f;

    /// <summary>
    /// For this long from the start of the tell the charger keeps turning its lane toward the player; the rest of the
    /// tell the lane stays put, so a player who moves then is missed and one who stands is not. 0 fixes the lane at
    /// once.
    /// </summary>
    public float FollowSeconds;
    public float DashSpeed = 30f;
    public float DashLength = 17f;
    public float WindedSeconds = 1.4f;

    /// <summary>Ground distance between the centres at which the passing charger strikes the player.</summary>
    public float StrikeRadius = 1.5f;

    /// <summary>A strike lands this many ordinary blows at once.</summary>
    public int BlowsPerStrike = 1;

    /// <summary>The lane marker, shown during the tell; it lies along the charger's forward axis.</summary>
    public SceneObject? Lane;

    private TopDownPlayer? _player;
    private NavAgent _agent = null!;
    private NavigationSystem _navigation = null!;
    private Phase _phase;
    private float _phaseLeft;
    private float _dashLeft;
    private bool _struck;
    private Vector3 _direction;

    public Phase Current => _phase;

    /// <summary>Whether the charger is about to dash or dashing: where it goes is then <see cref="Direction"/>.</summary>
    public bool IsCharging => _phase is Phase.Telling or Phase.Dashing;

    /// <summary>The lane's direction on the ground, unit length, while charging.</summary>
    public Vector3 Direction => _direction;

    /// <summary>Seconds until the dash begins (0 once it runs).</summary>
    public float SecondsToDash => _phase == Phase.Telling ? _phaseLeft : 0f;

    /// <summary>How much of the lane the dash still has to run while charging (world units).</summary>
    public float DashLeft => _phase switch { Phase.Telling => DashLength, Phase.Dashing => _dashLeft, _ => 0f };

    protected override void OnFirstActivation()
    {
        _player = Engine.Scenes.FindFirst<TopDownPlayer>();
        _agent = Find<NavAgent>()!;
        _navigation = NavigationSystem.For(Engine);
        Lane?.SetActive(false);
    }

    public void OnFrame()
    {
        var dt = Time.DeltaTime;
        switch (_phase)
        {
            case Phase.Walking:
                if (_player != null && _player.IsAlive && _player.CanMove &&
                    InRange(Ground(_player.Transform.Position - Transform.Position).Length()) && LaneIsClear())
                    BeginTell();
                break;
            case Phase.Telling:
                _phaseLeft -= dt;
                if (TellSeconds - _phaseLeft < FollowSeconds && _player != null && LaneIsClear())
                    Aim();
                if (_phaseLeft <= 0f)
                {
                    _phase = Phase.Dashing;
                    _dashLeft = DashLength;
                    Lane?.SetActive(false);
                }
                break;
            case Phase.Dashing:
                Dash(dt);
                break;
            case Phase.Winded:
                _phaseLeft -= dt;
                if (_phaseLeft <= 0f)
                {
                    _phase = Phase.Walking;
                    _agent.IsStopped = false;
                    _agent.Warp(Transform.Position);
                }
                break;
        }
    }

    private void BeginTell()
    {
        if (!Aim())
            return;
        _phase = Phase.Telling;
        _phaseLeft = TellSeconds;
        _struck = false;
        _agent.IsStopped = true;
        Lane?.SetActive(true);
    }

    /// <summary>Turns the charger and its lane toward the player; false when the player stands on the charger's spot.</summary>
    private bool Aim()
    {
        var toward = Ground(_player!.Transform.Position - Transform.Position);
        if (toward.LengthSquared() < 1e-4f)
            return false;
        toward = Vector2.Normalize(toward);
        _direction = new Vector3(toward.X, 0f, toward.Y);
        Transform.Rotation = Rotations.LookRotation(_direction);
        return true;
    }

    /// <summary>A charger does not aim at a player behind a rock or a wall: it walks on until the way is open.</summary>
    private bool LaneIsClear()
    {
        var grid = _navigation.Grid;
        return grid == null || grid.HasLineOfSight(Transform.Position, _player!.Transform.Position with { Y = Transform.Position.Y });
    }

    private void Dash(float dt)
    {
        var step = MathF.Min(DashSpeed * dt, _dashLeft);
        var next = Transform.Position + _direction * step;
        var grid = _navigation.Grid;
        if (step <= 0f || (grid != null && !grid.IsWalkable(next)))
        {
            EndDash();
            return;
        }
        Transform.Position = next;
        _dashLeft -= step;
        if (!_struck && _player != null && _player.IsAlive && _player.CanMove &&
            Ground(_player.Transform.Position - next).Length() < StrikeRadius)
        {
            _struck = true;
            for (var i = 0; i < BlowsPerStrike && _player.IsAlive; i++)
                _player.TakeDamage(EnemyAttack.DamagePerBlow);
        }
        if (_dashLeft <= 0f)
            EndDash();
    }

    private void EndDash()
    {
        _phase = Phase.Winded;
        _phaseLeft = WindedSeconds;
    }

    private bool InRange(float distance) => distance < TriggerRange && distance > MinimumRange;

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
