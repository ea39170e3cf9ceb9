using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.Arena.Player;

/// <summary>
/// Lets the keys, a gamepad's stick or the built-in player steer the on-screen joystick through the "Horizontal"
/// and "Vertical" axes whenever no finger holds it.
/// </summary>
public sealed class JoystickKeys : Component, IFrameUpdate
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    public Joystick joystick = null!;

    public void OnFrame()
    {
        var direction = new Vector2(Input.Axis(HorizontalAxis), Input.Axis(VerticalAxis));
        if (direction.LengthSquared() > 1f)
            direction = Vector2.Normalize(direction);
        joystick.SetExternalDirection(direction);
    }
}
