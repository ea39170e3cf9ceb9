/*
 * Holds the game's colours as named constants that model code reads directly, often through the
 * alias P. Each one is parsed from a six-digit hex string when the type is initialised, and none
 * is derived from another, so equal values are still separate settings. Recolouring one name
 * changes each model that uses it, which can reach beyond the group it is listed in. Should
 * parsing throw for a single entry, the type initialiser would fail and the whole palette would be
 * unusable. Confetti is one shared array whose elements remain writable, so readers must not
 * modify it.
 */
using ForgeArena.Platform;

namespace ForgeArena.Game.Art;

/// <summary>The arena's colours: the hero, the three enemy kinds, the ground, props and effects.</summary>
public static class ArenaPalette
{
    // Shared details.
    public static readonly Color4 Ink = Color4.FromHex("#2A2440");
    /// <summary>
    /// Pure white also appears as HeroHelmet, Tooth, PetalWhite and Puff; each can be tinted
    /// without touching the others.
    /// </summary>
    public static readonly Color4 EyeWhite = Color4.FromHex("#FFFFFF");
    public static readonly Color4 Shine = Color4.FromHex("#F4FBFF");

    // The hero.
    public static readonly Color4 HeroSuit = Color4.FromHex("#2F9BFF");
    public static readonly Color4 HeroSuitDark = Color4.FromHex("#1E6FD9");
    public static readonly Color4 HeroHelmet = Color4.FromHex("#FFFFFF");
    public static readonly Color4 HeroVisor = Color4.FromHex("#233A6E");
    public static readonly Color4 HeroVisorGlow = Color4.FromHex("#63F2FF");
    public static readonly Color4 HeroAccent = Color4.FromHex("#FFC928");
    public static readonly Color4 HeroPack = Color4.FromHex("#FF8A3D");
    public static readonly Color4 HeroBoot = Color4.FromHex("#3B3F6B");

    // Grunt: a round purple blob with horns.
    public static readonly Color4 GruntBody = Color4.FromHex("#9B5CFF");
    public static readonly Color4 GruntBelly = Color4.FromHex("#D2B4FF");
    public static readonly Color4 GruntDark = Color4.FromHex("#6A35C9");
    public static readonly Color4 GruntHorn = Color4.FromHex("#FFE7B0");

    // Runner: small, lean and lime.
    public static readonly Color4 RunnerBody = Color4.FromHex("#8BE33B");
    public static readonly Color4 RunnerDark = Color4.FromHex("#4FA81C");
    public static readonly Color4 RunnerStripe = Color4.FromHex("#E6FF6B");
    public static readonly Color4 RunnerSpike = Color4.FromHex("#2E7D32");

    // Charger: a stocky teal bull with a golden horn and a pale armoured brow.
    public static readonly Color4 ChargerBody = Color4.FromHex("#22B8C8");
    public static readonly Color4 ChargerDark = Color4.FromHex("#14798F");
    public static readonly Color4 ChargerHorn = Color4.FromHex("#FFC83D");
    public static readonly Color4 ChargerPlate = Color4.FromHex("#EAF4FF");
    /// <summary>
    /// Red is the strongest channel here and the weakest in the teal ChargerBody, so the two stay
    /// easy to tell apart.
    /// </summary>
    public static readonly Color4 ChargeLane = Color4.FromHex("#FF3B3B");

    // Brute: big, heavy, red-orange with armour plates.
    public static readonly Color4 BruteBody = Color4.FromHex("#FF5A36");
    /// <summary>
    /// Used for the Brute's legs, hips, jaw and fists, which sets them off from the brighter torso,
    /// head and upper arms.
    /// </summary>
    public static readonly Color4 BruteDark = Color4.FromHex("#C7361E");
    /// <summary>
    /// Covers the plates, belt, helmet, cuffs and boots, so one edit here recolours the whole suit
    /// of armour.
    /// </summary>
    public static readonly Color4 BruteArmour = Color4.FromHex("#8C9BB5");
    /// <summary>
    /// Picks out trim, rivets and spikes on top of BruteArmour. It has to stay clearly lighter, or
    /// those small pieces merge with the plates.
    /// </summary>
    public static readonly Color4 BruteArmourLight = Color4.FromHex("#C3CEE0");
    public static readonly Color4 BruteTusk = Color4.FromHex("#FFF3D6");

