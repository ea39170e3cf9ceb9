/*
 * Loads the real test range at several window sizes and interface scales and measures where its
 * interface and objects land on the screen. Start sets the driver and the scale before the scene
 * starts, then runs a few frames so the layout is in place before a test reads rectangles from it.
 * Screen heights count upward here, so Y is a rectangle's lower edge and Top its upper one.
 */
using System.Numerics;
using ForgeArena.Game.Autoplay;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Game.TestRange;
using ForgeArena.Game.TestRange.Controls;
using ForgeArena.Platform;
using ForgeArena.Platform.Interface;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform.Settings;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game.TestRange;

/// <summary>The range's interface at the window shapes and interface scales a player may choose.</summary>
public class RangeLayoutTests
{
    private static EngineRig Start(ScriptedHand hand, int percent)
    {
        TestController.ForgetSpawnPoints();
        var scenes = GameScenes.Create(new GameSetup { Content = GameContent.Load(GameContent.DefaultFolder), Weapon = 2 });
        var rig = new EngineRig(new EngineOptions { BuildList = scenes, Preferences = new PreferencesStore(null), Seed = 7 });
        rig.Engine.InputDriver = hand;
        PlayerSettings.For(rig.Engine).InterfaceScale.Value = percent;
        rig.Start(SceneNames.TestRange);
        rig.Run(3);
        return rig;
    }

    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (1280, 720), (900, 900)])
        {
            // Three windows, tall, wide and square, each at two scales make six cases.
            foreach (var percent in (ReadOnlySpan<int>)[100, 200])
                data.Add(width, height, percent);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheWordsStayInTheWindowClearOfTheButtonsAndTheGunsAndPiecesClearOfTheWords(int width, int height, int percent)
    {
        var hand = new ScriptedHand { ScreenWidth = width, ScreenHeight = height };
        using var rig = Start(hand, percent);
        var engine = rig.Engine;
        var panel = engine.Scenes.FindFirst<RangePanel>()!;
        // The pointer let go, so the prompt to take it back shows.
        hand.LetGoOfPointer();
        rig.Run(2);
        var screen = new PixelRect(0f, 0f, width, height);
        var help = panel.HelpLine!.Rect.ScreenRect;
        var spawn = ScreenButtons.Find(engine, nameof(TestController.spawnEnemy))!.Rect.ScreenRect;
        // The view buttons are numbered from 1, while the Views list is indexed from 0.
        var views = Enumerable.Range(1, panel.Views.Count)
            .Select(i => ScreenButtons.Find(engine, nameof(RangePanel.Choose), i)!.Rect.ScreenRect).ToArray();
        var prompt = engine.Scenes.FindFirst<LookCapture>()!.ClickPrompt!.Find<InterfaceRect>()!.ScreenRect;
        var crosshair = panel.Crosshair!.Find<InterfaceRect>()!.ScreenRect;
        // An empty rectangle would pass the inside and overlap checks below without proving
        // anything, so the prompt must have a width first.
        Assert.True(prompt.Width > 0f);

        foreach (var rect in views.Append(help).Append(spawn).Append(prompt))
            Assert.True(Inside(rect, screen), $"{rect} lies inside the {width}x{height} window");
        // The help's last line sits down by the buttons: a little air between them.
        Assert.True(help.Y >= views.Max(v => v.Top) + 4f, "the help line keeps clear of the view buttons");
        Assert.False(Overlap(prompt, crosshair));

        // Both guns sit above the help line: their middles at least a tenth of the window above it.
        var eyes = panel.Views[0].Camera;
        foreach (var name in (ReadOnlySpan<string>)["Guns", "Laser Gun"])
        {
            var hand3 = panel.Head!.Object.FindChild(name)!.Transform.Position;
            // In the window 720 high, this asks for 72 pixels between the help line's top and the
            // middle of each gun.
            Assert.True(eyes.ToScreen(hand3).Y >= help.Top + height * 0.1f, $"{name} stands clear of the help line");
        }

        // Every piece and spot of the drag board lies between the top row of the interface and the help line.
        panel.Choose(6);
        // The board is measured through the sixth view's camera, so frames must run after the
        // choice; help and spawn keep the rectangles read before it.
        rig.Run(2);
        var board = engine.Scenes.FindFirst<BoardMover>()!;
        var view = panel.Views[5].Camera;
        foreach (var piece in board.Pieces)
        {
            foreach (var at in (ReadOnlySpan<Vector3>)[piece.Mover.Transform.Position, piece.Spot.Position])
            {
                // A place counts as 0.45 up and down from its middle, so both ends are projected
                // and both must fit the gap.
                var low = view.ToScreen(at - new Vector3(0f, 0.45f, 0f)).Y;
                var high = view.ToScreen(at + new Vector3(0f, 0.45f, 0f)).Y;
                Assert.True(low >= help.Top && high <= spawn.Y, $"a board place at {at} shows between {help.Top} and {spawn.Y}: {low}..{high}");
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    public void ALargerInterfaceScaleGrowsTheRangesInterfaceWhereTheWindowHasRoom(int width, int height)
    {
        // Each call starts and disposes an engine of its own, so one scale cannot carry over into
        // the next reading.
        float ScaleAt(int percent)
        {
            using var rig = Start(new ScriptedHand { ScreenWidth = width, ScreenHeight = height }, percent);
            return rig.Engine.Scenes.FindFirst<RangePanel>()!.HelpLine!.Rect.Canvas!.Scale;
        }

        // Doubling the setting need not double the scale, but it has to add more than 30 percent.
        Assert.True(ScaleAt(200) > ScaleAt(100) * 1.3f);
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the layout.
    /// </summary>
    private static bool Inside(PixelRect rect, PixelRect screen) =>
        rect.X >= screen.X - 0.5f && rect.Y >= screen.Y - 0.5f && rect.Right <= screen.Right + 0.5f && rect.Top <= screen.Top + 0.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 100 is clear of one starting there.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
