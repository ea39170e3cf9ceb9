using System.Runtime.CompilerServices;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// The navigation of one engine: the walkable grid of the loaded scene, the path search over it, the flow fields
/// shared by agents chasing the same target, and the agents themselves, bucketed each frame for keeping apart.
/// </summary>
/// <remarks>
/// How agents plan: a destination is reduced to its nearest walkable cell, and nothing is planned again while that
/// cell stays the same. The first agent heading for a cell searches an A* path of its own (a lone agent pays for one
/// search); an agent that finds another already heading for the same cell reads a flow field for it instead, built
/// once and shared by every agent that follows, and an agent reading a field keeps to fields when its target moves
/// on. A chase of many agents after one moving target therefore costs one field each time the target enters another
/// cell, however many agents chase it.
/// </remarks>
public sealed partial class NavigationSystem
{
    private static readonly ConditionalWeakTable<Engine, NavigationSystem> Systems = new();

    private readonly Engine _engine;
    private NavGrid? _grid;
    private Scene? _bakedFor;
    private FlowField[] _fields = [];
    private int[] _heading = [];

    private NavigationSystem(Engine engine) => _engine = engine;

    public static NavigationSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Systems.GetValue(engine, static e => new NavigationSystem(e));
    }

    /// <summary>The grid baked for the loaded scene; null before a bake and once that scene is unloaded.</summary>
    public NavGrid? Grid => _grid != null && _bakedFor is { IsLoaded: true } ? _grid : null;

    /// <summary>The path search over <see cref="Grid"/>.</summary>
    public NavPathSearch? PathSearch { get; private set; }

    /// <summary>Bumped at every bake, so agents plan again on the new grid.</summary>
    public int GridVersion { get; private set; }

    /// <summary>How many flow fields are kept for reuse (distinct targets chased at once).</summary>
    public int SharedFieldCount { get; set; } = 4;

    /// <summary>
    /// How many agents must chase one target before they share a flow field: building one covers the whole grid, which
    /// a few agents' own path searches undercut.
    /// </summary>
    public int SharedCrowdSize { get; set; } = 6;

    /// <summary>
    /// How many times in a row an agent on a path of its own may mend the path's end when its target moves to another
    /// cell, instead of searching again (0, the default: it always searches again).
    /// </summary>
    public int PathEndRepairs { get; set; }

    /// <summary>Path ends mended so far, in place of a search.</summary>
    public int PathRepairCount { get; internal set; }

    /// <summary>Flow fields built so far.</summary>
    public int FieldBuildCount { get; private set; }

    /// <summary>Paths searched so far by agents and callers.</summary>
    public int PathSearchCount => PathSearch?.SearchCount ?? 0;

    /// <summary>Time agents spent choosing how to reach their destinations (fields and searches), in stopwatch ticks.</summary>
    public long PlanningTicks { get; internal set; }

    /// <summary>Bakes the grid of the scene being built (or the active scene) from obstacles in world space.</summary>
    public NavGrid Bake(NavBounds bounds, IReadOnlyList<NavObstacle> obstacles, NavSettings? settings = null)
    {
        var grid = NavGrid.Bake(bounds, obstacles, settings ?? new NavSettings());
        _grid = grid;
        _bakedFor = _engine.Scenes.ActiveScene;
        PathSearch = new NavPathSearch(grid);
        // Made with the grid, not when a crowd first forms in the middle of a fight.
        _fields = new FlowField[Math.Max(1, SharedFieldCount)];
        for (var i = 0; i < _fields.Length; i++)
            _fields[i] = new FlowField(grid, NewFieldQueue(grid)) { LastUsedFrame = long.MinValue };
        _heading = new int[grid.CellCount];
        RecountHeading();
        GridVersion++;
        return grid;
    }

    // Each field keeps its own queue: it searches on only as far as its agents need, and later agents take it further.
    private static CostBuckets NewFieldQueue(NavGrid grid) => new(Math.Max(grid.Width, grid.Height) * 4);

    /// <summary>Bakes from whatever <paramref name="source"/> reports, e.g. the physical world's static colliders.</summary>
    public NavGrid Bake(NavBounds bounds, INavObstacleSource source, NavSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        var obstacles = new List<NavObstacle>();
        source.CollectObstacles(obstacles);
        return Bake(bounds, obstacles, settings);
    }

    /// <summary>The field toward <paramref name="targetCell"/>: a kept one if any, else the least recently used
    /// one rebuilt for it.</summary>
    internal FlowField AcquireField(NavGrid grid, int targetCell)
    {
        var frame = _engine.Time.FrameCount;
        FlowField? oldest = null;
        for (var i = 0; i < _fields.Length; i++)
        {
            var field = _fields[i];
            if (field.IsBuilt && field.TargetCell == targetCell)
            {
                field.LastUsedFrame = frame;
                return field;
            }
            if (oldest == null || field.LastUsedFrame < oldest.LastUsedFrame)
                oldest = field;
        }
        if (_fields.Length < Math.Max(1, SharedFieldCount))
        {
            oldest = new FlowField(grid, NewFieldQueue(grid));
            Array.Resize(ref _fields, _fields.Length + 1);
            _fields[^1] = oldest;
        }
        oldest!.Build(targetCell);
        oldest.LastUsedFrame = frame;
        FieldBuildCount++;
        return oldest;
    }

    /// <summary>Whether a kept field already leads to <paramref name="targetCell"/>.</summary>
    internal bool HasField(int targetCell)
    {
        for (var i = 0; i < _fields.Length; i++)
        {
            if (_fields[i].IsBuilt && _fields[i].TargetCell == targetCell)
                return true;
        }
        return false;
    }

    /// <summary>Agents other than the caller currently heading for a cell.</summary>
    internal int HeadingCount(int cell) => (uint)cell < (uint)_heading.Length ? _heading[cell] : 0;

    internal void ChangeHeading(int from, int to)
    {
        if ((uint)from < (uint)_heading.Length && _heading[from] > 0)
            _heading[from]--;
        if ((uint)to < (uint)_heading.Length)
            _heading[to]++;
    }

    private void RecountHeading()
    {
        for (var i = 0; i < _agents.Count; i++)
            _agents[i].ForgetPlan();
    }
}
