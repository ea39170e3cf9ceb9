using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Platform.Navigation;
using ForgeArena.Platform.Physics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Autoplay;

/// <summary>One enemy as the built-in player sees it: where it is, where it heads, and how far its blows reach.</summary>
internal struct EnemySight
{
    public EnemyHealth Enemy;
    public NavAgent? Agent;
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The fastest the enemy walks.</summary>
    public float Speed;

    /// <summary>Distance between the enemy's and the player's centres at which the player is within its reach.</summary>
    public float Danger;

    /// <summary>Distance between the centres at which the enemy's body blocks the player's.</summary>
    public float Blocking;

    /// <summary>A charger's dash, when it has one: its lane's direction while aiming or dashing, else zero.</summary>
    public ChargeDash? Charge;
    public Vector3 ChargeDirection;
    public float ChargeSpeed;
    public float ChargeStrike;

    /// <summary>Seconds before a charging enemy's dash begins, and how far down its lane it still runs.</summary>
    public float ChargeDelay;
    public float ChargeLeft;
}

/// <summary>A patch of ground about to be struck, as the built-in player sees it.</summary>
internal struct HazardSight
{
    public Vector3 Centre;
    public float Radius;

    /// <summary>When it lands, seconds since the engine started.</summary>
    public double LandsAt;
}

/// <summary>
/// What the built-in player knows of a shooting level: the player with its range and body, the living enemies, the
/// walkable grid and how much room each place of it has. A player with a reaction time sees the field (the enemies
/// and the marks on the ground) as it was that long ago: the sight keeps the last moments and hands over the one of
/// that age. Where its own character is it knows, as a person knows where the stick has taken it.
/// </summary>
internal sealed class ArenaSight
{
    /// <summary>Kept between the player's body and an enemy's reach.</summary>
    public const float ReachMargin = 0.7f;

    private const float EnemyRefreshSeconds = 0.2f;
    private const float DefaultEnemySpeed = 9f;
    private const float BlockMargin = 0.2f;

    private readonly Engine _engine;
    private readonly List<EnemyHealth> _found = new();
    private readonly List<Collider> _colliders = new();
    private readonly ClearanceMap _clearance = new();
    private EnemySight[] _enemies = new EnemySight[32];
    private HazardSight[] _hazards = new HazardSight[8];
    private int _hazardCount;
    private double _refreshAt;

    // What was seen at each recent frame, for a player who reacts late; the view then reads from _seen.
    private Moment[] _history = [];
    private int _newest = -1;
    private int _recorded;
    private Moment _seen;
    private bool _late;

    private struct Moment
    {
        public double Time;
        public Vector3 Player;
        public int EnemyCount;
        public EnemySight[] Enemies;
        public int HazardCount;
        public HazardSight[] Hazards;
    }

    /// <summary>How late the player sees the field, seconds; 0 sees it as it is.</summary>
    public float ReactionSeconds { get; set; }

    public ArenaSight(Engine engine) => _engine = engine;

    public TopDownPlayer? Player { get; private set; }
    public EnemyCtrl? Outcome { get; private set; }

    /// <summary>Radius of the player's range: enemies whose bodies come this close are shot at.</summary>
    public float Range { get; private set; }

    /// <summary>Radius of the player's body on the ground.</summary>
    public float BodyRadius { get; private set; }

    /// <summary>Radius of what moves the player and is blocked by walls and enemies: its character controller.</summary>
    public float MoverRadius { get; private set; }

    /// <summary>Where the player stood when the level began.</summary>
    public Vector3 Start { get; private set; }

    private int _enemyCount;

    public int EnemyCount => _late ? _seen.EnemyCount : _enemyCount;
    public ref readonly EnemySight Enemy(int index) => ref _late ? ref _seen.Enemies[index] : ref _enemies[index];

    public int HazardCount => _late ? _seen.HazardCount : _hazardCount;
    public ref readonly HazardSight Hazard(int index) => ref _late ? ref _seen.Hazards[index] : ref _hazards[index];

    public NavGrid? Grid => _clearance.Grid;
    public NavPathSearch? PathSearch { get; private set; }

    /// <summary>When what the player sees happened, seconds since the engine started: now, or its reaction time ago.</summary>
    public double SeenAt => _late ? _seen.Time : _engine.Time.ElapsedSeconds;

    /// <summary>Where the player is: a player who reacts late still knows where its own stick has taken it.</summary>
    public Vector3 PlayerPosition => Player!.Transform.Position;

    /// <summary>Room around a point before a wall; <see cref="float.PositiveInfinity"/> without a grid.</summary>
    public float Clearance(Vector3 point) => Grid == null ? float.PositiveInfinity : _clearance.At(point);

