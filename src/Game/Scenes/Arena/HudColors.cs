/*
 * Keeps a set of fixed colours in shared read-only fields, computed once when the type is
 * initialised.
 */
using ForgeArena.Game.Shooting;
using ForgeArena.Platform;

namespace ForgeArena.Game.Scenes.Arena;

/// <summary>The in-level interface's colours.</summary>
internal static class HudColors
{
    public static readonly Color4 Ink = Color4.FromHex("#3A2A4A");
    public static readonly Color4 Cream = Color4.FromHex("#FFF6E8");
    public static readonly Color4 Pill = Color4.FromHex("#6C4BB4");
    /// <summary>
    /// The same hex value as Ink, made translucent but written out separately, so a change to Ink
    /// has to be repeated here.
    /// </summary>
    public static readonly Color4 Track = Color4.FromHex("#3A2A4A").WithAlpha(0.55f);
    public static readonly Color4 Progress = Color4.FromHex("#FFC43D");
    public static readonly Color4 Health = Color4.FromHex("#5EE07A");
    public static readonly Color4 EnemyHealth = Color4.FromHex("#FF4F6A");
    public static readonly Color4 Go = Color4.FromHex("#3CC46B");
    public static readonly Color4 Retry = Color4.FromHex("#FF7A45");
    public static readonly Color4 Dim = new(0.1f, 0.05f, 0.16f, 0.55f);
}
