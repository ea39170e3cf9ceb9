using ForgeArena.Platform;
using ForgeArena.Platform.Rendering;

namespace ForgeArena.Game.SceneKit;

/// <summary>
/// Widens a camera's view in a narrow window just enough to keep a set width of the scene in sight: its field of
/// view is the scene's own where the window is wide, and grows as the window narrows so that
/// <see cref="HalfAngle"/> either side of the middle always shows.
/// </summary>
public sealed class WidthInView : Component, IAfterFrameUpdate
{
    /// <summary>Degrees either side of the view's middle that must show across the window.</summary>
    public float HalfAngle = 20f;

    private Camera _camera = null!;
    private float _ownFieldOfView;

    protected override void OnCreate()
    {
        _camera = Object.Find<Camera>()!;
        _ownFieldOfView = _camera.FieldOfView;
        Fit();
    }

    public void OnAfterFrame() => Fit();

    private void Fit()
    {
        var aspect = _camera.Aspect;
        var needed = 2f * MathF.Atan(MathF.Tan(HalfAngle * MathF.PI / 180f) / MathF.Max(0.1f, aspect)) * 180f / MathF.PI;
        _camera.FieldOfView = MathF.Max(_ownFieldOfView, needed);
    }
}
