using System.Numerics;
using ForgeArena.Desktop.Rendering.World;
using ForgeArena.Platform.Particles;
using Raylib_cs;

namespace ForgeArena.Desktop.Rendering.Particles;

/// <summary>
/// One texture with a cell for each of an engine's <see cref="ParticleKinds"/>, painted from the kinds' pictures when
/// first needed (a window must be open by then), and again when kinds are added after that, with mipmaps so small distant particles
/// stay smooth. Painting takes a good part of a tenth of a second, so the window starts it on another thread while it
/// opens, and the first frame with particles only uploads what was painted.
/// </summary>
internal sealed class ParticleAtlas : IDisposable
{
    private const int CellPixels = 128;
    private const int Columns = 4;
    private ParticleKind[] _painted = [];
    private const int Size = CellPixels * Columns;
    private const int Subsamples = 4;

    private Texture2D _texture;
    private static Task<(ParticleKind[] Kinds, byte[] Pixels)>? _painting;

    /// <summary>Starts painting, on another thread, the kinds the engine has now.</summary>
    public static void PaintInBackground(ParticleKinds kinds)
    {
        var painted = Snapshot(kinds);
        _painting = Task.Run(() => (painted, TextureLevels.WithSmallerLevels(Paint(painted), Size)));
    }

    public bool IsLoaded { get; private set; }

    public uint TextureId => _texture.Id;

    /// <summary>The cell of the kind at <paramref name="index"/> in texture coordinates.</summary>
    public static (float U0, float V0, float U1, float V1) Cell(int index)
    {
        const float inset = 0.5f / Size;
        var u0 = (index % Columns) / (float)Columns;
        var v0 = (index / Columns) / (float)Columns;
        return (u0 + inset, v0 + inset, u0 + 1f / Columns - inset, v0 + 1f / Columns - inset);
    }

    public void EnsureLoaded(ParticleKinds kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        if (IsLoaded && Painted(kinds))
            return;
        Dispose();
        _painted = Snapshot(kinds);
        var levels = TakeEarlyPainting(_painted) ?? TextureLevels.WithSmallerLevels(Paint(_painted), Size);
        // The smaller levels come made: having the graphics driver make them cost more than painting the atlas.
        _texture = TextureLevels.Upload(levels, Size);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        IsLoaded = true;
    }

    /// <summary>RGBA bytes of the whole atlas; grey stays white where nothing is drawn, so edges never darken.</summary>
    internal static byte[] Paint(ParticleKinds kinds) => Paint(Snapshot(kinds));

    /// <summary>Whether the texture holds exactly these kinds, in this order (asked every frame: allocates nothing).</summary>
    private bool Painted(ParticleKinds kinds)
    {
        if (_painted.Length != kinds.Count)
            return false;
        for (var i = 0; i < _painted.Length; i++)
        {
            if (!ReferenceEquals(_painted[i], kinds[i]))
                return false;
        }
        return true;
    }

    private static ParticleKind[] Snapshot(ParticleKinds kinds)
    {
        var all = new ParticleKind[kinds.Count];
        for (var i = 0; i < all.Length; i++)
            all[i] = kinds[i];
        return all;
    }

    /// <summary>The atlas painted in the background, if it has exactly <paramref name="kinds"/>.</summary>
    private static byte[]? TakeEarlyPainting(ParticleKind[] kinds)
    {
        var painting = _painting;
        _painting = null;
        if (painting == null)
            return null;
        var (painted, pixels) = painting.GetAwaiter().GetResult();
        return painted.AsSpan().SequenceEqual(kinds) ? pixels : null;
    }

    private static byte[] Paint(ParticleKind[] kinds)
    {
        var pixels = new byte[Size * Size * 4];
        Array.Fill(pixels, (byte)255);
        for (var i = 0; i < Size * Size; i++)
            pixels[i * 4 + 3] = 0;
        // The cells do not overlap: each is painted on a core of its own.
        Parallel.For(0, kinds.Length, i => PaintCell(pixels, kinds[i], i));
        return pixels;
    }

    private static void PaintCell(byte[] pixels, ParticleKind kind, int index)
    {
        var left = index % Columns * CellPixels;
        var top = index / Columns * CellPixels;
        const float step = 2f / (CellPixels * Subsamples);
        for (var py = 0; py < CellPixels; py++)
        {
            for (var px = 0; px < CellPixels; px++)
            {
                float alpha = 0f, light = 0f;
                for (var sy = 0; sy < Subsamples; sy++)
                {
                    for (var sx = 0; sx < Subsamples; sx++)
                    {
                        var x = -1f + ((px * Subsamples + sx) + 0.5f) * step;
                        var y = -1f + ((py * Subsamples + sy) + 0.5f) * step;
                        var (a, l) = kind.Shade(x, y);
                        alpha += a;
                        light += a * l;
                    }
                }
                var o = ((top + py) * Size + left + px) * 4;
                var grey = alpha > 0f ? ToByte(light / alpha) : (byte)255;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = grey;
                pixels[o + 3] = ToByte(alpha / (Subsamples * Subsamples));
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        if (!IsLoaded)
            return;
        Raylib.UnloadTexture(_texture);
        IsLoaded = false;
    }
}
