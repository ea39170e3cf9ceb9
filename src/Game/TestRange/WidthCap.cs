using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Game.TestRange;

/// <summary>
/// Keeps an interface rectangle as wide as its canvas allows, up to <see cref="Widest"/>: a line of help runs wide in
/// a wide window, so it needs fewer lines there, and stays inside the window in a narrow one.
/// </summary>
public sealed class WidthCap : Component, IAfterFrameUpdate
{
    /// <summary>The widest the rectangle gets, in reference pixels.</summary>
    public float Widest = 860f;

    /// <summary>Kept clear at either side of the canvas, in reference pixels.</summary>
    public float Margin = 14f;

    private InterfaceRect _rect = null!;

    protected override void OnCreate() => _rect = InterfaceRect.On(Object);

    // After the frame, so the host's layout for drawing already uses the width.
    public void OnAfterFrame()
    {
        if (_rect.Canvas is not { } canvas || !(canvas.Scale > 0f))
            return;
        var width = MathF.Max(0f, MathF.Min(Widest, canvas.ScreenRect.Width / canvas.Scale - 2f * Margin));
        if (_rect.SizeBeyondAnchors.X != width)
            _rect.SizeBeyondAnchors = new Vector2(width, _rect.SizeBeyondAnchors.Y);
    }
}
