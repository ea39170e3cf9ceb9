using System.Numerics;
using ForgeArena.Game.Art;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Particles;
using ForgeArena.Platform;

namespace ForgeArena.Game.SceneKit;

/// <summary>Short hands for laying out interface objects in scene data. Anchors are 0..1 of the parent, y up.</summary>
internal static class InterfaceLayout
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>What the forge screen's parts need on the screen: the reference width, and the height of its top,
    /// its tray and a band of the forge between them.</summary>
    public static readonly Vector2 ForgeContent = new(540f, 720f);

    /// <summary>What the arena's interface needs: its top bar and the joystick's corner, with the hero between.</summary>
    public static readonly Vector2 ArenaContent = new(540f, 640f);

    /// <summary>A screen canvas; <paramref name="content"/> is the reference area its parts need whole on the screen
    /// (<see cref="ForgeArena.Platform.Interface.Canvas.ContentSize"/>), which the interface scale may grow to fill.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0, Vector2 content = default)
    {
        var obj = scene.CreateObject(name);
        obj.Attach<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.ContentSize = content;
        });
        return obj;
    }

    /// <summary>An empty rectangle pinned to an anchor of its parent.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        InterfaceRect.On(obj).Place(anchor, position, size);
        return obj;
    }

    /// <summary>A rectangle that fills its parent, less an inset.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var obj = parent.CreateChild(name);
        InterfaceRect.On(obj).Stretch(inset);
        return obj;
    }

    public static InterfaceImage Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color4 color, float radius = 18f, Action<InterfaceImage>? style = null)
    {
        var obj = Rect(parent, name, anchor, position, size);
        return obj.Attach<InterfaceImage>(i =>
        {
            i.Color = color;
            i.Shape = radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
            i.CornerRadius = radius;
            style?.Invoke(i);
        });
    }

    public static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color4 color, bool bold = true, Action<Label>? style = null)
    {
        var obj = Rect(parent, name, anchor, position, size);
        return obj.Attach<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Bold = bold;
            style?.Invoke(l);
        });
    }

    /// <summary>Outline and drop shadow that keep text readable over a busy 3D scene.</summary>
    public static void Pop(Label label, float outline = 3f, float shadow = 3f)
    {
        label.OutlineWidth = outline;
        label.OutlineColor = HudPalette.LabelOutline;
        label.ShadowDistance = shadow;
    }

    /// <summary>A raised pill button with a caption; the caller binds what it does.</summary>
    public static Button PillButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position,
        Vector2 size, Color4 face)
    {
        var image = Panel(parent, name, anchor, position, size, face, size.Y * 0.5f, i =>
        {
            i.BevelDepth = 7f;
            i.Gradient = 0.18f;
            i.ShadowDistance = 6f;
        });
        var button = image.Object.Attach<Button>();
        var label = Text(image.Object, "caption", caption, Centre, new Vector2(0, 2), size, size.Y * 0.42f, Color4.White);
        Pop(label, 2.5f, 2f);
        return button;
    }
}
