using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Navigation;

namespace ForgeArena.Game.Autoplay;

/// <summary>
/// Picks the way the built-in player's character runs: toward the nearest enemy until one is in range, still while
/// the gun works on enemies at a safe distance, and away from an enemy that comes close, choosing among sixteen
/// headings the one with open ground ahead, room to spare from the walls and the most distance from every enemy.
/// </summary>
/// <remarks>
/// Headings are on the ground plane: x is world +X and y is world +Z, as the on-screen joystick maps them.
/// </remarks>
internal sealed class ArenaSteering
{
    public const int Headings = 16;

    /// <summary>Closer than this beyond an enemy's reach, the player backs away.</summary>
    public const float BackAwayGap = 1.2f;

    /// <summary>Far enough beyond the nearest reach to stop backing away, short of the range's edge.</summary>
    public const float SafeGap = 3f;

    /// <summary>How far ahead a heading is tested for walls and enemies.</summary>
    public const float LookAhead = 3f;

    /// <summary>How far ahead enemies are expected to walk, seconds.</summary>
    public const float EnemyLead = 0.2f;

    // Going somewhere, only enemies about to reach the character matter; backing away, more distance is better.
    private const float ApproachGapCap = BackAwayGap + 0.5f;
    private const float FleeGapCap = 4f;

    private const float PathRefreshSeconds = 0.25f;
    private const float HomeRadius = 2.5f;
    private const float ClearanceCap = 5f;

    private static readonly Vector2[] Compass = MakeCompass();

    private readonly NavPath _path = new();
    private double _pathAt;
    private Vector3 _pathGoal;
    private bool _backingAway;

    /// <summary>The way to push the joystick this frame, length 0 (stand still) or 1.</summary>
    public Vector2 Steer(ArenaView view, double now)
    {
        var player = view.Player!;
        var position = view.PlayerPosition;

        if (view.EnemyCount == 0)
        {
            _backingAway = false;
            if (Ground(view.Start - position).Length() <= HomeRadius)
                return Vector2.Zero;
            return Best(view, position, Toward(view, position, view.Start, now), towardWeight: 2f, gapCap: ApproachGapCap);
        }

        var nearestGap = float.PositiveInfinity;
        var nearest = 0;
        for (var i = 0; i < view.EnemyCount; i++)
        {
            ref readonly var enemy = ref view.Enemy(i);
            var gap = Ground(enemy.Position - position).Length() - enemy.Danger;
            if (gap < nearestGap)
            {
                nearestGap = gap;
                nearest = i;
            }
        }

        var safeGap = MathF.Min(SafeGap, MathF.Max(BackAwayGap + 0.5f, (view.Range - view.Enemy(nearest).Danger) * 0.6f));
        _backingAway = nearestGap < (_backingAway ? safeGap : BackAwayGap);
        if (_backingAway)
            return Best(view, position, AwayFromEnemies(view, position), towardWeight: 1f, gapCap: FleeGapCap);

        if (player.Target.Count > 0)
        {
            var aim = player.Target[0].Position;
            if (view.Grid == null || view.Grid.HasLineOfSight(position, aim with { Y = position.Y }))
                return Vector2.Zero;
            return Best(view, position, Toward(view, position, aim, now), towardWeight: 2.5f, gapCap: ApproachGapCap);
        }

        return Best(view, position, Toward(view, position, view.Enemy(nearest).Position, now), towardWeight: 2.5f,
            gapCap: ApproachGapCap);
    }

    /// <summary>The heading that best trades going the wanted way against open ground, room and enemies.</summary>
    private static Vector2 Best(ArenaView view, Vector3 position, Vector2 wanted, float towardWeight, float gapCap)
    {
        var best = Vector2.Zero;
        var bestScore = float.NegativeInfinity;
        for (var h = 0; h < Headings; h++)
        {
            var heading = Compass[h];
            var free = FreeDistance(view, position, heading);
            if (free < 0.5f)
                continue;
            var ahead = position + new Vector3(heading.X, 0f, heading.Y) * MathF.Min(free, LookAhead);
            var score = towardWeight * Vector2.Dot(heading, wanted)
                        + 2f * Math.Clamp(GapFromEnemies(view, ahead), -3f, gapCap)
                        + 0.6f * MathF.Min(view.Clearance(ahead), ClearanceCap)
                        + 0.3f * MathF.Min(free, LookAhead);
            if (score > bestScore)
            {
                bestScore = score;
                best = heading;
            }
        }
        return bestScore == float.NegativeInfinity ? wanted : best;
    }

    /// <summary>How far the character can run along a heading before a wall, up to <see cref="LookAhead"/> and a bit.</summary>
    private static float FreeDistance(ArenaView view, Vector3 from, Vector2 heading)
    {
        var grid = view.Grid;
        var limit = LookAhead + 1f;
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

    /// <summary>The smallest gap between a point and any enemy's reach, with the enemies a little further on.</summary>
    private static float GapFromEnemies(ArenaView view, Vector3 point)
    {
        var gap = float.PositiveInfinity;
        for (var i = 0; i < view.EnemyCount; i++)
        {
            ref readonly var enemy = ref view.Enemy(i);
            var at = enemy.Position + enemy.Velocity * EnemyLead;
            gap = MathF.Min(gap, Ground(at - point).Length() - enemy.Danger);
        }
        return gap;
    }

    /// <summary>Away from the enemies, the nearest counting most.</summary>
    private static Vector2 AwayFromEnemies(ArenaView view, Vector3 position)
    {
        var away = Vector2.Zero;
        for (var i = 0; i < view.EnemyCount; i++)
        {
            ref readonly var enemy = ref view.Enemy(i);
            var offset = Ground(position - enemy.Position);
            var distance = offset.Length();
            if (distance < 1e-4f)
                continue;
            var gap = MathF.Max(distance - enemy.Danger, 0.25f);
            away += offset / distance / (gap * gap);
        }
        return away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) : Vector2.Zero;
    }

    /// <summary>The way toward a goal: straight when in sight, else along a path round the walls.</summary>
    private Vector2 Toward(ArenaView view, Vector3 from, Vector3 goal, double now)
    {
        var grid = view.Grid;
        var search = view.PathSearch;
        var target = goal;
        if (grid != null && search != null && !grid.HasLineOfSight(from, goal with { Y = from.Y }))
        {
            if (now >= _pathAt || Ground(goal - _pathGoal).Length() > 2f)
            {
                _pathAt = now + PathRefreshSeconds;
                _pathGoal = goal;
                search.FindPath(from, goal, _path);
            }
            for (var i = 0; i < _path.Count; i++)
            {
                target = _path[i];
                if (Ground(target - from).Length() > grid.CellSize)
                    break;
            }
        }
        var way = Ground(target - from);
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
