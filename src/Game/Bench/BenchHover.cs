using System.Numerics;
using ForgeArena.Platform;

namespace ForgeArena.Game.Bench;

/// <summary>
/// Shows what a click would take: the bench object under the mouse lifts a little and a ring lights up under it.
/// There is no hovering on a touch screen.
/// </summary>
/// <remarks>Each bench object carries its model as child 0 and its ring as child 1.</remarks>
public sealed class BenchHover : Component, IFrameUpdate
{
    public const int ModelChild = 0;
    public const int RingChild = 1;

    public GameController Bench = null!;
    public float Lift = 0.12f;
    public float Grow = 1.1f;

    private SceneObject? _hovered;
    private Vector3 _restPosition;
    private Vector3 _restScale;

    /// <summary>The bench object under the pointer, if any.</summary>
    public SceneObject? Hovered => _hovered;

    public void OnFrame()
    {
        SceneObject? over = null;
        // Once the weapon is out the camera leans in to show it; the rest of the bench no longer asks for a click.
        if (!Input.IsTouchPlatform && !Bench.IsRevealed && Bench.TryPickAt(Input.PointerPosition, out var picked, out _))
            over = picked;
        if (over == _hovered)
            return;
        Rest();
        if (over == null)
            return;
        _hovered = over;
        var model = over.Transform.GetChild(ModelChild);
        _restPosition = model.LocalPosition;
        _restScale = model.LocalScale;
        model.LocalPosition = _restPosition + new Vector3(0f, Lift, 0f);
        model.LocalScale = _restScale * Grow;
        over.GetChild(RingChild).Show();
    }

    private void Rest()
    {
        if (_hovered == null)
            return;
        var model = _hovered.Transform.GetChild(ModelChild);
        model.LocalPosition = _restPosition;
        model.LocalScale = _restScale;
        _hovered.GetChild(RingChild).Hide();
        _hovered = null;
    }
}
