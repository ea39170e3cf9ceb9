using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Draws the on-screen stick only while a pointer or a finger holds it, and always on a touch screen, where it is
/// the way to move: a player on keys or a gamepad sees the arena, not a ring over it. Hidden, it still takes the
/// press that starts a drag.
/// </summary>
public sealed class JoystickShownWhileHeld : Component, IFrameUpdate
{
    public Joystick Joystick = null!;
    public InterfaceImage Ring = null!;
    public SceneObject Handle = null!;

    protected override void OnFirstActivation() => OnFrame();

    public void OnFrame()
    {
        var shown = Input.IsTouchPlatform || Joystick.IsDragging;
        if (Ring.Enabled != shown)
            Ring.Enabled = shown;
        if (Handle.IsShown != shown)
        {
            if (shown)
                Handle.Show();
            else
                Handle.Hide();
        }
    }
}
