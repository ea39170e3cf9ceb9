/*
 * Builds a round face with a gear icon, puts OpenSettings and Button on that same object, and
 * binds the press to OpenSettings.Open.
 */
using System.Numerics;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>The round gear button in the forge screen's top-right corner that opens the settings screen.</summary>
internal static class ForgeSettingsButton
{
    private static readonly Color4 Face = HudPalette.Pill;

    public static Button Build(SceneObject canvas)
    {
        // The corner radius of 26 is half the side of 52, which makes the square panel a circle;
        // change them together.
        var face = InterfaceLayout.Panel(canvas, "Settings Button", InterfaceLayout.TopRight, new Vector2(-22f, -24f), new Vector2(52f, 52f),
            Face, 26f, i => { i.BevelDepth = 5f; i.ShadowDistance = 4f; });
        InterfaceLayout.Panel(face.Object, "Gear", InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(34f, 34f), Color4.White, 0f,
            i => i.Icon = GameIcons.Gear);
        // Attached before the press is bound, since the binding needs this instance's Open method.
        var opener = face.Object.Attach<OpenSettings>();
        var button = face.Object.Attach<Button>();
        button.OnPress(nameof(OpenSettings.Open), opener.Open);
        return button;
    }
}
