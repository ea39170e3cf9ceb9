namespace ForgeArena.Game.Content;

/// <summary>The names a wave file may use: the enemy kinds the arena can make and the gates enemies enter by.</summary>
public static class WaveVocabulary
{
    public static readonly string[] Kinds = ["Grunt", "Runner", "Brute", "Charger", "Lobber", "Boss"];
    public static readonly string[] Gates = ["North", "South", "East", "West", "NorthEast", "NorthWest", "SouthEast", "SouthWest"];
}
