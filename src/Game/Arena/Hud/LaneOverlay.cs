using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Draws each aiming charger's lane once more over everything in the picture, the enemies and the joystick
/// included: a red wash over the lane's ground, its two edges and chevrons pointing the way. The lane on the ground
/// itself lies under the enemies; this one cannot be hidden. Presentation only.
/// </summary>
public sealed class LaneOverlay : Component, IAfterFrameUpdate
{
    /// <summary>One lane's pieces: the wash in segments along the lane, the two edges and the chevrons.</summary>
    public sealed class LaneMarks
    {
        public InterfaceRect[] Wash = [];
        public InterfaceRect[] Edges = [];
        public InterfaceRect[] Chevrons = [];
        public SceneObject Root = null!;
    }

    public SceneObject Enemies = null!;
    public Canvas Canvas = null!;
    public LaneMarks[] Lanes = [];

    private readonly List<ChargeDash> _chargers = new();

    /// <summary>How many lanes are drawn now.</summary>
    public int LanesShown { get; private set; }

    protected override void OnFirstActivation()
    {
        Enemies.FindAllInChildren(_chargers, includeInactive: true);
        foreach (var lane in Lanes)
            lane.Root.Hide();
    }

    public void OnAfterFrame()
    {
        var camera = Camera.Primary(Engine);
        var scale = Canvas.Scale > 0f ? Canvas.Scale : 1f;
        var shown = 0;
        for (var i = 0; camera != null && i < _chargers.Count && shown < Lanes.Length; i++)
        {
            var charger = _chargers[i];
            if (!charger.IsLiveAndEnabled || charger.Current != ChargeDash.Phase.Telling)
                continue;
            if (Draw(Lanes[shown], camera, charger, scale))
                shown++;
        }
        for (var i = shown; i < Lanes.Length; i++)
        {
            if (Lanes[i].Root.IsShown)
                Lanes[i].Root.Hide();
        }
        LanesShown = shown;
    }

    private static bool Draw(LaneMarks marks, Camera camera, ChargeDash charger, float scale)
    {
        var start = charger.Transform.Position with { Y = 0.05f };
        var along = charger.Direction;
        var side = new Vector3(-along.Z, 0f, along.X) * charger.StrikeRadius;
        var length = charger.LaneLength;
        // Both ends in front of the camera, or the lane is not drawn over the picture this frame.
        var near = camera.ToScreen(start);
        var far = camera.ToScreen(start + along * length);
        if (near.Z <= 0f || far.Z <= 0f)
            return false;
        if (!marks.Root.IsShown)
            marks.Root.Show();

        var pieces = marks.Wash.Length;
        for (var k = 0; k < pieces; k++)
        {
            var a = start + along * (length * k / pieces);
            var b = start + along * (length * (k + 1) / pieces);
            var width = (Across(camera, a, side) + Across(camera, b, side)) * 0.5f;
            Place(marks.Wash[k], camera.ToScreen(a), camera.ToScreen(b), width, scale);
        }
        var end = start + along * length;
        Place(marks.Edges[0], camera.ToScreen(start + side), camera.ToScreen(end + side), 5f * scale, scale);
        Place(marks.Edges[1], camera.ToScreen(start - side), camera.ToScreen(end - side), 5f * scale, scale);
        for (var k = 0; k < marks.Chevrons.Length; k++)
        {
            var at = start + along * (length * (k + 1f) / (marks.Chevrons.Length + 1f));
            var from = camera.ToScreen(at);
            var to = camera.ToScreen(at + along);
            var size = Across(camera, at, side) * 0.8f;
            var chevron = marks.Chevrons[k];
            chevron.Offset = new Vector2(from.X, from.Y) / scale;
            chevron.SizeBeyondAnchors = new Vector2(size, size) / scale;
            chevron.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(to.Y - from.Y, to.X - from.X) * 57.29578f);
        }
        return true;
    }

    /// <summary>The lane's width on the screen at a point of it, pixels.</summary>
    private static float Across(Camera camera, Vector3 at, Vector3 side)
    {
        var left = camera.ToScreen(at + side);
        var right = camera.ToScreen(at - side);
        return new Vector2(left.X - right.X, left.Y - right.Y).Length();
    }

    /// <summary>Lays a rectangle from one screen point to another, <paramref name="width"/> pixels across.</summary>
    private static void Place(InterfaceRect rect, Vector3 from, Vector3 to, float width, float scale)
    {
        var a = new Vector2(from.X, from.Y);
        var b = new Vector2(to.X, to.Y);
        var span = b - a;
        rect.Offset = (a + b) * 0.5f / scale;
        rect.SizeBeyondAnchors = new Vector2(span.Length(), width) / scale;
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(span.Y, span.X) * 57.29578f);
    }
}
