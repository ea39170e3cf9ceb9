using ForgeArena.Platform;

namespace ForgeArena.Game.Art;

/// <summary>The game's bright toy-box colours, shared by every model and effect of the forge.</summary>
public static class Palette
{
    // Pinks and reds.
    public static readonly Color4 CandyPink = Color4.FromHex("#FF7EB6");
    public static readonly Color4 HotPink = Color4.FromHex("#FF3F8E");
    public static readonly Color4 Blush = Color4.FromHex("#FFC2DA");
    public static readonly Color4 HeartRed = Color4.FromHex("#FF3D5E");
    public static readonly Color4 Cherry = Color4.FromHex("#E8283E");
    public static readonly Color4 Coral = Color4.FromHex("#FF7A5C");

    // Yellows, oranges and golds.
    public static readonly Color4 Sunny = Color4.FromHex("#FFD93D");
    public static readonly Color4 Lemon = Color4.FromHex("#FFF07A");
    public static readonly Color4 Tangerine = Color4.FromHex("#FF9A2E");
    public static readonly Color4 Gold = Color4.FromHex("#FFC21F");
    public static readonly Color4 GoldDeep = Color4.FromHex("#E59512");
    public static readonly Color4 GoldPale = Color4.FromHex("#FFE58A");

    // Greens.
    public static readonly Color4 Mint = Color4.FromHex("#5CE6B5");
    public static readonly Color4 Leaf = Color4.FromHex("#4CC95E");
    public static readonly Color4 LeafDark = Color4.FromHex("#2E9E55");
    public static readonly Color4 BoardGreen = Color4.FromHex("#1FA360");
    public static readonly Color4 BoardDark = Color4.FromHex("#157A4A");
    public static readonly Color4 BillGreen = Color4.FromHex("#7ED67A");
    public static readonly Color4 BillPale = Color4.FromHex("#D4F5C4");
    public static readonly Color4 Lime = Color4.FromHex("#B6F03C");

    // Blues and purples.
    public static readonly Color4 SkyBlue = Color4.FromHex("#4FB8FF");
    public static readonly Color4 Ocean = Color4.FromHex("#2F7BEA");
    public static readonly Color4 Aqua = Color4.FromHex("#6FE3F5");
    public static readonly Color4 ElectricBlue = Color4.FromHex("#3DA9FF");
    public static readonly Color4 CyanGlow = Color4.FromHex("#7DF6FF");
    public static readonly Color4 Lilac = Color4.FromHex("#B690FF");
    public static readonly Color4 Grape = Color4.FromHex("#8A5CF0");
    public static readonly Color4 Lavender = Color4.FromHex("#D9C6FF");

    // Neutrals.
    public static readonly Color4 White = Color4.FromHex("#FFFFFF");
    public static readonly Color4 Cream = Color4.FromHex("#FFF4E2");
    public static readonly Color4 Ink = Color4.FromHex("#2B2B3A");
    public static readonly Color4 InkSoft = Color4.FromHex("#4A4A63");

    // Gun metals and woods.
    public static readonly Color4 Steel = Color4.FromHex("#7F93B3");
    public static readonly Color4 SteelDark = Color4.FromHex("#4F5D7A");
    public static readonly Color4 SteelLight = Color4.FromHex("#BCCBE0");
    public static readonly Color4 Gunmetal = Color4.FromHex("#3C4660");
    public static readonly Color4 Wood = Color4.FromHex("#D08A4C");
    public static readonly Color4 WoodDark = Color4.FromHex("#9C5E30");
    public static readonly Color4 WoodLight = Color4.FromHex("#E8AE72");

    // The forge.
    public static readonly Color4 Iron = Color4.FromHex("#5A6482");
    public static readonly Color4 IronDark = Color4.FromHex("#3A415A");
    public static readonly Color4 Brick = Color4.FromHex("#C9624A");
    public static readonly Color4 BrickDark = Color4.FromHex("#9A4436");
    public static readonly Color4 Stone = Color4.FromHex("#9AA3B8");
    public static readonly Color4 Ember = Color4.FromHex("#FF7A1F");
    public static readonly Color4 Flame = Color4.FromHex("#FFB347");
    public static readonly Color4 WhiteHot = Color4.FromHex("#FFF6D8");
    public static readonly Color4 LaserRed = Color4.FromHex("#FF3355");

    /// <summary>A colour seen through: the same hue with <paramref name="alpha"/> opacity.</summary>
    public static Color4 Clear(Color4 color, float alpha) => color.WithAlpha(alpha);
}
