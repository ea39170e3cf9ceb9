/*
 * Holds the colours that the yard's models and effects are built with, each parsed once from its
 * hex string and read-only afterwards, so an edit here recolours every place that names it.
 */
using ForgeArena.Platform;

namespace ForgeArena.Game.Demo;

/// <summary>The yard's colours: bright, warm and friendly.</summary>
internal static class DemoPalette
{
    public static readonly Color4 Grass = Color4.FromHex("#8FD16A");
    /// <summary>
    /// Surrounds the yard as the ground's outer slab; Grass covers the inner one.
    /// </summary>
    public static readonly Color4 GrassLight = Color4.FromHex("#A6DE82");
    public static readonly Color4 Wall = Color4.FromHex("#FFE9D2");
    /// <summary>
    /// Also rings the pad, so the two change together.
    /// </summary>
    public static readonly Color4 WallCap = Color4.FromHex("#FF9E7A");
    public static readonly Color4 Pillar = Color4.FromHex("#B8A1FF");
    public static readonly Color4 HeroBlue = Color4.FromHex("#4F7CFF");
    public static readonly Color4 Skin = Color4.FromHex("#FFD9B8");
    public static readonly Color4 Ink = Color4.FromHex("#2B2B3A");
    /// <summary>
    /// Shared by the hero's halo, the turret's trim and the blast's stars.
    /// </summary>
    public static readonly Color4 Gold = Color4.FromHex("#FFD23F");
    public static readonly Color4 Blob = Color4.FromHex("#FF7BAC");
    public static readonly Color4 BlobAlt = Color4.FromHex("#5CE1C6");
    public static readonly Color4 Crate = Color4.FromHex("#F2A25C");
    public static readonly Color4 CrateBand = Color4.FromHex("#C9733A");
    /// <summary>
    /// Colours the turret's head and the fountain's spout alike.
    /// </summary>
    public static readonly Color4 Turret = Color4.FromHex("#6EC6FF");
    public static readonly Color4 TurretDark = Color4.FromHex("#3E7FD0");
    public static readonly Color4 Shot = Color4.FromHex("#FFE066");
    public static readonly Color4 Water = Color4.FromHex("#5AB8FF");
    public static readonly Color4 Pad = Color4.FromHex("#FFF3A8");
    public static readonly Color4 Leaf = Color4.FromHex("#3FAE6A");
    public static readonly Color4 Trunk = Color4.FromHex("#A0704C");
}
