using Raylib_cs;

namespace ForgeArena.Tests.Desktop;

/// <summary>Reads a saved screenshot back, to tell a drawn frame from a blank one.</summary>
internal sealed class ScreenshotImage : IDisposable
{
    private Image _image;

    public ScreenshotImage(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _image = Raylib.LoadImage(path);
        if (_image.Width == 0)
            throw new InvalidDataException($"'{path}' is not a readable image");
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>Pixel colour with the origin at the top-left, as the file stores it.</summary>
    public Color At(int x, int y) => Raylib.GetImageColor(_image, x, y);

    /// <summary>How many distinct colours a coarse grid of samples finds: 1 for a blank frame.</summary>
    public int DistinctColoursSampled(int step = 8)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
        for (var x = 0; x < Width; x += step)
        {
            var c = At(x, y);
            seen.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
        }
        return seen.Count;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
