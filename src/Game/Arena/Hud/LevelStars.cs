namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// The stars a won level earns, each with its reason: one for the win, one for forging the weapon the order asked
/// for, one for finishing with at least half of the health bar. A lost level earns none.
/// </summary>
public static class LevelStars
{
    public const float HealthThreshold = 0.5f;

    public const string ForWin = "Level cleared";
    public const string ForOrder = "Forged the order";
    public const string ForHealth = "Half health kept";

    /// <summary>Stars earned and why, in the order the win screen shows them.</summary>
    public readonly record struct Award(bool Won, bool FollowedOrder, bool KeptHealth)
    {
        public int Count => Won ? 1 + (FollowedOrder ? 1 : 0) + (KeptHealth ? 1 : 0) : 0;

        /// <summary>Whether each of the three stars is lit: win, order, health.</summary>
        public bool Lit(int star) => Won && star switch { 0 => true, 1 => FollowedOrder, _ => KeptHealth };

        public IReadOnlyList<string> Reasons
        {
            get
            {
                if (!Won)
                    return [];
                var reasons = new List<string>(3) { ForWin };
                if (FollowedOrder)
                    reasons.Add(ForOrder);
                if (KeptHealth)
                    reasons.Add(ForHealth);
                return reasons;
            }
        }
    }

    public static Award For(bool won, int weaponUsed, int weaponOrdered, float healthLeft) =>
        new(won, won && weaponUsed == weaponOrdered, won && healthLeft >= HealthThreshold);
}
