using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Lines;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange;

/// <summary>Draws where the laser gun aims as a green line on the debug overlay, one frame at a time.</summary>
public sealed class RayViewerComplete : Component, IFrameUpdate
{
    private static readonly Color4 AimColor = new(0f, 1f, 0f, 1f);

    public float weaponRange = 50f;
    private Camera fpsCam = null!;

    protected override void OnFirstActivation() => fpsCam = FindInParents<Camera>()!;

    public void OnFrame()
    {
        var lineOrigin = fpsCam.FromViewport(new Vector3(0.5f, 0.5f, 0f));
        DebugLines.Of(Engine).AddRay(lineOrigin, fpsCam.Transform.Forward * weaponRange, AimColor);
    }
}
