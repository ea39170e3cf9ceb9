using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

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

    /// <summary>
    /// How far past the player the dash runs before the charger digs in its hooves, when its lane is shorter that way
    /// than <see cref="DashLength"/>; 0 always runs the whole length.
    /// </summary>
    public float Overrun;

    /// <summary>
    /// A player who has not moved for <see cref="StandingSeconds"/> is an easy mark: the charger aims from as far as
    /// <see cref="StandingTriggerRange"/> and tells for only <see cref="StandingTellSeconds"/>. 0 leaves these off.
    /// A player who has not yet left <see cref="PlayerStart"/> has not stopped but not yet started, and is not one.
    /// </summary>
    public float StandingSeconds;
    public float StandingTriggerRange;
    public float StandingTellSeconds;
    public Vector3 PlayerStart;

    /// <summary>Ground distance between the centres at which the passing charger strikes the player.</summary>
    public float StrikeRadius = 1.5f;

    /// <summary>A strike lands this many ordinary blows at once.</summary>
    public int BlowsPerStrike = 1;

    /// <summary>Head down from the tell to the end of the dash, a braced charger shrugs off shots: it is dodged, not
    /// shot down on its way.</summary>
    public bool Braced;

    /// <summary>Whether shots do nothing to the charger now.</summary>
    public bool ShrugsOffShots => Braced && IsCharging;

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
    private float _laneLength;
    private float _laneDepth;
    private Vector3 _playerWasAt;
    private float _playerStill;
    private bool _playerHasStarted;
    private float _tellLength;

    public Phase Current => _phase;

    /// <summary>Whether the charger is about to dash or dashing: where it goes is then <see cref="Direction"/>.</summary>
    public bool IsCharging => _phase is Phase.Telling or Phase.Dashing;

    /// <summary>The lane's direction on the ground, unit length, while charging.</summary>
    public Vector3 Direction => _direction;

    /// <summary>Seconds until the dash begins (0 once it runs).</summary>
    public float SecondsToDash => _phase == Phase.Telling ? _phaseLeft : 0f;

    /// <summary>How much of the lane the dash still has to run while charging (world units).</summary>
    public float DashLeft => _phase switch { Phase.Telling => _laneLength, Phase.Dashing => _dashLeft, _ => 0f };

    protected override void OnFirstActivation()
    {
        _player = Engine.Scenes.FindFirst<TopDownPlayer>();
        _agent = Find<NavAgent>()!;
        _navigation = NavigationSystem.For(Engine);
        _laneLength = DashLength;
        if (Lane != null)
        {
            _laneDepth = Lane.Transform.LocalScale.Z;
            Lane.Hide();
        }
    }

    public void OnFrame()
    {
        var dt = Time.FrameSeconds;
        WatchPlayer(dt);
        switch (_phase)
        {
            case Phase.Walking:
                if (_player != null && _player.IsAlive && _player.CanMove &&
                    InRange(Ground(_player.Transform.Position - Transform.Position).Length()) && LaneIsClear())
                    BeginTell();
                break;
            case Phase.Telling:
                _phaseLeft -= dt;
                // The lane holds still for the same last moment of a short tell as of a full one.
                if (_tellLength - _phaseLeft < FollowSeconds && _phaseLeft > TellSeconds - FollowSeconds && _player != null &&
                    LaneIsClear())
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
        _tellLength = PlayerIsStanding && StandingTellSeconds > 0f ? StandingTellSeconds : TellSeconds;
        _phaseLeft = _tellLength;
        _struck = false;
        _agent.IsStopped = true;
        Lane?.Show();
    }

    /// <summary>Turns the charger and its lane toward the player; false when the player stands on the charger's spot.</summary>
    private bool Aim()
    {
        var toward = Ground(_player!.Transform.Position - Transform.Position);
        if (toward.LengthSquared() < 1e-4f)
            return false;
        _laneLength = Overrun > 0f ? MathF.Min(DashLength, toward.Length() + Overrun) : DashLength;
        toward = Vector2.Normalize(toward);
        _direction = new Vector3(toward.X, 0f, toward.Y);
        Transform.Rotation = Rotations.LookingAlong(_direction);
        if (Lane != null)
            Lane.Transform.LocalScale = Lane.Transform.LocalScale with { Z = _laneDepth * _laneLength / DashLength };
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
        for (var i = 0; i < BlowsPerStrike && _player.IsAlive; i++)
            _player.TakeDamage(EnemyAttack.DamagePerBlow);
    }

    private void EndDash()
    {
        _phase = Phase.Winded;
        _phaseLeft = WindedSeconds;
    }

    private bool InRange(float distance) =>
        distance < (PlayerIsStanding ? MathF.Max(TriggerRange, StandingTriggerRange) : TriggerRange) && distance > MinimumRange;

    private bool PlayerIsStanding => StandingSeconds > 0f && _playerHasStarted && _playerStill >= StandingSeconds;

    private void WatchPlayer(float dt)
    {
        if (_player == null)
            return;
        var at = _player.Transform.Position;
        if (!_playerHasStarted && Ground(at - PlayerStart).LengthSquared() > StandingSlack * StandingSlack)
            _playerHasStarted = true;
        if (Ground(at - _playerWasAt).LengthSquared() > StandingSlack * StandingSlack)
        {
            _playerWasAt = at;
            _playerStill = 0f;
        }
        else
        {
            _playerStill += dt;
        }
    }

    /// <summary>Moving less than this (world units) counts as standing.</summary>
    private const float StandingSlack = 0.3f;

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
