using System.Numerics;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Common;

/// <summary>A little health bar floating over a character, drawn flat on the screen where the character's head is; a
/// higher sort order draws it over the bars of the order below, whatever their distance.</summary>
internal static class HealthBar
{
    /// <param name="whose">The icon the colour-blind-safe setting shows beside the bar: whose health it is (a cross
    /// unless given).</param>
    public static InterfaceImage Build(SceneObject owner, float height, float width, Color4 color, InterfaceIcon? whose = null,
        int sortOrder = 0)
    {
        var holder = owner.CreateChild("Health Bar");
        holder.Transform.LocalPosition = new Vector3(0f, height, 0f);
        holder.Attach<Canvas>(c =>
        {
            c.Placement = CanvasPlacement.World;
            c.DesignSize = new Vector2(120f, 22f);
            c.WorldSize = width;
            c.SortOrder = sortOrder;
        });
        var back = InterfaceLayout.Panel(holder, "Back", InterfaceLayout.Centre, Vector2.Zero, new Vector2(120f, 22f), HudPalette.Ink.WithAlpha(0.8f), 11f,
            i => { i.OutlineWidth = 2.5f; i.OutlineColor = Color4.White; });
        var fill = InterfaceLayout.Panel(back.Object, "Fill", InterfaceLayout.Centre, Vector2.Zero, new Vector2(112f, 14f), color, 7f, i =>
        {
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.Gradient = 0.3f;
        });
        ColourSafeShapes.OnBar(back.Object, 112f, 14f, whose ?? GameIcons.Cross, color);
        return fill;
    }
}
