using System.Numerics;
using ForgeArena.Game.Art.Icons;
using ForgeArena.Game.Art;
using ForgeArena.Game.Core;
using ForgeArena.Game.SceneKit;
using ForgeArena.Platform.Animation;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform;

namespace ForgeArena.Game.Forge;

/// <summary>The first run's two prompts: pick a gun, then add an element. A press closes each one.</summary>
internal static class ForgeTutorial
{
    private static readonly Color4 Bubble = HudPalette.Bubble;
    private static readonly Color4 Ink = HudPalette.Ink;
    private static readonly Color4 Hand = HudPalette.Gold;

    public static void Build(Scene scene)
    {
        var canvas = InterfaceLayout.Canvas(scene, "Tutorial Canvas", sortOrder: 5, InterfaceLayout.ForgeContent);
        // The second bubble stands above the cards, so the gun just picked stays in sight; a small arrow beside the
        // "add an element" line points down at the elements, clear of the gun cards.
        var second = Prompt(canvas, "Prompt Elements", "Now add an element\nto forge them together!", new Vector2(-150f, 152f), 40f, 410f);
        second.Attach<Tut>();
        second.Hide();
        var first = Prompt(canvas, "Prompt Guns", "Tap a gun to put it\non the forge!", new Vector2(0f, 348f), 56f, 318f + 96f);
        first.Attach<Tut>(t => { t.First = true; t.Next = second; });
    }

    /// <summary>A speech bubble, and a bobbing arrow pointing down at the row it means.</summary>
    private static SceneObject Prompt(SceneObject canvas, string name, string text, Vector2 arrowAt, float arrowSize, float bubbleY)
    {
        var prompt = InterfaceLayout.Fill(canvas, name);
        var bubble = InterfaceLayout.Panel(prompt, "Bubble", InterfaceLayout.Bottom, new Vector2(0f, bubbleY), new Vector2(400f, 96f), Bubble, 30f,
            i => { i.ShadowDistance = 6f; i.OutlineWidth = 3f; i.OutlineColor = Hand; });
        InterfaceLayout.Text(bubble.Object, "Text", text, InterfaceLayout.Centre, Vector2.Zero, new Vector2(380f, 86f), 26f, Ink,
            style: l => l.Wrap = true);
        var arrow = InterfaceLayout.Panel(prompt, "Arrow", InterfaceLayout.Bottom, arrowAt, new Vector2(arrowSize, arrowSize), Hand, 0f, i =>
        {
            i.Icon = GameIcons.Arrow;
            i.ShadowDistance = 3f;
        });
        arrow.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        arrow.Object.Attach<ClipAnimation>(c =>
        {
            c.AddClip("Bob", new Pose(0.8f, true, Track.Scale("",
                Keyframe.At(0f, new Vector3(1f)), Keyframe.At(0.4f, new Vector3(1.2f), Ease.QuadInOut),
                Keyframe.At(0.8f, new Vector3(1f), Ease.QuadInOut))));
            c.DefaultClip = "Bob";
        });
        return prompt;
    }
}
