using System.Numerics;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.SceneKit;

/// <summary>The shapes the colour-blind-safe setting adds: notches across bars, an icon beside a bar, a cross badge.</summary>
internal static class ColourSafeShapes
{
    private static readonly Color4 Notch = HudPalette.Notch;

    /// <summary>Notches at each quarter of a bar <paramref name="width"/> wide, and <paramref name="icon"/> in a disc
    /// beside its left end, so how full it is and whose it is read without its colour.</summary>
    public static void OnBar(SceneObject bar, float width, float height, InterfaceIcon? icon, Color4 disc)
    {
        var marks = new List<SceneObject>();
        for (var q = 1; q < 4; q++)
        {
            var x = width * (q / 4f - 0.5f);
            marks.Add(InterfaceLayout.Panel(bar, $"Notch {q}", InterfaceLayout.Centre, new Vector2(x, 0f), new Vector2(MathF.Max(2f, height * 0.18f), height * 1.1f),
                Notch, 0f).Object);
        }
        if (icon != null)
        {
            var side = height * 1.5f;
            var badge = InterfaceLayout.Panel(bar, "Whose", new Vector2(0f, 0.5f), new Vector2(-side * 0.6f, 0f), new Vector2(side, side), disc, 0f,
                i => { i.Shape = ImageShape.Circle; i.OutlineWidth = 2f; i.OutlineColor = Color4.White; });
            InterfaceLayout.Panel(badge.Object, "Glyph", InterfaceLayout.Centre, Vector2.Zero, new Vector2(side * 0.62f, side * 0.62f), Color4.White, 0f,
                i => i.Icon = icon);
            marks.Add(badge.Object);
        }
        Add(bar, marks.ToArray(), null);
    }

    /// <summary>A cross badge in the corner of an entry, shown while <paramref name="withdrawn"/> holds.</summary>
    public static void OnEntry(SceneObject entry, Vector2 size, Func<bool> withdrawn)
    {
        var badge = InterfaceLayout.Panel(entry, "Withdrawn", new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(36f, 36f), Notch, 0f,
            i => { i.Shape = ImageShape.Circle; i.OutlineWidth = 3f; i.OutlineColor = Color4.White; });
        InterfaceLayout.Panel(badge.Object, "Cross", InterfaceLayout.Centre, Vector2.Zero, new Vector2(22f, 22f), Color4.White, 0f,
            i => i.Icon = GameIcons.Cross);
        Add(entry, [badge.Object], withdrawn);
    }

    private static void Add(SceneObject owner, SceneObject[] marks, Func<bool>? condition)
    {
        foreach (var mark in marks)
            mark.Hide();
        owner.Attach<ColourSafeMarks>(c => { c.Marks = marks; c.Condition = condition; });
    }
}
