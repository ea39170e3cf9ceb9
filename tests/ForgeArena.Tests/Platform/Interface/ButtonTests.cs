/*
 * Checks how pointer presses reach a Button and how a button calls the method or delegate bound to
 * it. Build makes an InterfaceFixture with one button and a CallCounter. The tests bind a counter
 * method, send presses at fixed screen points through the fixture, and read Hits for calls without
 * an argument or Picks for those with an int. Some also read PointerOverInterface, which tells
 * whether the current press began on the interface.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;

namespace ForgeArena.Tests.Platform.Interface;

public class ButtonTests
{
    // The button is 200 × 100 reference pixels in the middle of a 540 × 960 screen: x 170..370, y 430..530.
    private static readonly Vector2 Inside = new(270f, 480f);
    private static readonly Vector2 Outside = new(270f, 700f);

    private static (InterfaceFixture Ui, Button Button, CallCounter Counter) Build(bool touch = false)
    {
        Button button = null!;
        CallCounter counter = null!;
        var ui = new InterfaceFixture(root =>
        {
            counter = root.Attach<CallCounter>();
            var rect = InterfaceFixture.Box(root, "play", Vector2.Zero, new Vector2(200f, 100f));
            rect.Object.Attach<InterfaceImage>();
            button = rect.Object.Attach<Button>();
        }, touch);
        return (ui, button, counter);
    }

    /// <summary>
    /// Columns: where the press goes down, where it goes up, the calls expected, and whether touch
    /// is used. Both ends have to be on the button, so sliding off or onto it calls nothing.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int, bool> Presses => new()
    {
        { Inside, Inside, 1, false },
        { Inside, Inside, 1, true },
        { Outside, Outside, 0, false },
        { Inside, Outside, 0, false },
        { Outside, Inside, 0, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void ButtonCallsItsMethodWhenThePressGoesDownAndUpOnIt(Vector2 down, Vector2 up, int calls, bool touch)
    {
        var (ui, button, counter) = Build(touch);
        button.SetCall(counter, nameof(CallCounter.Hit));

        ui.Down(down);
        ui.Move(up);
        ui.Up(up);
        // Further frames after the release, so that a call made late or repeated would be counted.
        ui.Harness.Run(3);

        Assert.Equal(calls, counter.Hits);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AClickWhosePressAndReleaseFallBetweenTwoFramesStillPresses(bool inside, int calls)
    {
        var (ui, button, counter) = Build();
        button.SetCall(counter, nameof(CallCounter.Hit));

        ui.QuickClick(inside ? Inside : Outside);
        ui.Harness.Run(2);

        Assert.Equal(calls, counter.Hits);
        // The release must not be lost when it comes before the frame that sees the press, or the
        // mouse button would seem to stay down.
        Assert.False(ui.Engine.Input.MouseHeld(0));
    }

    [Fact]
    public void ButtonPassesItsIntArgument()
    {
        var (ui, button, counter) = Build();
        button.SetCall(counter, nameof(CallCounter.Pick), 7);

        ui.Click(Inside);

        Assert.Equal([7], counter.Picks);
        // Binding with an argument selects the int method, and the call without an argument is not
        // made as well.
        Assert.Equal(0, counter.Hits);
    }

    [Fact]
    public void ADelegateBoundWithAnIdIsCalledAndNamedByItsIdUntilItsComponentIsGone()
    {
        var (ui, button, counter) = Build();
        button.OnPress("pick", counter.Pick, 4);
        // The target is taken from the delegate itself: counter.Pick carries the counter as its
        // object.
        Assert.Equal(("pick", 4, counter), (button.Id, button.Argument, button.Target));

        ui.Click(Inside);
        Assert.Equal([4], counter.Picks);

        var lambdaCalls = 0;
        button.OnPress("count", () => lambdaCalls++);
        // Press makes the call directly, with no pointer involved, and returns whether something
        // was called.
        Assert.True(button.Press());
        Assert.Equal(1, lambdaCalls);

        button.OnPress("hit", counter.Hit);
        ui.Engine.Destroy(counter);
        // The binding ends as soon as the component is destroyed, with no frame run in between.
        // Hits can still be read because the C# object outlives its place in the scene.
        Assert.False(button.IsBound);
        Assert.False(button.Press());
        Assert.Equal(0, counter.Hits);
    }

    [Fact]
    public void UnpressableButtonCallsNothingButStillTakesThePress()
    {
        var (ui, button, counter) = Build();
        button.SetCall(counter, nameof(CallCounter.Hit));
        button.Interactable = false;

        ui.Down(Inside);
        // The button calls nothing but still covers what lies behind it, so the press counts as
        // one on the interface.
        Assert.True(ui.Engine.Input.PointerOverInterface);
        ui.Up(Inside);

        Assert.Equal(0, counter.Hits);
    }

    /// <summary>
    /// Three mismatches: no method of that name, an argument for a method that takes none, and no
    /// argument for a method that needs an int.
    /// </summary>
    [Theory]
    [InlineData("Missing", false)]
    [InlineData(nameof(CallCounter.Hit), true)]
    [InlineData(nameof(CallCounter.Pick), false)]
    public void BindingAMethodThatCannotTakeTheCallIsRefusedAtOnce(string method, bool withArgument)
    {
        var (_, button, counter) = Build();
        var error = Assert.Throws<ArgumentException>(() =>
        {
            if (withArgument)
                button.SetCall(counter, method, 1);
            else
                button.SetCall(counter, method);
        });
        Assert.Equal("methodName", error.ParamName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PressOnTheInterfaceIsMarkedAndAPressElsewhereIsNot(bool onButton)
    {
        var (ui, _, _) = Build();
        var where = onButton ? Inside : Outside;

        ui.Down(where);
        Assert.Equal(onButton, ui.Engine.Input.PointerOverInterface);
        // The mark is set when the press goes down and does not follow the pointer: from the
        // button this moves to (270, 780), well off it, and the mark stays until the release.
        ui.Move(where + new Vector2(0f, 300f));
        Assert.Equal(onButton, ui.Engine.Input.PointerOverInterface);
        ui.Up(where);
        ui.Harness.Run(1);
        Assert.False(ui.Engine.Input.PointerOverInterface);
    }

    [Fact]
    public void OnlyTheTopmostButtonTakesThePress()
    {
        CallCounter counter = null!;
        Button below = null!, above = null!, overlay = null!;
        using var ui = new InterfaceFixture(root =>
        {
            counter = root.Attach<CallCounter>();
            below = InterfaceFixture.Box(root, "below", Vector2.Zero, new Vector2(200f, 100f)).Object.Attach<Button>();
            above = InterfaceFixture.Box(root, "above", Vector2.Zero, new Vector2(200f, 100f)).Object.Attach<Button>();
        });
        var popup = ui.Engine.CreateObject("popup");
        // A canvas of its own with a higher sort order, so its button lies above both buttons of
        // the fixture.
        popup.Attach<Canvas>(c => c.SortOrder = 5);
        overlay = InterfaceFixture.Box(popup, "ok", new Vector2(0f, 40f), new Vector2(100f, 40f)).Object.Attach<Button>();
        // Each button passes its own number, so Picks shows which one took each press.
        below.SetCall(counter, nameof(CallCounter.Pick), 1);
        above.SetCall(counter, nameof(CallCounter.Pick), 2);
        overlay.SetCall(counter, nameof(CallCounter.Pick), 3);

        // The popup's button covers x 220..320 and y 500..540, so this point is on all three
        // buttons. The next point lies left of it and hits only the two larger ones.
        ui.Click(new Vector2(270f, 520f));
        ui.Click(new Vector2(200f, 450f));
        popup.Hide();
        ui.Click(new Vector2(270f, 520f));

        // The popup's button wins first. Then the later of the two siblings wins, and with the
        // popup hidden it also gets the press at the first point. The one below is never called.
        Assert.Equal([3, 2, 2], counter.Picks);
    }
}
