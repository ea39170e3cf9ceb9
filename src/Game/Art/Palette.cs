/*
 * Holds the game's colours as static fields in seven palette classes, one for each setting: the
 * forge, title card, interface, level map, test range, arena and physics yard. Model builders such
 * as those in RangeArt and ProjectileArt read the fields when a cached model is first asked for,
 * so one edit here recolours each model that names the field. Several names, among them Gold, Ink
 * and SkyTop, recur across classes with different values, so the class prefix matters as much as
 * the name. Static fields are set from top to bottom, so a colour derived from another must stay
 * below it. ArenaPalette.Confetti is one array shared by its readers; readonly fixes the
 * reference, not the elements.
 */
using ForgeArena.Platform;

namespace ForgeArena.Game.Art;

/// <summary>The game's bright toy-box colours, shared by every model and effect of the forge and the forge screen.</summary>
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
    /// <summary>
    /// Five classes have a Gold. This one is the most orange at #FFC21F, the title's is #FFC94A,
    /// the arena's #FFC83D, and the interface and the physics yard both use #FFD23F. Changing one
    /// leaves the others as they are.
    /// </summary>
    public static readonly Color4 Gold = Color4.FromHex("#FFC21F");
    public static readonly Color4 GoldDeep = Color4.FromHex("#E59512");
    public static readonly Color4 GoldPale = Color4.FromHex("#FFE58A");

    // Greens.
    public static readonly Color4 Mint = Color4.FromHex("#5CE6B5");
    public static readonly Color4 Leaf = Color4.FromHex("#4CC95E");
    public static readonly Color4 LeafDark = Color4.FromHex("#2E9E55");
    /// <summary>
    /// The face of RangeArt's chalkboard, and also the base of the tinted spots on it: BoardSpot
    /// mixes 60% of this green with 40% of the piece's colour. Both read this field, so a new green
    /// keeps the patches looking like stains on the same board.
    /// </summary>
    public static readonly Color4 BoardGreen = Color4.FromHex("#1FA360");
    public static readonly Color4 BoardDark = Color4.FromHex("#157A4A");
    public static readonly Color4 BillGreen = Color4.FromHex("#7ED67A");
    public static readonly Color4 BillPale = Color4.FromHex("#D4F5C4");
    public static readonly Color4 Lime = Color4.FromHex("#B6F03C");

    // Blues and purples.
    public static readonly Color4 SkyBlue = Color4.FromHex("#4FB8FF");
    public static readonly Color4 Aqua = Color4.FromHex("#6FE3F5");
    public static readonly Color4 ElectricBlue = Color4.FromHex("#3DA9FF");
    public static readonly Color4 CyanGlow = Color4.FromHex("#7DF6FF");
    public static readonly Color4 SparkLight = Color4.FromHex("#B8F1FF");
    public static readonly Color4 BubbleLight = Color4.FromHex("#C9F6FF");
    public static readonly Color4 Lilac = Color4.FromHex("#B690FF");
    public static readonly Color4 Grape = Color4.FromHex("#8A5CF0");
    public static readonly Color4 Lavender = Color4.FromHex("#D9C6FF");

    // Neutrals.
    public static readonly Color4 White = Color4.FromHex("#FFFFFF");
    /// <summary>
    /// DemoPalette repeats this value in a field of its own, while HudPalette and ArenaPalette use
    /// more purple inks, #3A2A4A and #2A2440. Swapping the class prefix still compiles and quietly
    /// changes the shade.
    /// </summary>
    public static readonly Color4 Ink = Color4.FromHex("#2B2B3A");

    // Gun metals and woods.
    public static readonly Color4 Steel = Color4.FromHex("#7F93B3");
    public static readonly Color4 SteelDark = Color4.FromHex("#4F5D7A");
    public static readonly Color4 SteelLight = Color4.FromHex("#BCCBE0");
    /// <summary>
    /// The darkest of the four metals. The red channel falls from BC in SteelLight through 7F and
    /// 4F to 3C here, and blue stays the strongest channel in all four, which keeps them one cool
    /// family.
    /// </summary>
    public static readonly Color4 Gunmetal = Color4.FromHex("#3C4660");
    public static readonly Color4 Wood = Color4.FromHex("#D08A4C");
    /// <summary>
    /// ArenaPalette has its own Wood, WoodDark and WoodLight, each lighter than its namesake here.
    /// RangeArt's stand, bench and chalkboard frame take the arena's, so editing these three does
    /// not touch them.
    /// </summary>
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
    /// <summary>
    /// The hot end of a ramp that starts at Ember and passes Flame. Red stays at FF while green
    /// climbs 7A, B3, F6 and blue 1F, 47, D8, so the colour pales toward white as it heats. A shade
    /// put between them should keep both channels rising.
    /// </summary>
    public static readonly Color4 WhiteHot = Color4.FromHex("#FFF6D8");
    public static readonly Color4 LaserRed = Color4.FromHex("#FF3355");

    // The forge screen's sky and stage.
    public static readonly Color4 ForgeSkyTop = Color4.FromHex("#3B2A6B");
    public static readonly Color4 ForgeSkyBottom = Color4.FromHex("#B58BD6");
    public static readonly Color4 Stage = Color4.FromHex("#9C7BC4");
    public static readonly Color4 StageTop = Color4.FromHex("#B597DA");
    /// <summary>
    /// Given as red, green, blue and alpha because it must be see-through: at 0.38, ordinary alpha
    /// blending leaves 62% of the stage's own colour showing. The tint is dark purple instead of
    /// black, in keeping with Stage and StageTop.
    /// </summary>
    public static readonly Color4 StageShadow = new(0.12f, 0.05f, 0.2f, 0.38f);

    /// <summary>A colour seen through: the same hue with <paramref name="alpha"/> opacity.</summary>
    public static Color4 Clear(Color4 color, float alpha) => color.WithAlpha(alpha);
}

