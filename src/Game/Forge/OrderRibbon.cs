using System.Numerics;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>
/// The top of the forge screen and the workbench alike: the level pill on the left and the ribbon with the
/// level's order, its weapon in a medallion over the ribbon's left end and a star spinning on its corner.
/// </summary>
internal static class OrderRibbon
{
    /// <summary>The medallion's side; the weapon's icon fits inside it.</summary>
    public const float MedallionSize = 100f;

    /// <returns>The pill and its label.</returns>
    public static (SceneObject Pill, Label Level) LevelPill(SceneObject canvas)
    {
        var pill = InterfaceLayout.Panel(canvas, "Level Pill", InterfaceLayout.TopLeft, new Vector2(22f, -24f), new Vector2(150f, 52f),
            HudPalette.Pill, 26f, i => { i.BevelDepth = 5f; i.ShadowDistance = 4f; });
        return (pill.Object, InterfaceLayout.Text(pill.Object, "Level", "LEVEL 1", InterfaceLayout.Centre, new Vector2(0f, 1f),
            new Vector2(150f, 52f), 26f, Color4.White));
    }

    /// <summary>Builds the ribbon; its parts are named after <paramref name="name"/> ("Target Ribbon", "Target").</summary>
    /// <returns>The order's label and the medallion that holds the ordered weapon's icon.</returns>
    public static (Label Order, SceneObject Medallion) Build(SceneObject canvas, string name)
    {
        var ribbon = InterfaceLayout.Panel(canvas, $"{name} Ribbon", InterfaceLayout.Top, new Vector2(0f, -96f), new Vector2(470f, 84f),
            HudPalette.Ribbon, 22f, i => { i.BevelDepth = 8f; i.Gradient = 0.2f; i.ShadowDistance = 6f; });
        // The words take what the medallion leaves of the ribbon.
        var words = new Vector2(53f, 0f);
        InterfaceLayout.Text(ribbon.Object, "Goal", "TODAY'S ORDER", InterfaceLayout.Top, words + new Vector2(0f, -6f),
            new Vector2(336f, 26f), 18f, HudPalette.Cream.WithAlpha(0.9f));
        var order = InterfaceLayout.Text(ribbon.Object, name, "Create", InterfaceLayout.Centre, words + new Vector2(0f, -8f),
            new Vector2(336f, 50f), 36f, Color4.White, style: l => l.ShrinkToFit = true);
        InterfaceLayout.Pop(order, 3f, 3f);
        var medallion = InterfaceLayout.Panel(ribbon.Object, $"{name} Medallion", new Vector2(0f, 0.5f), new Vector2(10f, 2f),
            new Vector2(MedallionSize, MedallionSize), HudPalette.Cream, 0f, i =>
            {
                i.Shape = ImageShape.Circle;
                i.Gradient = 0.15f;
                i.OutlineWidth = 5f;
                i.OutlineColor = HudPalette.RibbonEdge;
                i.ShadowDistance = 5f;
            });
        // The star spins about its own centre, on the ribbon's corner.
        var star = InterfaceLayout.Panel(ribbon.Object, "Star", InterfaceLayout.TopRight, new Vector2(-32f, -10f), new Vector2(52f, 52f),
            HudPalette.Gold, 0f, i => i.Icon = GameIcons.Star);
        InterfaceRect.On(star.Object).Pivot = InterfaceLayout.Centre;
        star.Object.Attach<Rotation>(r => r.RotationSpeed = 40f);
        return (order, medallion.Object);
    }
}
