using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Pans its object (a camera looking down) with mouse button 0, so the ground point grabbed at the press stays under
/// the pointer.
/// </summary>
public sealed class ViewDrag : Component, IFrameUpdate
{
    public Vector3 hit_position;
    public Vector3 current_position;
    public Vector3 camera_position;
    public float z;

    public void OnFrame()
    {
        if (Input.MousePressed(0))
        {
            hit_position = new Vector3(Input.PointerPosition, 0f);
            camera_position = Transform.Position;
        }
        if (Input.MouseHeld(0))
        {
            current_position = new Vector3(Input.PointerPosition, 0f);
            LeftMouseDrag();
        }
    }

    private void LeftMouseDrag()
    {
        var depth = camera_position.Y;
        current_position.Z = depth;
        hit_position.Z = depth;
        var camera = Camera.Primary(Engine)!;
        var a = camera.FromScreen(current_position);
        var b = camera.FromScreen(hit_position);
        Transform.Position = camera_position - (a - b);
    }
}