/// <summary>The title card's colours: a warm dusk behind golden letters.</summary>
internal static class TitlePalette
{
    public static readonly Color4 Gold = Color4.FromHex("#FFC94A");
    public static readonly Color4 Cream = Color4.FromHex("#FFF4DE");
    public static readonly Color4 SkyTop = Color4.FromHex("#2B1B4F");
    public static readonly Color4 SkyBottom = Color4.FromHex("#F0805A");
    /// <summary>
    /// Warm gold, unlike Palette.SparkLight, which is a pale blue. Taking the field from the wrong
    /// class would turn the light end of the title's sparks cold beside SparkDeep's orange.
    /// </summary>
    public static readonly Color4 SparkLight = Color4.FromHex("#FFD166");
    public static readonly Color4 SparkDeep = Color4.FromHex("#FF6B35");
}

/// <summary>The interface's colours over the forge and the arena: panels, texts, bars and buttons.</summary>
internal static class HudPalette
{
    public static readonly Color4 Ink = Color4.FromHex("#3A2A4A");
    public static readonly Color4 Cream = Color4.FromHex("#FFF6E8");
    public static readonly Color4 Pill = Color4.FromHex("#6C4BB4");
    public static readonly Color4 Ribbon = Color4.FromHex("#FF6F91");
    public static readonly Color4 RibbonEdge = Color4.FromHex("#D94F74");
    public static readonly Color4 Gold = Color4.FromHex("#FFD23F");
    public static readonly Color4 Bubble = Color4.FromHex("#FFFFFF");
    /// <summary>
    /// Nearly opaque at 0.9, so the outline stays dark over both bright and dark scenes while a
    /// trace of the background still comes through.
    /// </summary>
    public static readonly Color4 LabelOutline = new(0.16f, 0.09f, 0.22f, 0.9f);
    /// <summary>
    /// Built from Ink, so it follows any change to that colour and differs only in its 0.55
    /// opacity. It must stay below Ink: placed above, it would be computed while Ink still held its
    /// default value.
    /// </summary>
    public static readonly Color4 Track = Ink.WithAlpha(0.55f);
    public static readonly Color4 Progress = Color4.FromHex("#FFC43D");
    /// <summary>
    /// A violet-tinted grey, with blue at 0.82 slightly above red at 0.78 and green at 0.76. Alpha
    /// is 1, so the star is dimmed by its colour and not by transparency, and looks the same over
    /// any panel.
    /// </summary>
    public static readonly Color4 StarDim = new(0.78f, 0.76f, 0.82f, 1f);
    public static readonly Color4 Health = Color4.FromHex("#5EE07A");
    public static readonly Color4 EnemyHealth = Color4.FromHex("#FF4F6A");
    public static readonly Color4 Go = Color4.FromHex("#3CC46B");
    public static readonly Color4 Retry = Color4.FromHex("#FF7A45");
    public static readonly Color4 Dim = new(0.1f, 0.05f, 0.16f, 0.55f);
    /// <summary>
    /// Redder and a little heavier than Dim: red doubles from 0.1 to 0.2, green and blue drop, and
    /// opacity goes from 0.55 to 0.6. With ordinary alpha blending 40% of the scene still shows,
    /// against 45% under Dim.
    /// </summary>
    public static readonly Color4 FailDim = new(0.2f, 0.02f, 0.06f, 0.6f);