    // Enemy eyes glow a little so faces read from above.
    public static readonly Color4 AngryEye = Color4.FromHex("#FFE45C");
    /// <summary>
    /// Unlike AngryEye above, which the Brute draws with a glow of 0.7, this is a dark tone.
    /// </summary>
    public static readonly Color4 Mouth = Color4.FromHex("#3A1240");
    public static readonly Color4 Tooth = Color4.FromHex("#FFFFFF");

    // Ground and border.
    public static readonly Color4 TileLight = Color4.FromHex("#F6DEAC");
    public static readonly Color4 TileDark = Color4.FromHex("#EBC98C");
    /// <summary>
    /// The darkest of the three floor tones: red falls from 246 in TileLight to 235 in TileDark and
    /// 207 here, so the joints stand out against both tiles.
    /// </summary>
    public static readonly Color4 Grout = Color4.FromHex("#CFA66C");
    public static readonly Color4 Border = Color4.FromHex("#F4A98A");
    public static readonly Color4 BorderDark = Color4.FromHex("#D9866A");
    public static readonly Color4 Meadow = Color4.FromHex("#6CC458");
    public static readonly Color4 MeadowLight = Color4.FromHex("#82D66A");

    // Walls: toy bricks.
    public static readonly Color4 BrickA = Color4.FromHex("#FF7A8A");
    /// <summary>
    /// Swaps places with BrickA from column to column and between the two courses, so the two need
    /// enough contrast to show the checkerboard.
    /// </summary>
    public static readonly Color4 BrickB = Color4.FromHex("#FFB36B");
    /// <summary>
    /// Reaches beyond walls: the toy blocks' letter tiles and the star on the barrel use it too.
    /// </summary>
    public static readonly Color4 WallCap = Color4.FromHex("#FFF4E0");
    /// <summary>
    /// Shares its name with a size in ArenaSizes; the alias P keeps colour and dimensions apart
    /// where both are used.
    /// </summary>
    public static readonly Color4 WallPost = Color4.FromHex("#6C8CFF");
    public static readonly Color4 WallPostCap = Color4.FromHex("#FFD447");

    // Obstacles.
    public static readonly Color4 Rock = Color4.FromHex("#A9B4C8");
    /// <summary>
    /// Forms the lids of the rock pillar's two taller columns and the whole of its shortest one, so
    /// it must contrast with both Rock and RockDark.
    /// </summary>
    public static readonly Color4 RockLight = Color4.FromHex("#CBD3E2");
    public static readonly Color4 RockDark = Color4.FromHex("#8692A8");
    public static readonly Color4 Moss = Color4.FromHex("#7BCB5A");
    public static readonly Color4 Hay = Color4.FromHex("#FFD66B");
    /// <summary>
    /// Colours the middle ring on the bale's ends, between two areas of Hay, and the loose straws.
    /// </summary>
    public static readonly Color4 HayDark = Color4.FromHex("#E8B84A");
    public static readonly Color4 Twine = Color4.FromHex("#C9743D");
    /// <summary>
    /// Paints a cube and also the star on that cube's letter tile. The star is readable because the
    /// WallCap tile lies between them; BlockBlue and its heart work the same way.
    /// </summary>
    public static readonly Color4 BlockRed = Color4.FromHex("#FF5D73");
    public static readonly Color4 BlockBlue = Color4.FromHex("#4DA6FF");
    public static readonly Color4 BlockYellow = Color4.FromHex("#FFD23F");
    public static readonly Color4 BlockMint = Color4.FromHex("#4FE0B6");
    /// <summary>
    /// Used on the statue and also for the Brute's belt buckle. ChargerHorn has the same value but
    /// is set separately.
    /// </summary>
    public static readonly Color4 Gold = Color4.FromHex("#FFC83D");
    public static readonly Color4 GoldDark = Color4.FromHex("#E69B1E");
    public static readonly Color4 Marble = Color4.FromHex("#F3F0FA");
    /// <summary>
    /// Alternates with Marble from tier to tier of the statue's base, which keeps the steps
    /// distinct.
    /// </summary>
    public static readonly Color4 MarbleShade = Color4.FromHex("#D9D3EA");

