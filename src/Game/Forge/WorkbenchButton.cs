using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform;
using UI = ForgeArena.Game.SceneKit.InterfaceLayout;

namespace ForgeArena.Game.Forge;

/// <summary>A small button on the forge screen, above the order ribbon, that opens the workbench.</summary>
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
    }
}
