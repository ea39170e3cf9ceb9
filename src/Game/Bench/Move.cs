using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>Turns its object one degree a frame about its own up axis: the bench's turntable.</summary>
public sealed class Move : Component, IFrameUpdate
{
    public void OnFrame() => Transform.Rotate(new Vector3(0f, 1f, 0f));
}
