using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Shake;
using ForgeArena.Platform;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Game.Arena.View;

/// <summary>
/// The camera seen from behind and above the hero: a rig that follows the hero, a pivot that leans a few degrees
/// toward where the joystick points, and the camera with its shake.
/// </summary>
internal static class ArenaCameraRig
{
    private static readonly Vector3 Offset = new(0f, 21f, -13.5f);

    public static (Camera Camera, FollowCamera Follow) Build(Scene scene, Joystick joystick)
    {
        var rig = scene.CreateObject("Camera Rig");
        var follow = rig.Attach<FollowCamera>();

        var pivot = rig.CreateChild("Look Ahead");
        pivot.Attach<AimCtrl>(a =>
        {
            a.joystick = joystick;
            a.sensitivity = new Vector2(6f, 4f);
            a.HorizontalLock = new Vector2(-2.5f, 2.5f);
            a.VerticalLock = new Vector2(-2f, 2f);
        });

        var eye = pivot.CreateChild("Main Camera");
        eye.Transform.LocalPosition = Offset;
        eye.Transform.LocalRotation = Rotations.LookingAlong(-Offset + new Vector3(0f, 1.5f, 2f));
        var camera = eye.Attach<Camera>(c =>
        {
            c.FieldOfView = 52f;
            c.FogStart = 70f;
            c.FogEnd = 190f;
            c.SkyTopColor = ArenaPalette.SkyTop;
            c.SkyBottomColor = ArenaPalette.SkyBottom;
        });
        eye.Attach<CameraShake>();
        eye.Attach<CameraDepthTextureMode>(d => d.depthTextureMode = DepthTextureMode.Depth);

        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.LookingAlong(new Vector3(0.35f, -1f, 0.55f));
        sun.Attach<DirectionalLight>(l => l.Intensity = 0.75f);
        return (camera, follow);
    }
}
