using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.Arena.View;

/// <summary>Makes the camera on its object render the depth textures the scene asks for.</summary>
public sealed class CameraDepthTextureMode : Component
{
    internal DepthTextureMode depthTextureMode;

    protected override void OnCreate() => SetCameraDepthTextureMode();

    private void SetCameraDepthTextureMode()
    {
        var camera = Find<Camera>();
        if (camera != null)
            camera.DepthTextureMode = depthTextureMode;
    }
}
