using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>Keeps its object facing the way a camera faces, so a flat display on it is seen face-on.</summary>
public sealed class Billboard : Component, IAfterFrameUpdate
{
    public Transform cam = null!;

    public void OnAfterFrame() => Transform.LookAt(Transform.Position + cam.Forward, cam.Up);
}
