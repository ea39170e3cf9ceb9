namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// The stars a won level earns, each for a skill: one for the win, one for forging the weapon the order asked for,
/// one for a clean fight, losing at most <see cref="CleanFightBlows"/> blows' worth of health. A lost level earns none.
/// </summary>
public static class LevelStars
{
    /// <summary>
    /// A fight is clean with this many blows taken or fewer. A blow is a tenth of the bar, what one swing takes; a
    /// heavy hit counts the blows it lands at once (a dash of three is three).
    /// </summary>
    public const int CleanFightBlows = 2;

    public const string ForWin = "Level cleared";
    public const string ForOrder = "Forged the order";
    public const string ForCleanFight = "Clean fight";

    /// <summary>Stars earned and why, in the order the win screen shows them.</summary>
    /// <param name="Blows">Blows taken in the fight.</param>
    public readonly record struct Award(bool Won, bool FollowedOrder, bool CleanFight, int Blows)
    {
        public int Count => Won ? 1 + (FollowedOrder ? 1 : 0) + (CleanFight ? 1 : 0) : 0;

        /// <summary>Whether each of the three stars is lit: win, order, clean fight.</summary>
        public bool Lit(int star) => Won && star switch { 0 => true, 1 => FollowedOrder, _ => CleanFight };

        public IReadOnlyList<string> Reasons
        {
            get
            {
                if (!Won)
                    return [];
                var reasons = new List<string>(3) { ForWin };
                if (FollowedOrder)
                    reasons.Add(ForOrder);
                if (CleanFight)
                    reasons.Add(ForCleanFight);
                return reasons;
            }
        }
    }

    public static Award For(bool won, int weaponUsed, int weaponOrdered, int blowsTaken) =>
        new(won, won && weaponUsed == weaponOrdered, won && blowsTaken <= CleanFightBlows, blowsTaken);

    /// <summary>What star <paramref name="star"/> (0 win, 1 order, 2 clean fight) asks for, as the win screen lists it.</summary>
    public static string Needs(int star, string orderName) => star switch
    {
        0 => "Clear every wave",
        1 => $"Forge the order: {orderName}",
        _ => $"Clean fight: {CleanFightBlows} blows or fewer",
    };
}
