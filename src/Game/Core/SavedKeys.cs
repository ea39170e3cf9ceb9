namespace ForgeArena.Game.Core;

/// <summary>The keys of everything the game keeps between runs; renaming one loses the player's progress.</summary>
public static class SavedKeys
{
    /// <summary>The level the player plays next, 1-based; 1 when nothing is saved.</summary>
    public const string CurrentLevel = "CurrentLevel";

    /// <summary>The weapon forged last; 0 when nothing is saved.</summary>
    public const string GunNum = "GunNum";

    /// <summary>Nonzero until the first tutorial prompt has been shown; 1 when nothing is saved.</summary>
    public const string Tut = "Tut";

    /// <summary>The test range's level; nothing in the game writes it; 0 when nothing is saved.</summary>
    public const string LevelNum = "LevelNum";

    /// <summary>
    /// The number the level badges show: how many levels the player has reached, counting on past 10 while the level
    /// played is the one drawn; its own key, so the four above keep their meaning. Nothing saved reads as the
    /// current level.
    /// </summary>
    public const string LevelCount = "LevelCount";

    /// <summary>The most stars level N has earned, 0 to 3, under "Best.Stars.N"; nothing saved: none yet.</summary>
    public const string BestStarsPrefix = "Best.Stars.";

    /// <summary>Level N's quickest win in tenths of a second, under "Best.Time.N"; nothing saved: not yet won.</summary>
    public const string BestTimePrefix = "Best.Time.";

    /// <summary>The hero's looks chosen in the wardrobe: hat, suit colour and shot trail, each a number (0: the plain one).</summary>
    public const string LookHat = "Look.Hat";
    public const string LookColour = "Look.Colour";
    public const string LookTrail = "Look.Trail";

    public const int CurrentLevelDefault = 1;
    public const int GunNumDefault = 0;
    public const int TutDefault = 1;
    public const int LevelNumDefault = 0;
}
