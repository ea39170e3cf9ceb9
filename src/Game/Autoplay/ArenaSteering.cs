using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// Picks the way the built-in player's character runs. Each frame it weighs standing still against sixteen headings,
/// each run for a moment and followed by the best second move: the character keeps out of every enemy's reach with
/// a way still open after, keeps an enemy within its range and in sight so the gun works, prefers open ground to
/// walls and corners, and otherwise stands still to shoot.
/// </summary>
/// <remarks>
/// In the look ahead every enemy runs at its top speed toward where the character is at each moment, after a head
/// start for the character's reaction time; a heading is as safe as the smallest gap it leaves between the character
/// and any enemy's reach. Headings are on the ground plane: x is world +X and y is world +Z, as the on-screen
/// joystick maps them.
/// </remarks>
internal sealed class ArenaSteering
{
    public const int Headings = 16;

    /// <summary>Seconds of one move of the plan; two moves are looked at.</summary>
    public const float MoveSeconds = 0.3f;

    /// <summary>Samples of one move at which the chase is stepped and the gap measured.</summary>
    public const int MoveSteps = 5;

    /// <summary>How late the character reacts, seconds: enemies are given this much of a head start.</summary>
    public const float EnemyLead = 0.15f;

    /// <summary>A gap (world units) between the character and every reach beyond which more distance adds nothing.</summary>
    public const float SafeGap = 3f;

    private const float MoveLength = MoveSeconds * TopDownPlayer.MoveSpeed;
    private const float StepSeconds = MoveSeconds / MoveSteps;
    private const float MinimumRun = 1f;
    private const float PathRefreshSeconds = 0.25f;
    private const float HomeRadius = 2.5f;
    private const float ClearanceCap = 4f;

    private const float SafetyWeight = 3f;
    private const float RangeWeight = 0.6f;
    private const float ClearanceWeight = 0.3f;
    private const float StillBonus = 0.4f;
    private const float BlockedShotPenalty = 2f;
    private const float ApproachWeight = 1.5f;
    private const float KeepWeight = 0.3f;
    private const float CornerWeight = 1.2f;
    private const float ClosestShare = 0.35f;

    /// <summary>Less room than this from the walls, with enemies about, is a place to be cornered in.</summary>
    private const float CornerRoom = 5f;

    /// <summary>Pushed this long without getting anywhere, the character is held by something the grid does not know.</summary>
    private const float StuckSeconds = 0.25f;
    private const float StuckDistance = 0.5f;

    private static readonly Vector2[] Compass = MakeCompass();

    /// <summary>1: a plan is the move it makes; 2: that move and the best one after it.</summary>
    public int MovesAhead { get; set; } = 2;

    private readonly NavPath _path = new();
    private double _pathAt;
    private Vector3 _pathGoal;
    private Vector2 _last;
    private int _lastHeading = -1;
    private int _blocked = -1;
    private double _movedAt;
    private Vector3 _movedFrom;
    private Vector3[] _start = new Vector3[32];
    private Vector3[] _middle = new Vector3[32];
    private Vector3[] _scratch = new Vector3[32];

