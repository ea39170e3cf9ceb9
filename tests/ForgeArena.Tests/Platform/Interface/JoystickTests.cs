/*
 * Checks that a joystick turns pointer presses and drags into a direction of at most unit length,
 * moves its handle to match, and falls back to an externally set direction when no drag is active.
 * Build lays out the stick and its handle on a fixture canvas at scale 1, so pointer positions are
 * the same as reference pixels. Each Down, Move or Up runs one engine frame, so the stick has
 * handled the input when the assertions read it.
 */
using System.Numerics;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Tests.Platform.Interface;

public class JoystickTests
{
    // The stick is 200 × 200 reference pixels centred at (270, 200) on a 540 × 960 screen, radius 100.
    private static readonly Vector2 Centre = new(270f, 200f);

    private static (InterfaceFixture Ui, Joystick Stick, InterfaceRect Handle) Build()
    {
        Joystick stick = null!;
        InterfaceRect handle = null!;
        var ui = new InterfaceFixture(root =>
        {
            var area = InterfaceRect.On(root.CreateChild("stick")).Place(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(200f, 200f));
            // These two lines override the pivot and offset that Place set, so that the offset
            // from the bottom middle of the screen locates the stick's centre: (270, 0 + 200).
            area.Pivot = new Vector2(0.5f, 0.5f);
            area.Offset = new Vector2(0f, 200f);
            handle = InterfaceFixture.Box(area.Object, "handle", Vector2.Zero, new Vector2(80f, 80f));
            stick = area.Object.Attach<Joystick>(j => { j.Handle = handle; j.HandleRange = 0.5f; });
        });
        return (ui, stick, handle);
    }

    /// <summary>
    /// (90, 90) lies inside the square area but about 127 from the centre, so it is shortened to
    /// length 1. (130, 0) and (0, -150) are outside the area, where a press starts no drag.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(100f, 0f, 1f, 0f)]
    [InlineData(0f, 100f, 0f, 1f)]
    [InlineData(-50f, -50f, -0.5f, -0.5f)]
    [InlineData(90f, 90f, 0.7071f, 0.7071f)]
    [InlineData(130f, 0f, 0f, 0f)]
    [InlineData(0f, -150f, 0f, 0f)]
    public void PressGivesTheOffsetOverTheRadiusHeldToTheUnitCircle(float dx, float dy, float x, float y)
    {
        var (ui, stick, handle) = Build();

        ui.Down(Centre + new Vector2(dx, dy));

        Assert.Equal(x, stick.Horizontal, 0.001f);
        Assert.Equal(y, stick.Vertical, 0.001f);
        // The handle travels half the radius of 100, as HandleRange is 0.5, so a full push moves
        // it 50 pixels.
        Assert.Equal(x * 50f, handle.Offset.X, 0.01f);
        Assert.Equal(y * 50f, handle.Offset.Y, 0.01f);
    }

    [Fact]
    public void DragKeepsFollowingOutsideTheAreaAndReleaseReturnsToZero()
    {
        var (ui, stick, handle) = Build();

        ui.Down(Centre + new Vector2(10f, 0f));
        // This is below the screen's bottom edge as well as outside the stick; a drag that began
        // inside still counts, held to length 1.
        ui.Move(Centre + new Vector2(0f, -400f));
        Assert.Equal(new Vector2(0f, -1f), stick.Direction);

        ui.Up(Centre + new Vector2(0f, -400f));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, handle.Offset);
    }

    [Fact]
    public void ExternalDirectionHoldsWhileNoDragDoes()
    {
        var (ui, stick, _) = Build();
        // (3, 4) has length 5 and is shortened to (0.6, 0.8).
        stick.SetExternalDirection(new Vector2(3f, 4f));
        Assert.Equal(0.6f, stick.Horizontal, 0.0001f);
        Assert.Equal(0.8f, stick.Vertical, 0.0001f);

        ui.Down(Centre + new Vector2(-100f, 0f));
        Assert.Equal(new Vector2(-1f, 0f), stick.Direction);

        // The external direction was set once, before the drag, so it must outlast the drag to
        // show again here.
        ui.Up(Centre);
        Assert.Equal(0.6f, stick.Horizontal, 0.0001f);
    }
}