    // Loose things.
    public static readonly Color4 Wood = Color4.FromHex("#E0A064");
    public static readonly Color4 WoodDark = Color4.FromHex("#B8753F");
    /// <summary>
    /// Serves the crate's side panels and also the lid of the barrel.
    /// </summary>
    public static readonly Color4 WoodLight = Color4.FromHex("#F5C38A");
    public static readonly Color4 BarrelRed = Color4.FromHex("#FF6B5A");
    public static readonly Color4 Steel = Color4.FromHex("#8A98B8");

    // Gates.
    public static readonly Color4 GateStone = Color4.FromHex("#7E6BD6");
    public static readonly Color4 GateStoneLight = Color4.FromHex("#A898F0");
    public static readonly Color4 PortalGlow = Color4.FromHex("#C77DFF");
    public static readonly Color4 PortalCore = Color4.FromHex("#FF8CF0");

    // Plants.
    public static readonly Color4 Leaf = Color4.FromHex("#3FBF5F");
    public static readonly Color4 LeafLight = Color4.FromHex("#6FE07A");
    public static readonly Color4 LeafDark = Color4.FromHex("#2E9E4F");
    public static readonly Color4 Pine = Color4.FromHex("#2FA36B");
    public static readonly Color4 Trunk = Color4.FromHex("#A86E45");
    public static readonly Color4 Petal = Color4.FromHex("#FF8FC7");
    public static readonly Color4 PetalYellow = Color4.FromHex("#FFE45C");
    public static readonly Color4 PetalWhite = Color4.FromHex("#FFFFFF");

    // Effects.
    public static readonly Color4 HeartPink = Color4.FromHex("#FF4D8D");
    public static readonly Color4 HeartLight = Color4.FromHex("#FF9EC4");
    public static readonly Color4 GumPink = Color4.FromHex("#FF7EC8");
    public static readonly Color4 GumLight = Color4.FromHex("#FFC2E6");
    public static readonly Color4 Electric = Color4.FromHex("#22B8FF");
    public static readonly Color4 Lightning = Color4.FromHex("#FFE03D");
    public static readonly Color4 ElectricWhite = Color4.FromHex("#E8FDFF");
    public static readonly Color4 Bubble = Color4.FromHex("#7CCFFF");
    public static readonly Color4 BubbleTint = Color4.FromHex("#C79BFF");
    public static readonly Color4 Water = Color4.FromHex("#3FB8FF");
    public static readonly Color4 WaterLight = Color4.FromHex("#B8ECFF");
    /// <summary>
    /// Equal to BlockYellow and to one Confetti entry, yet independent of both.
    /// </summary>
    public static readonly Color4 Coin = Color4.FromHex("#FFD23F");
    public static readonly Color4 CoinDark = Color4.FromHex("#F0A81E");
    public static readonly Color4 CandyRed = Color4.FromHex("#FF4F6E");
    public static readonly Color4 CandyMint = Color4.FromHex("#5CF2C4");
    public static readonly Color4 CandyLemon = Color4.FromHex("#FFE45C");
    public static readonly Color4 CandyGrape = Color4.FromHex("#B57BFF");
    public static readonly Color4 Puff = Color4.FromHex("#FFFFFF");
    public static readonly Color4 PuffShade = Color4.FromHex("#E4DAF5");
    /// <summary>
    /// Colours the glowing stars on top of the statue; the stars round its pedestal use Gold
    /// instead.
    /// </summary>
    public static readonly Color4 Star = Color4.FromHex("#FFE45C");
    public static readonly Color4 Hurt = Color4.FromHex("#FF3B4E");

    /// <summary>Confetti colours, for the celebration and the piñata pop.</summary>
    public static readonly Color4[] Confetti =
    [
        Color4.FromHex("#FF4D8D"), Color4.FromHex("#FFD23F"), Color4.FromHex("#3DD6FF"),
        Color4.FromHex("#7CF25C"), Color4.FromHex("#B57BFF"), Color4.FromHex("#FF8A3D"),
    ];
}