    /// <summary>The way to push the joystick this frame, length 0 (stand still) or 1.</summary>
    public Vector2 Steer(ArenaSight view, double now)
    {
        var position = view.PlayerPosition;
        var grid = view.Grid;
        NoteProgress(position, now);
        if (grid != null && !grid.IsWalkable(position) && grid.TryNearestWalkablePoint(position, out var back, out _))
            return _last = Direction(back - position);

        if (view.EnemyCount == 0)
        {
            if (Ground(view.Start - position).Length() <= HomeRadius)
                return _last = Vector2.Zero;
            return _last = Direction(Toward(view, position, view.Start, now) - position);
        }

        if (DodgeCharge(view, grid, position, out var dodge))
            return _last = dodge;

        var player = view.Player!;
        var aim = player.Target.Count > 0 ? player.Target[0] : null;
        var nearest = Nearest(view, position);
        var approach = Vector2.Zero;
        if (aim == null && !InSight(grid, position, view.Enemy(nearest).Position))
            approach = Direction(Toward(view, position, view.Enemy(nearest).Position, now) - position);

        EnsureBuffers(view.EnemyCount);
        for (var i = 0; i < view.EnemyCount; i++)
        {
            ref readonly var enemy = ref view.Enemy(i);
            _start[i] = Advance(in enemy, enemy.Position, position, EnemyLead);
        }

        var best = Vector2.Zero;
        var bestScore = float.NegativeInfinity;
        for (var h = -1; h < Headings; h++)
        {
            var heading = h < 0 ? Vector2.Zero : Compass[h];
            var run = h < 0 ? 0f : MathF.Min(FreeDistance(grid, position, heading), MoveLength);
            if (h >= 0)
                run = MathF.Min(run, ClearOfEnemies(view, position, heading, run));
            if (h >= 0 && (run < MinimumRun || h == _blocked))
                continue;
            var end = position + new Vector3(heading.X, 0f, heading.Y) * run;

            var range = RangeWeight * MathF.Min(MathF.Max(NearestDistance(view, end) - view.Range, 0f), 6f);
            var clearance = ClearanceWeight * MathF.Min(view.Clearance(end), ClearanceCap);
            var corner = CornerWeight * MathF.Max(CornerRoom - view.Clearance(end), 0f);
            var toward = ApproachWeight * Vector2.Dot(heading, approach);
            var keep = KeepWeight * Vector2.Dot(heading, _last);
            var blockedShot = aim != null && !InSight(grid, end, aim.Position);
            // The most this heading could score, were it as safe as can count: when that cannot beat the best so far,
            // its look ahead (most of the work) would change nothing.
            var most = SafetyWeight * SafeGap - range + clearance - corner + toward + keep;
            if (h < 0)
                most += StillBonus;
            if (blockedShot)
                most -= BlockedShotPenalty;
            if (!(most > bestScore))
                continue;

            var first = Run(view, _start, _middle, position, heading, run, 0f);
            var safety = MovesAhead > 1
                ? MathF.Min(BestSecondMove(view, end, first.Closest), first.Struck)
                : Safety(first.Closest, first);
            var score = SafetyWeight * MathF.Min(safety, SafeGap) - range + clearance - corner + toward + keep;
            if (h < 0 && safety > 0f)
                score += StillBonus;
            if (blockedShot)
                score -= BlockedShotPenalty;
            if (score > bestScore)
            {
                bestScore = score;
                best = heading;
                _lastHeading = h;
            }
        }
        return _last = best;
    }

    /// <summary>
    /// Watches whether pushing the stick gets the character anywhere; a heading that has held it in place for a while
    /// (a crate, an enemy's body) is left out until another one has been taken.
    /// </summary>
    private void NoteProgress(Vector3 position, double now)
    {
        _stuck = false;
        if (_last == Vector2.Zero || Ground(position - _movedFrom).Length() > StuckDistance)
        {
            _movedFrom = position;
            _movedAt = now;
            if (_lastHeading != _blocked)
                _blocked = -1;
            return;
        }
        if (now - _movedAt > StuckSeconds)
        {
            _stuck = true;
            _blocked = _lastHeading;
            _movedFrom = position;
            _movedAt = now;
        }
    }

