using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// The charger's move: walking in, once the player is near and nothing solid stands between them it stops, marks the
/// lane it will take on the ground and after a tell dashes down that lane in a straight line. A player still in the
/// lane when it passes takes a blow; a player who steps aside is missed, and the charger stands winded for a moment
/// before it walks again. The lane ends at the first wall or rock in its way, and the dash with it.
/// </summary>
/// <remarks>Two chargers of a level take turns: one only tells when the last tell began at least
/// <see cref="ChargeTurns.Gap"/> ago, so two dashes never come at the player at once.</remarks>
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

    /// <summary>After it has got its breath back the charger walks at least this long before it tells again.</summary>
    public float RestSeconds = 1.5f;

    /// <summary>
    /// How far past the player the dash runs before the charger digs in its hooves, when its lane is shorter that way
    /// than <see cref="DashLength"/>; 0 always runs the whole length.
    /// </summary>
    public float Overrun;

    /// <summary>Ground distance between the centres at which the passing charger strikes the player.</summary>
    public float StrikeRadius = 1.25f;

    /// <summary>A strike lands this many ordinary blows at once, never more than <see cref="EnemyAttack.MostBlowsAtOnce"/>.</summary>
    public int BlowsPerStrike = 1;

    /// <summary>Head down from the tell to the end of the dash, a braced charger shrugs off shots: it is dodged, not
    /// shot down on its way. It is braced for no longer than that.</summary>
    public bool Braced;

    /// <summary>Whether shots do nothing to the charger now.</summary>
    public bool ShrugsOffShots => Braced && IsCharging;

    /// <summary>The lane marker, shown during the tell; it lies along the charger's forward axis.</summary>
    public SceneObject? Lane;

    /// <summary>Raised when a tell begins, for what the screen and the speakers make of it.</summary>
    public event Action<ChargeDash>? Told;

    private TopDownPlayer? _player;
    private NavAgent _agent = null!;
    private NavigationSystem _navigation = null!;
    private ChargeTurns? _turns;
    private Phase _phase;
    private float _phaseLeft;
    private float _dashLeft;
    private float _restLeft;
    private bool _struck;
    private Vector3 _direction;
    private float _laneLength;
    private float _laneDepth;

    public Phase Current => _phase;

    /// <summary>Whether the charger is about to dash or dashing: where it goes is then <see cref="Direction"/>.</summary>
    public bool IsCharging => _phase is Phase.Telling or Phase.Dashing;

    /// <summary>The lane's direction on the ground, unit length, while charging.</summary>
    public Vector3 Direction => _direction;

    /// <summary>Seconds until the dash begins (0 once it runs).</summary>
    public float SecondsToDash => _phase == Phase.Telling ? _phaseLeft : 0f;

    /// <summary>How much of the lane the dash still has to run while charging (world units).</summary>
    public float DashLeft => _phase switch { Phase.Telling => _laneLength, Phase.Dashing => _dashLeft, _ => 0f };

    /// <summary>The length of the lane marked at the last aim (world units).</summary>
    public float LaneLength => _laneLength;

    protected override void OnFirstActivation()
    {
        _player = Engine.Scenes.FindFirst<TopDownPlayer>();
        _agent = Find<NavAgent>()!;
        _navigation = NavigationSystem.For(Engine);
        _turns = Engine.Scenes.FindFirst<ChargeTurns>();
        _laneLength = DashLength;
        BlowsPerStrike = Math.Clamp(BlowsPerStrike, 1, EnemyAttack.MostBlowsAtOnce);
        if (Lane != null)
        {
            _laneDepth = Lane.Transform.LocalScale.Z;
            Lane.Hide();
        }
    }

    public void OnFrame()
    {
        var dt = Time.FrameSeconds;
        switch (_phase)
        {
            case Phase.Walking:
                _restLeft -= dt;
                if (_restLeft <= 0f && _player != null && _player.IsAlive && _player.CanMove &&
                    InRange(Ground(_player.Transform.Position - Transform.Position).Length()) && LaneIsClear() &&
                    (_turns == null || _turns.IsFree(Time.ElapsedSeconds)))
                    BeginTell();
                break;
            case Phase.Telling:
                _phaseLeft -= dt;
                if (TellSeconds - _phaseLeft < FollowSeconds && _player != null && LaneIsClear())
                    Aim();
                if (_phaseLeft <= 0f)
                {
                    _phase = Phase.Dashing;
                    _dashLeft = _laneLength;
                    Lane?.Hide();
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
                    _restLeft = RestSeconds;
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
        _turns?.Take(Time.ElapsedSeconds);
        Lane?.Show();
        Told?.Invoke(this);
    }

    /// <summary>Turns the charger and its lane toward the player; false when the player stands on the charger's spot.</summary>
    private bool Aim()
    {
        var toward = Ground(_player!.Transform.Position - Transform.Position);
        if (toward.LengthSquared() < 1e-4f)
            return false;
        var distance = toward.Length();
        toward /= distance;
        _direction = new Vector3(toward.X, 0f, toward.Y);
        _laneLength = MathF.Min(Overrun > 0f ? MathF.Min(DashLength, distance + Overrun) : DashLength, OpenRun(_direction));
        Transform.Rotation = Rotations.LookingAlong(_direction);
        if (Lane != null)
            Lane.Transform.LocalScale = Lane.Transform.LocalScale with { Z = _laneDepth * _laneLength / DashLength };
        return true;
    }

    /// <summary>How far the charger can run along a direction before a wall or a rock stops it, up to a whole dash.</summary>
    public float OpenRun(Vector3 direction)
    {
        var grid = _navigation.Grid;
        if (grid == null)
            return DashLength;
        var step = grid.CellSize * 0.25f;
        var from = Transform.Position;
        for (var d = step; d <= DashLength; d += step)
        {
            if (!grid.IsWalkable(from + direction * d))
                return d - step;
        }
        return DashLength;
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
            // Pulled up short by a wall or a rock, the charger still hits a player standing just in front of it.
            if (_player != null)
            {
                var ahead = Ground(_player.Transform.Position - Transform.Position);
                if (Vector2.Dot(ahead, Ground(_direction)) > 0f && ahead.Length() < StrikeRadius + PinnedReach)
                    Strike();
            }
            EndDash();
            return;
        }
        Transform.Position = next;
        _dashLeft -= step;
        if (_player != null && Ground(_player.Transform.Position - next).Length() < StrikeRadius)
            Strike();
        if (_dashLeft <= 0f)
            EndDash();
    }

    /// <summary>How much farther than the strike a charger stopped by a wall reaches: the room it leaves before it.</summary>
    private const float PinnedReach = 1.5f;

    private void Strike()
    {
        if (_struck || _player == null || !_player.IsAlive || !_player.CanMove)
            return;
        _struck = true;
        EnemyAttack.Land(_player, BlowsPerStrike);
    }

    private void EndDash()
    {
        _phase = Phase.Winded;
        _phaseLeft = WindedSeconds;
    }

    private bool InRange(float distance) => distance < TriggerRange && distance > MinimumRange;

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
