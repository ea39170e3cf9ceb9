using System.Numerics;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Enemies;

/// <summary>
/// The lobber's throw: keeping its distance, every few seconds it stops, winds up and lobs a slow ball of goo at the
/// spot the hero is heading for, round the bend it is taking if it is turning. The spot is marked the moment the goo
/// leaves its hand; a hero who changes course in time is missed, one who runs on as before runs into it. A ball is
/// not thrown where its ring would overlap one already marked, so splashes never stack.
/// </summary>
public sealed class LobThrow : Component, IFrameUpdate
{
    /// <summary>Seconds between the starts of two throws.</summary>
    public float Cadence = 3.2f;

    /// <summary>The first throw comes this long after the lobber comes on, plus up to a second more.</summary>
    public float FirstThrow = 1.5f;

    public float WindUpSeconds = 0.5f;
    public float FlightSeconds = 1.2f;

    /// <summary>Ground distance to the hero within which the lobber throws.</summary>
    public float ThrowRange = 18f;

    /// <summary>Nearer than this it does not throw (a thrower with a move of its own for a hero close by).</summary>
    public float MinimumRange;

    /// <summary>How far from the hero the spot may be put: it guesses, it does not foresee.</summary>
    public float MostLead = 22f;

    public float SplashRadius = 2.4f;

    /// <summary>Blows the goo lands on a hero inside the ring, never more than <see cref="EnemyAttack.MostBlowsAtOnce"/>.</summary>
    public int Blows = 2;

    /// <summary>Balls thrown at once: more than one fall side by side across the hero's way, a wall to go round.</summary>
    public int Volley = 1;

    public Template Blob = null!;
    public Transform Hand = null!;
    public SoundClip? ThrowSound;

    /// <summary>Raised as each ball of goo leaves the hand, with the spot it will land on.</summary>
    public event Action<LobThrow, Vector3>? Thrown;

    private TopDownPlayer? _hero;
    private HeadingWatch? _watch;
    private EnemyHealth _health = null!;
    private NavAgent? _agent;
    private AnimationController? _animator;
    private NavigationSystem _navigation = null!;
    private float _untilThrow;
    private float _windUpLeft = -1f;

    public bool IsWindingUp => _windUpLeft >= 0f;

    protected override void OnFirstActivation()
    {
        _hero = Engine.Scenes.FindFirst<TopDownPlayer>();
        _watch = _hero?.Find<HeadingWatch>();
        _health = Find<EnemyHealth>()!;
        _agent = Find<NavAgent>();
        _animator = Find<AnimationController>();
        _navigation = NavigationSystem.For(Engine);
        _untilThrow = FirstThrow + Random.Range(0f, 1f);
        Blows = Math.Clamp(Blows, 1, EnemyAttack.MostBlowsAtOnce);
    }

    public void OnFrame()
    {
        if (_health.IsDead || _hero == null)
            return;
        var dt = Time.FrameSeconds;
        if (_windUpLeft >= 0f)
        {
            _windUpLeft -= dt;
            if (_windUpLeft < 0f)
                Release();
            return;
        }
        _untilThrow -= dt;
        if (_untilThrow > 0f || !_hero.IsAlive || !_hero.CanMove)
            return;
        var apart = _hero.Transform.Position - Transform.Position;
        var distance = new Vector2(apart.X, apart.Z).Length();
        if (distance > ThrowRange || distance < MinimumRange)
            return;
        _untilThrow = Cadence;
        _windUpLeft = WindUpSeconds;
        if (_agent != null)
            _agent.IsStopped = true;
        Transform.Rotation = Rotations.LookingAlong(new Vector3(apart.X, 0f, apart.Z));
        _animator?.SetTrigger(Art.Characters.CharacterAnimations.Throw);
    }

    private bool OverlapsAMark(Vector3 spot)
    {
        var marks = Engine.Set<GroundHazard>();
        for (var i = 0; i < marks.Count; i++)
        {
            var apart = marks[i].Centre - spot;
            if (new Vector2(apart.X, apart.Z).Length() < marks[i].Radius + SplashRadius)
                return true;
        }
        return false;
    }

    private void Release()
    {
        if (_agent != null)
            _agent.IsStopped = false;
        if (_hero == null || !_hero.IsAlive || !_hero.CanMove)
            return;
        var heading = _watch != null ? _watch.Velocity : Vector2.Zero;
        var spot = _watch != null ? _watch.Predict(FlightSeconds, MostLead) : _hero.Transform.Position;
        var across = heading.LengthSquared() > 1f
            ? Vector3.Normalize(new Vector3(-heading.Y, 0f, heading.X))
            : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, (spot - Transform.Position) with { Y = 0f }) + new Vector3(1e-4f, 0f, 0f));
        for (var i = 0; i < Volley; i++)
            Throw(spot + across * ((i - (Volley - 1) * 0.5f) * SplashRadius * 2.1f));
        if (ThrowSound != null)
            Engine.Audio.Play(ThrowSound);
    }

    private void Throw(Vector3 spot)
    {
        var grid = _navigation.Grid;
        if (grid != null && !grid.IsWalkable(spot) && grid.TryNearestWalkablePoint(spot, out var open, out _))
            spot = open;
        spot.Y = 0f;
        // Rings never overlap: a hero stands in one at a time, so one splash is the most it takes at once.
        if (OverlapsAMark(spot))
            return;
        var blob = Engine.Clone(Blob, spot, Quaternion.Identity);
        blob.Find<LobbedBlob>()!.Launch(Hand.Position, FlightSeconds, SplashRadius, Blows, _health, _hero);
        Thrown?.Invoke(this, spot);
    }
}