    /// <summary>Starts on a newly loaded scene; false when it holds no shooting level.</summary>
    public bool Begin()
    {
        Player = _engine.Scenes.FindFirst<TopDownPlayer>();
        Outcome = _engine.Scenes.FindFirst<EnemyCtrl>();
        _enemyCount = 0;
        _hazardCount = 0;
        _refreshAt = 0;
        _newest = -1;
        _recorded = 0;
        _late = false;
        if (Player == null)
            return false;
        Start = Player.Transform.Position;
        ReserveForTheLevel();
        ReserveHistory();
        Range = RangeOf(Player);
        BodyRadius = BodyRadiusOf(Player);
        var controller = Player.Find<CharacterController>();
        MoverRadius = controller != null ? controller.Radius * GroundScale(controller.Transform) : BodyRadius;
        return true;
    }

    /// <summary>Brings the enemies, the hazards and the grid up to date for this frame.</summary>
    public void Update()
    {
        var navigation = NavigationSystem.For(_engine);
        var grid = navigation.Grid;
        if (grid != _clearance.Grid && grid != null)
        {
            _clearance.Measure(grid);
            PathSearch = navigation.PathSearch;
        }

        if (_engine.Time.ElapsedSeconds >= _refreshAt)
        {
            _refreshAt = _engine.Time.ElapsedSeconds + EnemyRefreshSeconds;
            FindEnemies();
        }
        var kept = 0;
        for (var i = 0; i < _enemyCount; i++)
        {
            ref var sight = ref _enemies[i];
            if (!IsAlive(sight.Enemy))
                continue;
            sight.Position = sight.Enemy.Transform.Position;
            sight.Velocity = sight.Agent.IsPresent() ? sight.Agent.Velocity : Vector3.Zero;
            // A charger aiming or dashing goes straight down its lane, fast: a person sees the lane and steps aside.
            var charging = sight.Charge != null && sight.Charge.IsCharging;
            sight.ChargeDirection = charging ? sight.Charge!.Direction : Vector3.Zero;
            sight.ChargeSpeed = charging ? sight.Charge!.DashSpeed : 0f;
            sight.ChargeStrike = sight.Charge != null ? sight.Charge.StrikeRadius + ReachMargin : 0f;
            sight.ChargeDelay = charging ? sight.Charge!.SecondsToDash : 0f;
            sight.ChargeLeft = charging ? sight.Charge!.DashLeft : 0f;
            _enemies[kept++] = sight;
        }
        _enemyCount = kept;
        FindHazards();
    }

    /// <summary>
    /// Takes in this frame: for a player who reacts late, keeps what it shows and then looks at the moment
    /// <see cref="ReactionSeconds"/> ago; for one who does not, the same as <see cref="Update"/>.
    /// </summary>
    public void Observe()
    {
        Update();
        if (ReactionSeconds <= 0f || Player == null)
            return;
        _newest = (_newest + 1) % _history.Length;
        _recorded = Math.Min(_recorded + 1, _history.Length);
        ref var moment = ref _history[_newest];
        moment.Time = _engine.Time.ElapsedSeconds;
        moment.Player = Player.Transform.Position;
        if (moment.Enemies.Length < _enemyCount)
            moment.Enemies = new EnemySight[Math.Max(_enemyCount, moment.Enemies.Length * 2)];
        Array.Copy(_enemies, moment.Enemies, _enemyCount);
        moment.EnemyCount = _enemyCount;
        if (moment.Hazards.Length < _hazardCount)
            moment.Hazards = new HazardSight[Math.Max(_hazardCount, moment.Hazards.Length * 2)];
        Array.Copy(_hazards, moment.Hazards, _hazardCount);
        moment.HazardCount = _hazardCount;
    }

    /// <summary>Settles what the player sees now: the field of <see cref="ReactionSeconds"/> ago, or as it is.</summary>
    public void Look()
    {
        _late = false;
        if (ReactionSeconds <= 0f || _recorded == 0)
            return;
        var wanted = _engine.Time.ElapsedSeconds - ReactionSeconds;
        var index = _newest;
        for (var n = 0; n < _recorded; n++)
        {
            var i = (_newest - n + _history.Length) % _history.Length;
            index = i;
            if (_history[i].Time <= wanted + 1e-6)
                break;
        }
        _seen = _history[index];
        // The enemies beaten since still stand in the memory; one that is gone cannot be asked where it heads.
        _late = true;
    }

    private void ReserveHistory()
    {
        if (ReactionSeconds <= 0f)
            return;
        var frames = (int)MathF.Ceiling(ReactionSeconds * 60f) + 8;
        if (_history.Length < frames)
            _history = new Moment[frames];
        for (var i = 0; i < _history.Length; i++)
        {
            if (_history[i].Enemies == null || _history[i].Enemies.Length < MostEnemies)
                _history[i].Enemies = new EnemySight[Math.Max(MostEnemies, 8)];
            if (_history[i].Hazards == null || _history[i].Hazards.Length < HazardRoom)
                _history[i].Hazards = new HazardSight[HazardRoom];
        }
    }

