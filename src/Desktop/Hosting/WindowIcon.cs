using System.Runtime.InteropServices;
using ForgeArena.Game.Art.Icon;
using ForgeArena.Platform;
using Raylib_cs;

namespace ForgeArena.Desktop.Hosting;

/// <summary>
/// The game's icon on its window and in the task bar, in the sizes desktops pick from. It is painted on another thread
/// once the first frame is on screen, so it costs the window's opening nothing, and set on the window when ready.
/// </summary>
/// <remarks>A window on macOS has no icon of its own: there the application bundle's icon shows in the dock.</remarks>
internal sealed class WindowIcon(GameLog log)
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    private Task<IconImage[]>? _painting;
    private bool _done = OperatingSystem.IsMacOS();

    public void PaintInBackground() => _painting ??= Task.Run(() => Array.ConvertAll(Sizes, GameIcon.Draw));

    /// <summary>Sets the icon on the window once it is painted; call it on the window's thread, once a frame.</summary>
    public void SetWhenPainted()
    {
        if (_done || _painting is not { IsCompleted: true } painting)
            return;
        _done = true;
        if (painting.IsCompletedSuccessfully)
            Set(painting.Result);
        else
            log.Warning($"the window's icon could not be painted: {painting.Exception?.InnerException?.Message}");
    }

    private static unsafe void Set(IconImage[] pictures)
    {
        var pins = Array.ConvertAll(pictures, p => GCHandle.Alloc(p.Rgba, GCHandleType.Pinned));
        try
        {
            var images = stackalloc Image[pictures.Length];
            for (var i = 0; i < pictures.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = pictures[i].Size,
                    Height = pictures[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window library copies the pixels before it returns.
            Raylib.SetWindowIcons(images, pictures.Length);
        }
        finally
        {
            foreach (var pin in pins)
                pin.Free();
        }
    }
}
