namespace ForgeArena.Platform.Navigation;

/// <summary>How a walkable grid is baked.</summary>
public sealed record NavSettings
{
    /// <summary>Side of one square cell, in world units.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Obstacles grow by this much, so an agent's centre on a walkable cell keeps its body off the walls.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Height of the ground the agents walk on.</summary>
    public float GroundHeight { get; init; }

    /// <summary>Obstacles whose top is at most this far above the ground are walked over (floors, rugs).</summary>
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>Obstacles whose bottom is at least this far above the ground are walked under.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>Largest grid side in cells; a bake that would need more is refused.</summary>
    public int MaxCellsPerSide { get; init; } = 2048;

    internal void Validate()
    {
        if (!(CellSize > 0f) || !float.IsFinite(CellSize))
            throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "Cell size must be positive.");
        if (!(AgentRadius >= 0f) || !float.IsFinite(AgentRadius))
            throw new ArgumentOutOfRangeException(nameof(AgentRadius), AgentRadius, "Agent radius must not be negative.");
        if (!(AgentHeight > StepHeight))
            throw new ArgumentOutOfRangeException(nameof(AgentHeight), AgentHeight, "Agent height must exceed step height.");
    }
}