    // The white fade, and the warm flash while the lasers fire.
    public static readonly Color4 WhiteClear = new(1f, 1f, 1f, 0f);
    /// <summary>
    /// The zero end of the heat ramp. It keeps an orange tint although its alpha is 0, so a blend
    /// from here toward HeatLow passes through orange; a transparent black would muddy the first
    /// steps.
    /// </summary>
    public static readonly Color4 HeatClear = new(1f, 0.55f, 0.2f, 0f);
    public static readonly Color4 HeatLow = new(1f, 0.6f, 0.25f, 0.10f);
    /// <summary>
    /// The strongest step. From HeatClear through HeatLow to here, green goes 0.55, 0.6, 0.75, blue
    /// 0.2, 0.25, 0.35 and alpha 0, 0.10, 0.28, so the flash grows paler as it grows denser. Even
    /// at this peak 72% of the picture stays visible under ordinary alpha blending.
    /// </summary>
    public static readonly Color4 HeatHigh = new(1f, 0.75f, 0.35f, 0.28f);

    public static readonly Color4 Button = Color4.FromHex("#4FB8FF");
    /// <summary>
    /// Equal to Palette.CandyPink, as Button is to Palette.SkyBlue, but written out separately.
    /// Retuning the forge's colours therefore leaves the interface alone, and the reverse.
    /// </summary>
    public static readonly Color4 ElementWell = Color4.FromHex("#FF7EB6");

    /// <summary>The notches and badges the colour-blind-safe setting adds.</summary>
    public static readonly Color4 Notch = Color4.FromHex("#1E1428").WithAlpha(0.85f);
}

/// <summary>The level map's and the wardrobe's colours over the hud's own.</summary>
internal static class MapPalette
{
    public static readonly Color4 LockedTile = Color4.FromHex("#B9AFCB");
    public static readonly Color4 LockedInk = Color4.FromHex("#6F6482");
    public static readonly Color4 NextTile = Color4.FromHex("#FFE9A8");
    /// <summary>
    /// Four classes have a SkyTop and SkyBottom pair. Take both from the same class, since each top
    /// is matched to its own bottom: this one runs from violet to pink, the range's from blue to
    /// near white.
    /// </summary>
    public static readonly Color4 SkyTop = Color4.FromHex("#5B4A9E");
    public static readonly Color4 SkyBottom = Color4.FromHex("#F7B9D0");
    public static readonly Color4 Podium = Color4.FromHex("#FFD9F0");
    public static readonly Color4 PodiumTop = Color4.FromHex("#FFFFFF");
    /// <summary>
    /// The same gold as HudPalette.Progress, held as its own value, so the podium's rim and the
    /// progress colour can be changed apart.
    /// </summary>
    public static readonly Color4 PodiumRim = Color4.FromHex("#FFC43D");
    public static readonly Color4 Stage = Color4.FromHex("#8E74D6");
}

/// <summary>The test range's colours: targets, the laser pistol, spawn pads, the view panel and the skies.</summary>
internal static class RangePalette
{
    public static readonly Color4 Bullseye = Color4.FromHex("#FF4D6A");
    /// <summary>
    /// Alternates with Bullseye on the target: from the rim inward the discs have radii 0.57, 0.45,
    /// 0.31 and 0.16 in white, red, white, red. The rings can be read only through the contrast of
    /// these two colours. RangeArt copies both into public fields, because this class is internal.
    /// </summary>
    public static readonly Color4 BoardWhite = Color4.FromHex("#FFF8EE");
    public static readonly Color4 LaserBeam = Color4.FromHex("#FF3FD2");
    /// <summary>
    /// Colours the pistol's muzzle ball at glow 1 and its two rings at glow 0.6. The brightness is
    /// set in RangeArt's builder; only the hue comes from here.
    /// </summary>
    public static readonly Color4 LaserGlow = Color4.FromHex("#FF8AE6");
    public static readonly Color4 LaserBody = Color4.FromHex("#7C83F2");
    /// <summary>
    /// Used for the grip, the muzzle collar and the sight, against LaserBody on the barrel. It is a
    /// darker shade of the same blue-violet, which separates the parts without a second hue.
    /// </summary>
    public static readonly Color4 LaserTrim = Color4.FromHex("#4E54B8");
    /// <summary>
    /// The spawn pad's ring and centre disc both take this colour, at glow 0.7 and 0.4, over a base
    /// in ArenaPalette.GateStone. The value matches Palette.Lilac but is not linked to it.
    /// </summary>
    public static readonly Color4 PadGlow = Color4.FromHex("#B690FF");
    public static readonly Color4 Spawn = Color4.FromHex("#FF5D73");

