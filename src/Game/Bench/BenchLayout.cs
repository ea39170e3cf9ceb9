using ForgeArena.Game.Core;

namespace ForgeArena.Game.Bench;

/// <summary>Which gun or element lies at each of the bench's five places, level by level.</summary>
/// <remarks>Places 0 and 1 hold guns, 2 to 4 elements; an empty place holds nothing. Levels without a row show nothing.</remarks>
public static class BenchLayout
{
    /// <summary>One level's bench: two gun places and three element places, any of them empty.</summary>
    public readonly record struct Row(GunType? Gun1, GunType? Gun2, ElementType? Element1, ElementType? Element2, ElementType? Element3)
    {
        public GunType? Gun(int place) => place == 0 ? Gun1 : Gun2;

        public ElementType? Element(int place) => place switch
        {
            0 => Element1,
            1 => Element2,
            _ => Element3,
        };
    }

    public const int GunPlaces = 2;
    public const int ElementPlaces = 3;

    private static readonly Row[] Rows =
    [
        new(GunType.Rifle, null, ElementType.Heart, null, null),
        new(GunType.Rifle, null, ElementType.Gum, ElementType.Chip, null),
        new(GunType.Rifle, GunType.Pistol, ElementType.Gum, ElementType.Chip, ElementType.Pinata),
        new(GunType.Shotgun, GunType.Pistol, ElementType.Soap, ElementType.Fish, ElementType.Pinata),
        new(GunType.Rifle, GunType.Shotgun, ElementType.Coin, ElementType.Candy, ElementType.Heart),
        new(GunType.Pistol, GunType.Shotgun, ElementType.Pinata, ElementType.Soap, ElementType.Fish),
        new(GunType.Rifle, GunType.Shotgun, ElementType.Heart, ElementType.Coin, ElementType.Candy),
        new(GunType.Pistol, GunType.Shotgun, ElementType.Soap, ElementType.Fish, ElementType.Coin),
        new(GunType.Rifle, GunType.Pistol, ElementType.Gum, ElementType.Chip, ElementType.Pinata),
        new(GunType.Pistol, GunType.Shotgun, ElementType.Soap, ElementType.Fish, ElementType.Candy),
    ];

    public const int LevelCount = 10;

    /// <summary>The row of a level, 1 to 10.</summary>
    public static bool TryGetRow(int level, out Row row)
    {
        var found = level is >= 1 and <= LevelCount;
        row = found ? Rows[level - 1] : default;
        return found;
    }
}
