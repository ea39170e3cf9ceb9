using System.Numerics;

namespace ForgeArena.Platform.Navigation;

public sealed partial class NavigationSystem
{
    // Room for a full arena of walkers up front, so that a wave coming on does not grow the list mid-fight.
    private readonly List<NavAgent> _agents = new(1024);
    private readonly AgentHash _hash = new();
    private long _hashFrame = -1;
    private float _largestRadius;
    private int _lastSerial;

    /// <summary>Room for the neighbours one agent looks at; in a denser crowd an agent heeds only the first it finds.</summary>
    internal readonly NavAgent[] NeighbourScratch = new NavAgent[32];

    public int AgentCount => _agents.Count;
    public NavAgent GetAgent(int index) => _agents[index];

    internal void Register(NavAgent agent)
    {
        if (agent.SlotInSystem >= 0)
            return;
        agent.EnsureSerial(++_lastSerial);
        agent.SlotInSystem = _agents.Count;
        _agents.Add(agent);
    }

    internal void Unregister(NavAgent agent)
    {
        var slot = agent.SlotInSystem;
        if (slot < 0)
            return;
        var last = _agents[^1];
        _agents[slot] = last;
        last.SlotInSystem = slot;
        _agents.RemoveAt(_agents.Count - 1);
        agent.SlotInSystem = -1;
        if (_agents.Count == 0)
            _hash.Forget();
    }

    /// <summary>Takes the agents' positions once per frame, before the first agent moves.</summary>
    internal void PrepareFrame()
    {
        var frame = _engine.Time.FrameCount;
        if (_hashFrame == frame)
            return;
        _hashFrame = frame;
        _hash.Rebuild(_agents, 0.25f);
        _largestRadius = _hash.LargestRadius;
    }

    /// <summary>Other agents that may come within <paramref name="reach"/> of <paramref name="agent"/>'s body.</summary>
    internal int FindNeighbours(NavAgent agent, Vector3 position, float reach, NavAgent[] into) =>
        _hash.Query(new Vector2(position.X, position.Z), agent.Radius + _largestRadius + reach, agent, into);
}