    // The view panel's buttons.
    public static readonly Color4 ChosenFace = Color4.FromHex("#FFC857");
    public static readonly Color4 OtherFace = Color4.FromHex("#6C5CE7");

    // The open range under a day sky, the side views under a dusk one.
    public static readonly Color4 SkyTop = Color4.FromHex("#8FD3FF");
    /// <summary>
    /// This pair repeats ArenaPalette's sky values, so the open range and the arena share a look
    /// only as long as both are edited together.
    /// </summary>
    public static readonly Color4 SkyBottom = Color4.FromHex("#E4F6FF");
    public static readonly Color4 SideSkyTop = Color4.FromHex("#4A3B6B");
    public static readonly Color4 SideSkyBottom = Color4.FromHex("#7A5FA8");
}

/// <summary>The arena's colours: the hero, the three enemy kinds, the ground, props and effects.</summary>
public static class ArenaPalette
{
    // Shared details.
    public static readonly Color4 Ink = Color4.FromHex("#2A2440");
    public static readonly Color4 EyeWhite = Color4.FromHex("#FFFFFF");
    /// <summary>
    /// Used for the small highlight balls on the gum ball and the sweet, where a glow of 0.6 makes
    /// them read as reflections. A stronger tint here would turn them into coloured spots.
    /// </summary>
    public static readonly Color4 Shine = Color4.FromHex("#F4FBFF");

    // The hero.
    public static readonly Color4 HeroSuit = Color4.FromHex("#2F9BFF");
    public static readonly Color4 HeroSuitDark = Color4.FromHex("#1E6FD9");
    public static readonly Color4 HeroHelmet = Color4.FromHex("#FFFFFF");
    public static readonly Color4 HeroVisor = Color4.FromHex("#233A6E");
    public static readonly Color4 HeroVisorGlow = Color4.FromHex("#63F2FF");
    public static readonly Color4 HeroAccent = Color4.FromHex("#FFC928");
    /// <summary>
    /// Also the body of the fish projectile, so recolouring the hero's pack recolours the fish. Its
    /// fins would not follow: they use ProjectileArt's own FishFin, a slightly deeper orange picked
    /// to sit beside this one.
    /// </summary>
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
    public static readonly Color4 ChargeLane = Color4.FromHex("#FF3B3B");
    // Lobber: a squat magenta toad with a bubbling goo sac on its back; its blobs and their landing rings.
    public static readonly Color4 LobberBody = Color4.FromHex("#FF4FA3");
    public static readonly Color4 LobberDark = Color4.FromHex("#C42A78");
    public static readonly Color4 LobberBelly = Color4.FromHex("#FFD1E8");
    public static readonly Color4 Goo = Color4.FromHex("#C8F53A");
    public static readonly Color4 GooDark = Color4.FromHex("#86C21A");
    public static readonly Color4 LobRing = Color4.FromHex("#FF2E9A");

    // The boss: a towering indigo king with a golden crown, stone fists and cyan eyes; its slam ring.
    public static readonly Color4 BossBody = Color4.FromHex("#4B3FB8");
    public static readonly Color4 BossDark = Color4.FromHex("#2D2478");
    public static readonly Color4 BossBelly = Color4.FromHex("#9C90F0");
    public static readonly Color4 BossStone = Color4.FromHex("#8C93A8");
    public static readonly Color4 BossEye = Color4.FromHex("#5CF6FF");
    /// <summary>
    /// One of three bright warning colours with ChargeLane and LobRing. Red is FF in all three, so
    /// green and blue alone tell them apart: 8A and 1F here, 3B and 3B for the lane, 2E and 9A for
    /// the lob.
    /// </summary>
    public static readonly Color4 SlamRing = Color4.FromHex("#FF8A1F");

