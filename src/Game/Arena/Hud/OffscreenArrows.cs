using System.Numerics;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Player;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Game.Arena.Hud;

/// <summary>
/// Arrows at the screen's edge pointing at enemies that are close to the hero but out of the picture, nearest first,
/// as many as there are arrows. Presentation only.
/// </summary>
public sealed class OffscreenArrows : Component, IAfterFrameUpdate
{
    /// <summary>Enemies nearer the hero than this (world units) get an arrow when they are off the screen.</summary>
    public float Near = 18f;

    /// <summary>Reference pixels between an arrow and the screen's edge.</summary>
    public float Margin = 34f;

    public TopDownPlayer Hero = null!;
    public SceneObject Enemies = null!;
    public Canvas Canvas = null!;

    /// <summary>The arrows, pinned to the canvas's lower-left corner; their icon points along +x.</summary>
    public InterfaceRect[] Arrows = [];

    private readonly List<EnemyHealth> _all = new();
    private readonly List<(float Distance, Vector3 Screen)> _shown = new();

    // A comparison rather than a comparer: sorting with a comparer makes a new delegate every frame.
    private static readonly Comparison<(float Distance, Vector3 Screen)> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    protected override void OnFirstActivation()
    {
        Enemies.FindAllInChildren(_all, includeInactive: true);
        _shown.EnsureCapacity(_all.Count);
        Hide(0);
    }

    public void OnAfterFrame()
    {
        var camera = Camera.Primary(Engine);
        if (camera == null || !Hero.IsAlive)
        {
            Hide(0);
            return;
        }
        var width = Input.ScreenWidth;
        var height = Input.ScreenHeight;
        var hero = Hero.Transform.Position;
        _shown.Clear();
        foreach (var enemy in _all)
        {
            if (!enemy.IsLiveAndEnabled || enemy.IsDead)
                continue;
            var at = enemy.Transform.Position;
            var distance = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(hero.X, hero.Z));
            if (distance > Near)
                continue;
            var screen = camera.ToScreen(at + new Vector3(0f, 1f, 0f));
            if (ScreenEdge.IsOnScreen(screen, width, height))
                continue;
            _shown.Add((distance, screen));
        }
        _shown.Sort(NearestFirst);

        var scale = Canvas.Scale > 0f ? Canvas.Scale : 1f;
        var shown = Math.Min(_shown.Count, Arrows.Length);
        for (var i = 0; i < shown; i++)
        {
            var (point, degrees) = ScreenEdge.Toward(_shown[i].Screen, width, height, Margin * scale);
            var arrow = Arrows[i];
            arrow.Object.Show();
            arrow.Offset = point / scale;
            arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }
        Hide(shown);
    }

    private void Hide(int from)
    {
        for (var i = from; i < Arrows.Length; i++)
        {
            if (Arrows[i].Object.IsShown)
                Arrows[i].Object.Hide();
        }
    }
}
