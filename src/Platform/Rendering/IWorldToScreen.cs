using System.Numerics;

namespace ForgeArena.Platform.Rendering;

/// <summary>
/// Projects world points to the screen for canvases that float in the world (an enemy's health bar).
/// The main camera provides it.
/// </summary>
public interface IWorldToScreen
{
    /// <summary>
    /// X and y in pixels from the bottom-left corner of the screen; z is the distance in front of the camera
    /// (zero or less means behind it, and a canvas there is not shown).
    /// </summary>
    Vector3 ToScreen(Vector3 world);
}
