/*
 * Checks that marks show only while the player's setting is on and their condition holds, with
 * each change taking effect after one frame.
 */
using ForgeArena.Game.Core;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;
using ForgeArena.Tests.Platform;

namespace ForgeArena.Tests.Game.Core;

public sealed class ColourSafeMarksTests
{
    [Fact]
    public void MarksFollowTheSettingAndTheirConditionFrameByFrame()
    {
        // Assigned by the scene callback, which has to run before the first assertion.
        SceneObject mark = null!;
        var applies = true;
        using var h = new EngineHarness(scene =>
        {
            var bar = scene.CreateObject("bar");
            mark = bar.CreateChild("notch");
            // The lambda reads the variable itself, so later changes to applies reach the
            // component.
            bar.Attach<ColourSafeMarks>(c => { c.Marks = [mark]; c.Condition = () => applies; });
        });
        var colourSafe = PlayerSettings.For(h.Engine).ColourSafe;
        h.Run(1);
        Assert.False(mark.IsShown);

        colourSafe.Value = 1;
        h.Run(1);
        Assert.True(mark.IsShown);

        applies = false;
        h.Run(1);
        Assert.False(mark.IsShown);

        // The reverse case: the condition holds again but the setting is off.
        applies = true;
        colourSafe.Value = 0;
        h.Run(1);
        Assert.False(mark.IsShown);
    }
}