    // Brute: big, heavy, red-orange with armour plates.
    public static readonly Color4 BruteBody = Color4.FromHex("#FF5A36");
    public static readonly Color4 BruteDark = Color4.FromHex("#C7361E");
    public static readonly Color4 BruteArmour = Color4.FromHex("#8C9BB5");
    public static readonly Color4 BruteArmourLight = Color4.FromHex("#C3CEE0");
    public static readonly Color4 BruteTusk = Color4.FromHex("#FFF3D6");

    // Enemy eyes glow a little so faces read from above.
    public static readonly Color4 AngryEye = Color4.FromHex("#FFE45C");
    /// <summary>
    /// Also the mouth of the fish projectile.
    /// </summary>
    public static readonly Color4 Mouth = Color4.FromHex("#3A1240");
    public static readonly Color4 Tooth = Color4.FromHex("#FFFFFF");

    // Sky.
    public static readonly Color4 SkyTop = Color4.FromHex("#8FD3FF");
    public static readonly Color4 SkyBottom = Color4.FromHex("#E4F6FF");

    // Ground and border.
    public static readonly Color4 TileLight = Color4.FromHex("#F6DEAC");
    /// <summary>
    /// Paints the middle lane of RangeArt's track, with Border on the two outer lanes and TileLight
    /// on the slab showing between them. The lanes stay distinct only while these three differ.
    /// </summary>
    public static readonly Color4 TileDark = Color4.FromHex("#EBC98C");
    public static readonly Color4 Grout = Color4.FromHex("#CFA66C");
    public static readonly Color4 Border = Color4.FromHex("#F4A98A");
    public static readonly Color4 BorderDark = Color4.FromHex("#D9866A");
    public static readonly Color4 Meadow = Color4.FromHex("#6CC458");

    // Walls: toy bricks.
    public static readonly Color4 BrickA = Color4.FromHex("#FF7A8A");
    /// <summary>
    /// The right-hand kerb of the lane track; BrickA is the left-hand one and the front panel of
    /// the firing bench as well.
    /// </summary>
    public static readonly Color4 BrickB = Color4.FromHex("#FFB36B");
    /// <summary>
    /// Reaches well beyond walls: it is the shaft of the heart dart, the pale belly of the fish and
    /// the three stripes of the sweet. Check those projectiles after changing it.
    /// </summary>
    public static readonly Color4 WallCap = Color4.FromHex("#FFF4E0");
    public static readonly Color4 WallPost = Color4.FromHex("#6C8CFF");
    public static readonly Color4 WallPostCap = Color4.FromHex("#FFD447");

    // Obstacles.
    public static readonly Color4 Rock = Color4.FromHex("#A9B4C8");
    public static readonly Color4 RockLight = Color4.FromHex("#CBD3E2");
    public static readonly Color4 RockDark = Color4.FromHex("#8692A8");
    public static readonly Color4 Moss = Color4.FromHex("#7BCB5A");
    public static readonly Color4 Hay = Color4.FromHex("#FFD66B");
    public static readonly Color4 HayDark = Color4.FromHex("#E8B84A");
    public static readonly Color4 Twine = Color4.FromHex("#C9743D");
    public static readonly Color4 BlockRed = Color4.FromHex("#FF5D73");
    /// <summary>
    /// RangeArt.BoxBlue holds the same value on its own, so the shootable box does not follow a
    /// change made here.
    /// </summary>
    public static readonly Color4 BlockBlue = Color4.FromHex("#4DA6FF");
    public static readonly Color4 BlockYellow = Color4.FromHex("#FFD23F");
    public static readonly Color4 BlockMint = Color4.FromHex("#4FE0B6");
    public static readonly Color4 Gold = Color4.FromHex("#FFC83D");
    public static readonly Color4 GoldDark = Color4.FromHex("#E69B1E");
    public static readonly Color4 Marble = Color4.FromHex("#F3F0FA");
    public static readonly Color4 MarbleShade = Color4.FromHex("#D9D3EA");

