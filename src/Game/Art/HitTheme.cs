namespace ForgeArena.Game.Art;

/// <summary>The look of a hit, one per weapon theme.</summary>
public enum HitTheme
{
    /// <summary>Hearts pop out of a pink flash.</summary>
    Hearts,
    /// <summary>A sticky pink splat.</summary>
    Gum,
    /// <summary>Crackling electric sparks.</summary>
    Sparks,
    /// <summary>A burst of confetti, as from a pinata.</summary>
    Confetti,
    /// <summary>Soap bubbles bursting.</summary>
    Bubbles,
    /// <summary>A splash of water.</summary>
    Splash,
    /// <summary>A burst of gold coins.</summary>
    Coins,
    /// <summary>A shower of sweets.</summary>
    Sweets,
}
