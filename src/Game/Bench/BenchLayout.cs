namespace ForgeArena.Game.Bench;

/// <summary>Which gun or element lies at each of the bench's five places, level by level.</summary>
/// <remarks>Places 0 and 1 hold guns, 2 to 4 elements; null leaves a place empty. Levels without a row show nothing.</remarks>
public static class BenchLayout
{
    public const int PlaceCount = 5;
    public const int FirstElementPlace = 2;

    private static readonly string?[][] Rows =
    [
        ["Rifle", null, "Heart", null, null],
        ["Rifle", null, "Gum", "Chip", null],
        ["Rifle", "Pistol", "Gum", "Chip", "Pinata"],
        ["Shotgun", "Pistol", "Soap", "Fish", "Pinata"],
        ["Rifle", "Shotgun", "Coin", "Candy", "Heart"],
        ["Pistol", "Shotgun", "Pinata", "Soap", "Fish"],
        ["Rifle", "Shotgun", "Heart", "Coin", "Candy"],
        ["Pistol", "Shotgun", "Soap", "Fish", "Coin"],
        ["Rifle", "Pistol", "Gum", "Chip", "Pinata"],
        ["Pistol", "Shotgun", "Soap", "Fish", "Candy"],
    ];

    public const int LevelCount = 10;

    /// <summary>The row of a level, 1 to 10.</summary>
    public static bool TryGetRow(int level, out IReadOnlyList<string?> row)
    {
        var found = level is >= 1 and <= LevelCount;
        row = found ? Rows[level - 1] : [];
        return found;
    }
}
