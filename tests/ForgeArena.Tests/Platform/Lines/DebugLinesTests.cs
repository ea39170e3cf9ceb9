/*
 * Checks how long a debug line stays visible, by adding one after a warm-up frame and counting
 * over 30 frames how often it can be read back. A duration of zero still gives one frame.
 */
using System.Numerics;
using ForgeArena.Platform;
using ForgeArena.Platform.Lines;

namespace ForgeArena.Tests.Platform.Lines;

public class DebugLinesTests
{
    [Theory]
    [InlineData(0f, 1)]       // the frame it was asked in
    [InlineData(0.25f, 15)]   // a quarter second at 60 frames per second
    public void ALineIsShownForItsFrameOrItsDuration(float duration, int framesShown)
    {
        using var world = new EffectsWorld(_ => { });
        var lines = DebugLines.Of(world.Engine);
        world.Run(1);
        lines.Add(Vector3.Zero, Vector3.UnitX, Color4.Green, duration);

        var shown = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            // Looks before the frame is run, so the first pass sees the line in the frame it was
            // added in. Matching the end point keeps any other line in slot 0 from being counted.
            if (lines.Count > 0 && lines.TryGetShown(0, out var line) && line.To == Vector3.UnitX)
                shown++;
            world.Run(1);
        }
        Assert.Equal(framesShown, shown);
    }
}