    /// <summary>How far the character can run along a heading before bumping into an enemy's body.</summary>
    private static float ClearOfEnemies(ArenaSight view, Vector3 from, Vector2 heading, float run)
    {
        var direction = new Vector2(heading.X, heading.Y);
        var origin = Ground(from);
        for (var i = 0; i < view.EnemyCount; i++)
        {
            ref readonly var enemy = ref view.Enemy(i);
            var offset = Ground(enemy.Position) - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 0f)
                continue;
            var side = offset - direction * along;
            var reach = enemy.Blocking;
            var sideSquared = side.LengthSquared();
            if (sideSquared >= reach * reach)
                continue;
            run = MathF.Min(run, MathF.Max(0f, along - MathF.Sqrt(reach * reach - sideSquared)));
        }
        return run;
    }

    /// <summary>
    /// How safe the best second move from <paramref name="from"/> leaves the character, the enemies starting from
    /// <see cref="_middle"/> and the first move's closest gap being <paramref name="closest"/>; once a move is found
    /// safe by <see cref="SafeGap"/> or more the others are not looked at, as more safety than that counts for nothing.
    /// </summary>
    private float BestSecondMove(ArenaSight view, Vector3 from, float closest)
    {
        var best = Safety(closest, Run(view, _middle, _scratch, from, Vector2.Zero, 0f, MoveSeconds));
        for (var h = 0; h < Headings && !(best >= SafeGap); h++)
        {
            var heading = Compass[h];
            var run = MathF.Min(FreeDistance(view.Grid, from, heading), MoveLength);
            if (run < MinimumRun)
                continue;
            best = MathF.Max(best, Safety(closest, Run(view, _middle, _scratch, from, heading, run, MoveSeconds)));
        }
        return best;
    }

    /// <summary>
    /// A plan's safety: mostly the gap it ends with, partly the closest it comes on the way. The end tells plans apart
    /// even when an enemy already close makes every plan's closest gap the same.
    /// </summary>
    private static float Safety(float firstClosest, (float Closest, float End, float Struck) second) =>
        MathF.Min(ClosestShare * MathF.Min(firstClosest, second.Closest) + (1f - ClosestShare) * second.End, second.Struck);

    /// <summary>
    /// Runs the character one move along a heading (stopping after <paramref name="run"/> and waiting out the move)
    /// while every enemy chases where it is; returns the smallest gap between the character and any enemy's reach
    /// along the way and the gap at the end, and leaves the enemies' positions at the end in <paramref name="after"/>.
    /// </summary>
    private static (float Closest, float End, float Struck) Run(ArenaSight view, Vector3[] before, Vector3[] after, Vector3 from,
        Vector2 heading, float run, float elapsed)
    {
        var count = view.EnemyCount;
        Array.Copy(before, after, count);
        var direction = new Vector3(heading.X, 0f, heading.Y);
        var closest = float.PositiveInfinity;
        var end = float.PositiveInfinity;
        for (var step = 1; step <= MoveSteps; step++)
        {
            var point = from + direction * MathF.Min(run, MoveLength * step / MoveSteps);
            end = float.PositiveInfinity;
            for (var i = 0; i < count; i++)
            {
                ref readonly var enemy = ref view.Enemy(i);
                if (enemy.ChargeSpeed > 0f)
                {
                    // A charging enemy holds still until its dash, then sweeps its lane. The stretch of the lane it
                    // has not yet passed is no place to be: it may start late or run faster than it seems, and
                    // nobody outruns a dash along its own lane. Where it has passed is safe again.
                    var time = elapsed + step * StepSeconds;
                    var passed = Charging(in enemy, MathF.Max(time - EnemyLead, 0f));
                    after[i] = Charging(in enemy, EnemyLead + time);
                    var laneEnd = enemy.Position + enemy.ChargeDirection * enemy.ChargeLeft;
                    var danger = MathF.Max(enemy.Danger, enemy.ChargeStrike);
                    end = MathF.Min(end, DistanceToStretch(Ground(point), Ground(passed), Ground(laneEnd)) - danger);
                    continue;
                }
                after[i] = Advance(in enemy, after[i], point, StepSeconds);
                end = MathF.Min(end, Ground(after[i] - point).Length() - enemy.Danger);
            }
            // A marked patch about to be struck is no place to be until it has landed.
            var now = elapsed + step * StepSeconds;
            for (var k = 0; k < view.HazardCount; k++)
            {
                ref readonly var hazard = ref view.Hazard(k);
                if (now > hazard.LandsAt - view.SeenAt + HazardAfter)
                    continue;
                end = MathF.Min(end, Ground(point - hazard.Centre).Length() - hazard.Radius - HazardMargin);
            }
            closest = MathF.Min(closest, end);
        }
        return (closest, end, StruckGap(view, from, direction, run, elapsed));
    }

    /// <summary>
    /// The gap between the character and the edge of every marked patch that lands during this move, at the moment it
    /// lands (negative: inside it, struck); <see cref="float.PositiveInfinity"/> when none lands. Being struck spoils
    /// the whole plan, whatever follows.
    /// </summary>
    private static float StruckGap(ArenaSight view, Vector3 from, Vector3 direction, float run, float elapsed)
    {
        var struck = float.PositiveInfinity;
        for (var k = 0; k < view.HazardCount; k++)
        {
            ref readonly var hazard = ref view.Hazard(k);
            var landsIn = (float)(hazard.LandsAt - view.SeenAt) - elapsed;
            if (landsIn < -HazardAfter || landsIn > MoveSeconds)
                continue;
            var at = from + direction * MathF.Min(run, MoveLength * MathF.Max(landsIn, 0f) / MoveSeconds);
            struck = MathF.Min(struck, Ground(at - hazard.Centre).Length() - hazard.Radius - HazardMargin);
        }
        return struck;
    }

    /// <summary>Where a charging enemy is <paramref name="seconds"/> from now: still while it aims, then down its lane.</summary>
    private static Vector3 Charging(in EnemySight enemy, float seconds) =>
        enemy.Position + enemy.ChargeDirection * MathF.Min(enemy.ChargeSpeed * MathF.Max(seconds - enemy.ChargeDelay, 0f), enemy.ChargeLeft);

    private static float DistanceToStretch(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length > 1e-8f ? Math.Clamp(Vector2.Dot(point - a, ab) / length, 0f, 1f) : 0f;
        return (point - (a + ab * t)).Length();
    }

    /// <summary>Where an enemy at <paramref name="from"/> is after <paramref name="seconds"/>: a charging one runs down
    /// its lane, any other walks toward the point.</summary>
    private static Vector3 Advance(in EnemySight enemy, Vector3 from, Vector3 toward, float seconds) =>
        enemy.ChargeSpeed > 0f
            ? from + enemy.ChargeDirection * (enemy.ChargeSpeed * seconds)
            : Chase(from, toward, enemy.Speed * seconds);

    /// <summary>An enemy at <paramref name="from"/> after walking up to <paramref name="distance"/> toward a point.</summary>
    private static Vector3 Chase(Vector3 from, Vector3 toward, float distance)
    {
        var offset = Ground(toward - from);
        var length = offset.Length();
        if (length <= distance || length < 1e-5f)
            return toward with { Y = from.Y };
        var moved = offset * (distance / length);
        return from + new Vector3(moved.X, 0f, moved.Y);
    }

    /// <summary>Room for <paramref name="count"/> enemies at once, made before the fight needs it.</summary>
    public void Reserve(int count) => EnsureBuffers(count);

    private void EnsureBuffers(int count)
    {
        if (_start.Length >= count)
            return;
        var size = Math.Max(count, _start.Length * 2);
        _start = new Vector3[size];
        _middle = new Vector3[size];
        _scratch = new Vector3[size];
    }

    /// <summary>
    /// Standing in a charger's marked lane, a person steps out of it sideways before anything else, and keeps to the
    /// side first taken while that charger aims: a lane that follows the character is outrun by running on, not by
    /// turning back into it. The first side is the one the character already stands on, or the more open one when it
    /// stands on the lane's middle; a wall close ahead turns it round.
    /// </summary>
    private bool DodgeCharge(ArenaSight view, NavGrid? grid, Vector3 position, out Vector2 dodge)
    {
        dodge = Vector2.Zero;
        var worst = float.PositiveInfinity;
        ChargeDash? from = null;
        var sign = 0f;
        for (var i = 0; i < view.EnemyCount; i++)
        {
            ref readonly var enemy = ref view.Enemy(i);
            if (enemy.ChargeSpeed <= 0f)
                continue;
            var lane = Ground(enemy.ChargeDirection);
            var offset = Ground(position - enemy.Position);
            var along = Vector2.Dot(offset, lane);
            if (along < -1f || along > enemy.ChargeLeft + enemy.ChargeStrike)
                continue;
            var lateral = offset - lane * along;
            var apart = lateral.Length();
            if (apart >= enemy.ChargeStrike + LaneMargin || apart >= worst)
                continue;
            worst = apart;
            from = enemy.Charge;
            var normal = new Vector2(-lane.Y, lane.X);
            var across = Vector2.Dot(lateral, normal);
            if (enemy.Charge == _dodging && enemy.Charge != null)
                sign = _stuck ? -_dodgeSign : _dodgeSign;
            else if (MathF.Abs(across) > CentreBand)
                sign = MathF.Sign(across);
            else
                sign = view.Clearance(position + new Vector3(normal.X, 0f, normal.Y) * LookAside) >=
                       view.Clearance(position - new Vector3(normal.X, 0f, normal.Y) * LookAside) ? 1f : -1f;
            var side = normal * sign;
            if (!IsWayOut(view, grid, position, side, i) && IsWayOut(view, grid, position, -side, i))
            {
                sign = -sign;
                side = -side;
            }
            dodge = side;
        }
        _dodging = from;
        _dodgeSign = sign;
        if (worst == float.PositiveInfinity)
            return false;
        var plain = false;
        for (var i = 0; i < view.EnemyCount && !plain; i++)
        {
            if (view.Enemy(i).Charge == from)
                plain = IsWayOut(view, grid, position, dodge, i) || IsWayOut(view, grid, position, -dodge, i);
        }
        // Caught between two lanes, neither side is a plain way out: the look ahead weighs every heading instead.
        return plain;
    }

    /// <summary>
    /// Whether stepping out of charger <paramref name="lane"/>'s lane along <paramref name="side"/> has room before a wall or
    /// an enemy's body and does not step into another charger's lane.
    /// </summary>
    private static bool IsWayOut(ArenaSight view, NavGrid? grid, Vector3 position, Vector2 side, int lane)
    {
        if (Room(view, grid, position, side) < LaneMargin * 2f)
            return false;
        var landing = Ground(position) + side * LookAside;
        for (var i = 0; i < view.EnemyCount; i++)
        {
            ref readonly var enemy = ref view.Enemy(i);
            if (i == lane || enemy.ChargeSpeed <= 0f)
                continue;
            var start = Ground(enemy.Position);
            var end = start + Ground(enemy.ChargeDirection) * enemy.ChargeLeft;
            if (DistanceToStretch(landing, start, end) < enemy.ChargeStrike + LaneMargin)
                return false;
        }
        return true;
    }

    /// <summary>How far the character can run along a heading before a wall or an enemy's body.</summary>
    private static float Room(ArenaSight view, NavGrid? grid, Vector3 from, Vector2 heading) =>
        ClearOfEnemies(view, from, heading, FreeDistance(grid, from, heading));

    /// <summary>Nearer the lane's middle than this, neither side is the one the character stands on.</summary>
    private const float CentreBand = 0.5f;

    /// <summary>How far to each side the character judges the room before picking a way out of a lane.</summary>
    private const float LookAside = 3f;

    private ChargeDash? _dodging;
    private bool _stuck;
    private float _dodgeSign;

    private const float LaneMargin = 1f;

    /// <summary>Kept between the character and the edge of a marked patch, and how long after it lands it is still
    /// avoided, for a landing a little late.</summary>
    private const float HazardMargin = 0.6f;
    private const float HazardAfter = 0.05f;

    /// <summary>How far the character can run along a heading before a wall, up to one move and a bit.</summary>
    private static float FreeDistance(NavGrid? grid, Vector3 from, Vector2 heading)
    {
        var limit = MoveLength + 1f;
        if (grid == null)
            return limit;
        var step = grid.CellSize * 0.5f;
        var direction = new Vector3(heading.X, 0f, heading.Y);
        var free = 0f;
        for (var d = step; d <= limit; d += step)
        {
            if (!grid.IsWalkable(from + direction * d))
                return free;
            free = d;
        }
        return limit;
    }

    private static int Nearest(ArenaSight view, Vector3 position)
    {
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < view.EnemyCount; i++)
        {
            var distance = Ground(view.Enemy(i).Position - position).LengthSquared();
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }

    private static float NearestDistance(ArenaSight view, Vector3 point) =>
        Ground(view.Enemy(Nearest(view, point)).Position - point).Length();

    private static bool InSight(NavGrid? grid, Vector3 from, Vector3 to) =>
        grid == null || grid.HasLineOfSight(from, to with { Y = from.Y });

    /// <summary>The next point on the way to a goal: the goal when in sight, else the next corner round the walls.</summary>
    private Vector3 Toward(ArenaSight view, Vector3 from, Vector3 goal, double now)
    {
        var grid = view.Grid;
        var search = view.PathSearch;
        if (grid == null || search == null || InSight(grid, from, goal))
            return goal;
        if (now >= _pathAt || Ground(goal - _pathGoal).Length() > 2f)
        {
            _pathAt = now + PathRefreshSeconds;
            _pathGoal = goal;
            search.FindPath(from, goal, _path);
        }
        for (var i = 0; i < _path.Count; i++)
        {
            if (Ground(_path[i] - from).Length() > grid.CellSize)
                return _path[i];
        }
        return goal;
    }

    private static Vector2 Direction(Vector3 offset)
    {
        var way = Ground(offset);
        return way.LengthSquared() > 1e-8f ? Vector2.Normalize(way) : Vector2.Zero;
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    private static Vector2[] MakeCompass()
    {
        var compass = new Vector2[Headings];
        for (var h = 0; h < Headings; h++)
        {
            var angle = h * (2f * MathF.PI / Headings);
            compass[h] = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        }
        return compass;
    }
}
