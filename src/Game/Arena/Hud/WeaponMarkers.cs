/*
 * Builds one corner card on the given canvas and fills it with a set of pieces for each weapon in
 * ArenaWeapon.All. Build makes the card, then loops over the weapons, laying each one's icon disc,
 * name and badge at the same spots on the card. The sets overlap, so all start hidden and a caller
 * switching weapons has to hide the old set as well as show the new one. The returned object holds
 * the pieces in three arrays for that purpose.
 */
using System.Numerics;
using ForgeArena.Game.Arena.Weapons;
using ForgeArena.Game.Art.Models;
using ForgeArena.Game.Art;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// The weapon card in the corner: for every weapon its icon, its name and its badge, all hidden until the rack
/// shows the ones of the weapon in use.
/// </summary>
internal sealed class WeaponMarkers
{
    private static readonly Vector3 IconPose = new(-28f, 90f, 0f);

    /// <summary>
    /// The three arrays share one index: entry i belongs to ArenaWeapon.All[i]. The entries are
    /// null until Build fills them.
    /// </summary>
    public SceneObject[] Icons { get; } = new SceneObject[ArenaWeapon.All.Count];
    public SceneObject[] Names { get; } = new SceneObject[ArenaWeapon.All.Count];
    public SceneObject[] Badges { get; } = new SceneObject[ArenaWeapon.All.Count];

    public static WeaponMarkers Build(SceneObject canvas)
    {
        var markers = new WeaponMarkers();
        var card = InterfaceLayout.Panel(canvas, "Weapon Card", InterfaceLayout.TopRight, new Vector2(-16f, -86f), new Vector2(218f, 78f),
            HudPalette.Cream, 22f, i => { i.BevelDepth = 5f; i.ShadowDistance = 4f; });
        // With the pivot in its top-right corner, the card grows left and down from its offset, so
        // its 218 by 78 size never pushes it off the right edge.
        card.Rect.Pivot = new Vector2(1f, 1f);
        for (var i = 0; i < ArenaWeapon.All.Count; i++)
        {
            var weapon = ArenaWeapon.All[i];
            var disc = InterfaceLayout.Panel(card.Object, $"Icon {i}", new Vector2(0f, 0.5f), new Vector2(9f, 0f), new Vector2(62f, 62f),
                weapon.Color.WithAlpha(0.35f), 0f, img => { img.Shape = ImageShape.Circle; img.OutlineWidth = 3f; img.OutlineColor = weapon.Color; });
            var model = InterfaceLayout.Rect(disc.Object, "Model", InterfaceLayout.Centre, Vector2.Zero, new Vector2(58f, 58f));
            model.Attach<InterfaceModel>(m =>
            {
                // The model is looked up by the weapon's own number, while the arrays go by
                // position in the list.
                m.Model = ForgedArt.Model(weapon.Number);
                m.Euler = IconPose;
                m.SwayDegrees = 20f;
                m.SpinSpeed = 40f;
                m.Zoom = 1.1f;
            });
            // Only the disc is kept, since the model is its child and is shown and hidden with it.
            markers.Icons[i] = disc.Object;

            var name = InterfaceLayout.Text(card.Object, $"Name {i}", weapon.DisplayName.ToUpperInvariant(), new Vector2(0f, 0.5f),
                new Vector2(80f, 12f), new Vector2(130f, 30f), 19f, HudPalette.Ink, style: l => { l.ShrinkToFit = true; l.Alignment = HorizontalAlignment.Left; });
            markers.Names[i] = name.Object;

            var badge = InterfaceLayout.Panel(card.Object, $"Badge {i}", new Vector2(0f, 0.5f), new Vector2(80f, -17f), new Vector2(84f, 24f),
                weapon.Color, 12f, img => img.BevelDepth = 2f);
            var word = InterfaceLayout.Text(badge.Object, "Word", weapon.Badge, InterfaceLayout.Centre, new Vector2(0f, 1f), new Vector2(84f, 24f), 14f, Color4.White);
            InterfaceLayout.Pop(word, 1.5f, 1f);
            markers.Badges[i] = badge.Object;

            disc.Object.Hide();
            name.Object.Hide();
            badge.Object.Hide();
        }
        return markers;
    }
}
