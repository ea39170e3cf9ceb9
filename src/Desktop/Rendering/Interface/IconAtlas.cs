using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Interface;

/// <summary>A place in the icon atlas, in its pixels from the bottom-left corner, as the graphics card counts them.</summary>
internal readonly record struct IconCell(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>
/// The render texture, with its own depth buffer, that each frame's interface icons are drawn into side by side, and
/// a second of the same size that holds them finished for painting. Packed in rows anew every frame; both grow (to
/// a square power of two) only when a frame's icons need more room.
/// </summary>
internal sealed class IconAtlas : IDisposable
{
    public const int LargestSide = 4096;
    private const int SmallestSide = 512;
    private const int Gap = 2;

    private RenderTexture2D _drawn;
    private RenderTexture2D _shown;
    private int _side;
    private int _rowX, _rowY, _rowHeight;

    /// <summary>Where the icons are drawn in 3D.</summary>
    public RenderTexture2D Drawn => _drawn;

    /// <summary>Where they are finished, to be painted from.</summary>
    public RenderTexture2D Shown => _shown;

    public int Side => _side;

    /// <summary>Rows of texels, from the bottom, that this frame's places reach.</summary>
    public int UsedRows => Math.Min(_side, _rowY + _rowHeight);

    /// <summary>Starts a new packing; the texture is made or grown to at least <paramref name="side"/> pixels.</summary>
    public void Begin(int side)
    {
        side = Math.Min(LargestSide, Math.Max(SmallestSide, side));
        if (_side < side)
        {
            var grown = Math.Max(SmallestSide, _side);
            while (grown < side)
                grown *= 2;
            Unload();
            _drawn = Raylib.LoadRenderTexture(grown, grown);
            _shown = Raylib.LoadRenderTexture(grown, grown);
            Raylib.SetTextureFilter(_shown.Texture, TextureFilter.Bilinear);
            _side = grown;
        }
        _rowX = 0;
        _rowY = 0;
        _rowHeight = 0;
    }

    /// <summary>Room for an icon of this many pixels, or an empty cell when the atlas is full.</summary>
    public IconCell Place(int width, int height)
    {
        if (width > _side || height > _side)
            return default;
        if (_rowX + width > _side)
        {
            _rowY += _rowHeight + Gap;
            _rowX = 0;
            _rowHeight = 0;
        }
        if (_rowY + height > _side)
            return default;
        var cell = new IconCell(_rowX, _rowY, width, height);
        _rowX += width + Gap;
        _rowHeight = Math.Max(_rowHeight, height);
        return cell;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_side == 0)
            return;
        Raylib.UnloadRenderTexture(_drawn);
        Raylib.UnloadRenderTexture(_shown);
        _side = 0;
    }
}