    // Loose things.
    public static readonly Color4 Wood = Color4.FromHex("#E0A064");
    /// <summary>
    /// Forms the stand's legs, the frame of the chalkboard, the bench's legs and the outer rim of
    /// the target, where a backing disc of radius 0.62 shows around a white one of 0.57.
    /// </summary>
    public static readonly Color4 WoodDark = Color4.FromHex("#B8753F");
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
    /// <summary>
    /// The two small tail hearts of the dart, lighter than the HeartPink head so that front and
    /// back can be told apart in flight.
    /// </summary>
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
    public static readonly Color4 Coin = Color4.FromHex("#FFD23F");
    /// <summary>
    /// Works against Coin in two opposite ways: the projectile coin has a dark star on a bright
    /// face, while the lane coin has a bright star on a dark inset. Both need a clear step in
    /// brightness between the two fields.
    /// </summary>
    public static readonly Color4 CoinDark = Color4.FromHex("#F0A81E");
    public static readonly Color4 CandyRed = Color4.FromHex("#FF4F6E");
    public static readonly Color4 CandyMint = Color4.FromHex("#5CF2C4");
    /// <summary>
    /// The twisted ends of the sweet, set off from its CandyRed body. AngryEye, PetalYellow and
    /// Star hold the same value independently.
    /// </summary>
    public static readonly Color4 CandyLemon = Color4.FromHex("#FFE45C");
    public static readonly Color4 CandyGrape = Color4.FromHex("#B57BFF");
    public static readonly Color4 Puff = Color4.FromHex("#FFFFFF");
    public static readonly Color4 PuffShade = Color4.FromHex("#E4DAF5");
    public static readonly Color4 Star = Color4.FromHex("#FFE45C");
    public static readonly Color4 Hurt = Color4.FromHex("#FF3B4E");

    /// <summary>Confetti colours, for the celebration and the pinata's pop.</summary>
    public static readonly Color4[] Confetti =
    [
        Color4.FromHex("#FF4D8D"), Color4.FromHex("#FFD23F"), Color4.FromHex("#3DD6FF"),
        Color4.FromHex("#7CF25C"), Color4.FromHex("#B57BFF"), Color4.FromHex("#FF8A3D"),
    ];
}

/// <summary>The physics yard's colours: bright, warm and friendly.</summary>
internal static class DemoPalette
{
    public static readonly Color4 Grass = Color4.FromHex("#8FD16A");
    public static readonly Color4 GrassLight = Color4.FromHex("#A6DE82");
    public static readonly Color4 Wall = Color4.FromHex("#FFE9D2");
    /// <summary>
    /// Orange here, whereas ArenaPalette.WallCap is a pale cream; the two share nothing but the
    /// name.
    /// </summary>
    public static readonly Color4 WallCap = Color4.FromHex("#FF9E7A");
    public static readonly Color4 Pillar = Color4.FromHex("#B8A1FF");
    public static readonly Color4 HeroBlue = Color4.FromHex("#4F7CFF");
    public static readonly Color4 Skin = Color4.FromHex("#FFD9B8");
    public static readonly Color4 Ink = Color4.FromHex("#2B2B3A");
    public static readonly Color4 Gold = Color4.FromHex("#FFD23F");
    public static readonly Color4 Blob = Color4.FromHex("#FF7BAC");
    public static readonly Color4 BlobAlt = Color4.FromHex("#5CE1C6");
    public static readonly Color4 Crate = Color4.FromHex("#F2A25C");
    public static readonly Color4 CrateBand = Color4.FromHex("#C9733A");
    public static readonly Color4 Turret = Color4.FromHex("#6EC6FF");
    public static readonly Color4 TurretDark = Color4.FromHex("#3E7FD0");
    public static readonly Color4 Shot = Color4.FromHex("#FFE066");
    public static readonly Color4 Water = Color4.FromHex("#5AB8FF");
    public static readonly Color4 Pad = Color4.FromHex("#FFF3A8");
    public static readonly Color4 Leaf = Color4.FromHex("#3FAE6A");
    public static readonly Color4 Trunk = Color4.FromHex("#A0704C");

    // Effects.
    public static readonly Color4 BlastLight = Color4.FromHex("#FFF3A8");
    public static readonly Color4 BlastDeep = Color4.FromHex("#FFB347");
    public static readonly Color4 ConfettiPink = Color4.FromHex("#FF3D7F");
    /// <summary>
    /// Equals the third entry of ArenaPalette.Confetti, while ConfettiPink is a little stronger
    /// than that array's pink. Neither is read from the array.
    /// </summary>
    public static readonly Color4 ConfettiBlue = Color4.FromHex("#3DD6FF");
    public static readonly Color4 SprayDeep = Color4.FromHex("#3FA4FF");
    public static readonly Color4 SprayLight = Color4.FromHex("#B8F4FF");
    /// <summary>
    /// The same value as Shot, so a trail starts out in the colour of what it follows. The two are
    /// separate literals: recolour both to keep that match.
    /// </summary>
    public static readonly Color4 TrailLight = Color4.FromHex("#FFE066");
    public static readonly Color4 TrailDeep = Color4.FromHex("#FF9F45");
}
