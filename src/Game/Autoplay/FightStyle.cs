namespace ForgeArena.Game.Autoplay;

/// <summary>How the built-in player fights: how often it looks up and decides, how late it sees the field, and how
/// many moves ahead it plans.</summary>
/// <param name="LookSeconds">Seconds between two looks; the stick stays put between them.</param>
/// <param name="ReactionSeconds">It sees the field as it was this long ago.</param>
/// <param name="MovesAhead">1: only the move it makes; 2: that move and the best one after it.</param>
public sealed record FightStyle(double LookSeconds, float ReactionSeconds, int MovesAhead)
{
    /// <summary>The game's own player: looks ten times a second, sees the field as it is, plans two moves.</summary>
    public static readonly FightStyle BuiltIn = new(0.1, 0f, 2);

    /// <summary>
    /// A casual person at the keyboard: looks and re-plans four times a second, sees the field as it was a quarter
    /// of a second ago, and thinks no further than the move it makes.
    /// </summary>
    public static readonly FightStyle Casual = new(0.25, 0.25f, 1);
}
