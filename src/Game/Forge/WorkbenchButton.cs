using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Platform;
using UI = ForgeArena.Game.SceneKit.InterfaceLayout;

namespace ForgeArena.Game.Forge;

/// <summary>Small buttons on the forge screen, above the order ribbon: the workbench's, and beside it the level map's.</summary>
internal static class WorkbenchButton
{
    public static void Build(Scene scene, ForgeUIManager forge)
    {
        var canvas = UI.Canvas(scene, "Workbench Button Canvas", sortOrder: 1, UI.ForgeContent);
        // Level with the level pill and the gear, just left of the gear.
        var holder = UI.Rect(canvas, "Workbench Door", UI.TopRight, new Vector2(-86f, -24f), new Vector2(196f, 52f));
        var door = holder.Attach<WorkbenchDoor>(d => d.Forge = forge);
        UI.PillButton(holder, "Button", "WORKBENCH", UI.Centre, Vector2.Zero, new Vector2(196f, 52f), HudPalette.Button)
            .OnPress(nameof(WorkbenchDoor.OpenWorkbench), door.OpenWorkbench);
        // The level map, a round button just left of the workbench's: every level's stars, and the wardrobe.
        var map = UI.Panel(canvas, "Level Map", UI.TopRight, new Vector2(-290f, -24f), new Vector2(52f, 52f), HudPalette.Pill, 0f, i =>
        {
            i.Shape = ForgeArena.Platform.Interface.ImageShape.Circle;
            i.BevelDepth = 5f;
            i.ShadowDistance = 4f;
        });
        UI.Panel(map.Object, "Icon", UI.Centre, new Vector2(0f, 1f), new Vector2(34f, 34f), HudPalette.Gold, 0f, i => i.Icon = GameIcons.Map);
        var mapDoor = map.Object.Attach<MapDoor>(d => d.Forge = forge);
        map.Object.Attach<ForgeArena.Platform.Interface.Button>().OnPress(nameof(MapDoor.OpenMap), mapDoor.OpenMap);
    }
}
