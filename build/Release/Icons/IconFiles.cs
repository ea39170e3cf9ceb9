using ForgeArena.Game.Art.Icon;

namespace ForgeArena.Release.Icons;

/// <summary>The game's icon drawn once in every size, and the desktops' icon files made from it.</summary>
internal sealed class IconFiles
{
    private readonly Dictionary<int, IconImage> _images;

    public IconFiles()
    {
        _images = GameIcon.Sizes.AsParallel().Select(size => (size, image: GameIcon.Draw(size)))
            .ToDictionary(p => p.size, p => p.image);
        Ico = IcoFile.Encode(Sizes.Where(s => s <= 256).Select(s => _images[s]).ToArray());
        Icns = IcnsFile.Encode(Sizes.Select(s => _images[s]).ToArray());
    }

    public static IReadOnlyList<int> Sizes => GameIcon.Sizes;

    public byte[] Png(int size) => PngFile.Encode(_images[size]);

    /// <summary>Windows' icon file, 16 to 256 pixels.</summary>
    public byte[] Ico { get; }

    /// <summary>macOS's icon file, 16 to 512 pixels.</summary>
    public byte[] Icns { get; }
}