    private void FindHazards()
    {
        var set = _engine.Set<GroundHazard>();
        if (_hazards.Length < set.Count)
            _hazards = new HazardSight[Math.Max(set.Count, _hazards.Length * 2)];
        _hazardCount = 0;
        for (var i = 0; i < set.Count; i++)
        {
            var hazard = set[i];
            _hazards[_hazardCount++] = new HazardSight { Centre = hazard.Centre, Radius = hazard.Radius, LandsAt = hazard.LandsAt };
        }
    }

    private void FindEnemies()
    {
        _found.Clear();
        LevelSet()?.FindAllInChildren(_found);
        _enemyCount = 0;
        for (var i = 0; i < _found.Count; i++)
        {
            var enemy = _found[i];
            if (!IsAlive(enemy))
                continue;
            if (_enemyCount == _enemies.Length)
                Array.Resize(ref _enemies, _enemies.Length * 2);
            _enemies[_enemyCount++] = new EnemySight
            {
                Enemy = enemy,
                Agent = enemy.Find<NavAgent>(),
                Position = enemy.Transform.Position,
                Speed = enemy.Find<NavAgent>()?.Speed ?? DefaultEnemySpeed,
                Danger = ReachOf(enemy) + BodyRadius + ReachMargin,
                Blocking = BodyOf(enemy) + MoverRadius + BlockMargin,
                Charge = enemy.Find<ChargeDash>(),
            };
        }
    }

    /// <summary>The most enemies the level can show at once: all of its waves.</summary>
    public int MostEnemies { get; private set; }

    /// <summary>Room for the marks on the ground at once: a lobber's goo is marked while in flight and a boss's slam
    /// while it winds up, and a lobber may throw again before its last throw has landed.</summary>
    private int HazardRoom => Math.Max(16, 2 * MostEnemies);

    /// <summary>
    /// Room for all of the level's enemies in the lists a look fills, made as the level starts: growing them when a
    /// wave brings more enemies than ever would allocate in the middle of the fight.
    /// </summary>
    private void ReserveForTheLevel()
    {
        _found.Clear();
        LevelSet()?.FindAllInChildren(_found, includeInactive: true);
        MostEnemies = _found.Count;
        _found.Clear();
        if (_enemies.Length < MostEnemies)
            _enemies = new EnemySight[MostEnemies];
        if (_hazards.Length < HazardRoom)
            _hazards = new HazardSight[HazardRoom];
        _colliders.EnsureCapacity(16);
    }

    /// <summary>The level's own wave set, which holds its enemies; the other levels' sets wait inactive.</summary>
    private SceneObject? LevelSet()
    {
        if (!Outcome.IsPresent())
            return null;
        var sets = Outcome.Transform;
        return Outcome.LevelIndex >= 0 && Outcome.LevelIndex < sets.ChildCount
            ? sets.GetChild(Outcome.LevelIndex).Object
            : Outcome.Object;
    }

    private static bool IsAlive(EnemyHealth enemy) => enemy.IsLiveAndEnabled && !enemy.IsDead;

    // The range is the trigger sphere on the player's own object.
    private float RangeOf(TopDownPlayer player)
    {
        _colliders.Clear();
        player.Object.FindAll(_colliders);
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is SphereCollider { IsTrigger: true } sphere)
                return sphere.Radius * GroundScale(sphere.Transform);
        }
        return 0f;
    }

    private float BodyRadiusOf(TopDownPlayer player)
    {
        _colliders.Clear();
        player.Body.Object.FindAll(_colliders);
        player.Object.FindAll(_colliders);
        for (var i = 0; i < _colliders.Count; i++)
        {
            switch (_colliders[i])
            {
                case CapsuleCollider { IsTrigger: false } capsule:
                    return capsule.Radius * GroundScale(capsule.Transform);
                case CharacterController controller:
                    return controller.Radius * GroundScale(controller.Transform);
            }
        }
        return 0.5f;
    }

    // An enemy's reach is the trigger sphere on its own object, measured on the ground from the enemy's centre.
    private float ReachOf(EnemyHealth enemy)
    {
        _colliders.Clear();
        enemy.Object.FindAll(_colliders);
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is SphereCollider { IsTrigger: true } sphere)
            {
                var offset = sphere.Transform.ToWorldDirection(sphere.Center * sphere.Transform.WorldScale);
                return sphere.Radius * GroundScale(sphere.Transform) + new Vector2(offset.X, offset.Z).Length();
            }
        }
        return 1.5f;
    }

    // An enemy's body is its solid capsule.
    private float BodyOf(EnemyHealth enemy)
    {
        _colliders.Clear();
        enemy.Object.FindAll(_colliders);
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is CapsuleCollider { IsTrigger: false } capsule)
                return capsule.Radius * GroundScale(capsule.Transform);
        }
        return 0.5f;
    }

    private static float GroundScale(Transform transform)
    {
        var scale = transform.WorldScale;
        return MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
    }
}
