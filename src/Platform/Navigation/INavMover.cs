using System.Numerics;

namespace ForgeArena.Platform.Navigation;

/// <summary>
/// Moves an agent's object in its place (a character controller, for one). The agent has already kept the step off
/// blocked cells; the mover may shorten it further. The agent reads its transform afterwards.
/// </summary>
public interface INavMover
{
    void Move(Vector3 displacement);
}
