using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using Camera = ForgeArena.Platform.Rendering.Camera;

namespace ForgeArena.Game.TestRange.Controls;

/// <summary>
/// Keeps the drag board's places between the interface at the top of the screen and the interface at the bottom, so
/// no piece or spot lies under a button or the help line: the flat view moves up or down as little as it must, and
/// where the band between them is too short it takes in more of the board.
/// </summary>
public sealed class BoardClearOfInterface : Component, IAfterFrameUpdate
{
    /// <summary>The flat view of the board.</summary>
    public Camera View = null!;

    /// <summary>The lowest and highest heights a piece or a spot reaches, in the world.</summary>
    public float Low;
    public float High;

    /// <summary>The highest part of the interface along the bottom; the places stay above its top edge.</summary>
    public InterfaceRect Below = null!;

    /// <summary>The lowest part of the interface along the top; the places stay under its bottom edge.</summary>
    public InterfaceRect Above = null!;

    private float _size;
    private float _height;

    protected override void OnCreate()
    {
        _size = View.OrthographicSize;
        _height = View.Transform.Position.Y;
    }

    public void OnAfterFrame()
    {
        var screen = Input.ScreenHeight;
        if (!View.Enabled || screen <= 0 || Below.Canvas == null || Above.Canvas == null)
            return;
        // Shares of the screen's height, from its bottom.
        var bottom = Below.ScreenRect.Top / screen;
        var top = Above.ScreenRect.Y / screen;
        var band = MathF.Max(top - bottom, 0.05f);
        var size = MathF.Max(_size, (High - Low) / (2f * band));
        // A height h shows at 0.5 + (h - camera) / (2 * size) of the screen.
        var lowest = High - (top - 0.5f) * 2f * size;
        var highest = Low + (0.5f - bottom) * 2f * size;
        var height = Math.Clamp(_height, MathF.Min(lowest, highest), highest);
        if (View.OrthographicSize != size)
            View.OrthographicSize = size;
        var at = View.Transform.Position;
        if (at.Y != height)
            View.Transform.Position = at with { Y = height };
    }
}
