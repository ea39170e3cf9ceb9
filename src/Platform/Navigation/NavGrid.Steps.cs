namespace ForgeArena.Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Cost of a straight step between neighbouring cells; a diagonal step costs <see cref="DiagonalStepCost"/>.</summary>
    public const int StraightStepCost = 10;
    public const int DiagonalStepCost = 14;
    internal const int StepDirections = 8;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly int[] _stepOffset = new int[StepDirections];

    /// <summary>For every cell, a bit per direction (see <see cref="TryStep"/>) for each step allowed out of it.</summary>
    internal byte[] OpenSteps => _openSteps;

    /// <summary>How far the cell number moves with a step in each direction.</summary>
    internal int[] StepOffsets => _stepOffset;

    /// <summary>The walkable neighbour of a cell in one of eight directions; a diagonal step needs both cells beside
    /// it open, so no path cuts a corner.</summary>
    internal bool TryStep(int cell, int direction, out int neighbour, out int cost)
    {
        cost = direction < 4 ? StraightStepCost : DiagonalStepCost;
        if ((_openSteps[cell] & (1 << direction)) == 0)
        {
            neighbour = NoCell;
            return false;
        }
        neighbour = cell + _stepOffset[direction];
        return true;
    }

    /// <summary>Works out once, for every cell, which of the eight steps out of it are allowed.</summary>
    private void FindOpenSteps()
    {
        for (var direction = 0; direction < StepDirections; direction++)
            _stepOffset[direction] = StepZ[direction] * Width + StepX[direction];
        for (var z = 0; z < Height; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = z * Width + x;
                byte open = 0;
                if (!_blocked[cell])
                {
                    for (var direction = 0; direction < StepDirections; direction++)
                    {
                        var dx = StepX[direction];
                        var dz = StepZ[direction];
                        if (IsWalkable(x + dx, z + dz) && (dx == 0 || dz == 0 || (IsWalkable(x + dx, z) && IsWalkable(x, z + dz))))
                            open |= (byte)(1 << direction);
                    }
                }
                _openSteps[cell] = open;
            }
        }
    }

    /// <summary>Octile estimate of the step cost between two cells; never more than the true cost.</summary>
    internal int EstimateCost(int from, int to)
    {
        var dx = Math.Abs(from % Width - to % Width);
        var dz = Math.Abs(from / Width - to / Width);
        return StraightStepCost * Math.Max(dx, dz) + (DiagonalStepCost - StraightStepCost) * Math.Min(dx, dz);
    }

    /// <summary>World length of a step cost.</summary>
    internal float CostToDistance(int cost) => cost * CellSize / StraightStepCost;
}
