namespace ForgeArena.Game.Core;

/// <summary>
/// What stars buy: looks for the hero and its shots, never power. Each kind has its plain look first, free, and the
/// rest unlock as the stars earned over all the levels add up.
/// </summary>
public static class Wardrobe
{
    /// <summary>One look: its name on the wardrobe card and the star total that unlocks it.</summary>
    public sealed record Choice(string Name, int Stars);

    public static readonly IReadOnlyList<Choice> Hats =
    [
        new("No hat", 0), new("Party hat", 3), new("Baseball cap", 7), new("Chef's hat", 12), new("Horned helmet", 17), new("Crown", 24),
    ];

    public static readonly IReadOnlyList<Choice> Colours =
    [
        new("Cadet blue", 0), new("Cherry red", 2), new("Mint green", 5), new("Grape", 10), new("Sunshine", 15), new("Midnight", 21),
    ];

    public static readonly IReadOnlyList<Choice> Trails =
    [
        new("Glow", 0), new("Sparkles", 4), new("Hearts", 9), new("Rainbow", 14), new("Comet", 20),
    ];

    /// <summary>The three kinds in the card's order, with the key each is saved under.</summary>
    public static readonly IReadOnlyList<(string Title, string Key, IReadOnlyList<Choice> Choices)> Kinds =
    [
        ("HAT", SavedKeys.LookHat, Hats),
        ("SUIT", SavedKeys.LookColour, Colours),
        ("SHOT TRAIL", SavedKeys.LookTrail, Trails),
    ];

    public static bool IsUnlocked(Choice choice, int stars) => stars >= choice.Stars;
}

/// <summary>The looks the hero wears: a hat, a suit colour and a trail behind its shots, each a number into
/// <see cref="Wardrobe"/>'s lists (0: the plain one).</summary>
public readonly record struct HeroLook(int Hat, int Colour, int Trail)
{
    /// <summary>The looks chosen in the wardrobe; one that the stars earned do not unlock (a damaged file) is the plain one.</summary>
    public static HeroLook Chosen(Progress progress, int designedLevels)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var stars = progress.StarTotal(designedLevels);
        int Pick(string key, IReadOnlyList<Wardrobe.Choice> choices)
        {
            var chosen = progress.Look(key, choices.Count);
            return Wardrobe.IsUnlocked(choices[chosen], stars) ? chosen : 0;
        }
        return new HeroLook(Pick(SavedKeys.LookHat, Wardrobe.Hats), Pick(SavedKeys.LookColour, Wardrobe.Colours),
            Pick(SavedKeys.LookTrail, Wardrobe.Trails));
    }
}
