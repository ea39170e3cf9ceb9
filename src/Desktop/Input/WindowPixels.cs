using Raylib_cs;

namespace ForgeArena.Desktop.Input;

/// <summary>
/// The window's size in the pixels the frame is drawn in and the pointer is read in, asked afresh each time.
/// </summary>
/// <remarks>
/// The window library keeps a "screen" size that it stops updating while the window is in exclusive fullscreen, and
/// a size change may land between two polls of one frame: whoever lays out or draws asks here, never keeps a size
/// from an earlier frame. On a Mac the drawing size counts the display's own pixels, so the screen size is the one
/// that matches the pointer there.
/// </remarks>
internal static class WindowPixels
{
    public static int Width => OperatingSystem.IsMacOS() ? Raylib.GetScreenWidth() : Raylib.GetRenderWidth();

    public static int Height => OperatingSystem.IsMacOS() ? Raylib.GetScreenHeight() : Raylib.GetRenderHeight();
}
