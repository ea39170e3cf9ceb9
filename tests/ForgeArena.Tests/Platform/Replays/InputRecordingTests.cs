/*
 * Checks that the driver's share of InputState survives a trip through JSON, and that a request
 * for the pointer reaches the driver. Written turns a state into text with WriteDriverState, and
 * ReadDriverState loads the parsed text into another state. The capture test runs an engine whose
 * driver only notes what was asked in each frame. The last test compares the fields of InputState
 * by reflection with a list kept by hand.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using ForgeArena.Platform;

namespace ForgeArena.Tests.Platform.Replays;

public class InputRecordingTests
{
    [Fact]
    public void EverythingADriverSetsComesBackExactly()
    {
        var recorded = new InputState { ScreenWidth = 720, ScreenHeight = 1280, Platform = PlatformKind.Touch, PointerPosition = new Vector2(12.25f, 0.1f) };
        recorded.SetMouseButton(0, true);
        recorded.TapMouseButton(2);
        // A third has no short decimal form, so the exact comparison below fails if the text drops
        // digits.
        recorded.AddTouch(new Touch(3, TouchPhase.Moved, new Vector2(1.5f, 2.5f), new Vector2(-0.75f, 1f / 3f)));
        recorded.SetAxis("Horizontal", -0.70710677f);
        recorded.SetAxis("Mouse X", 3f);
        recorded.SetButton("Fire1", true);
        recorded.TapButton("Jump");
        recorded.PointerCaptured = true;

        var played = new InputState();
        // Values the recording does not mention. Reading has to replace the whole state; merging
        // would leave these behind.
        played.SetAxis("Stale", 1f);
        played.SetButton("Stale", true);
        played.ReadDriverState(JsonDocument.Parse(Written(recorded)).RootElement);

        // Equal texts only prove what the writer puts out, so the asserts below also ask the
        // played state directly.
        Assert.Equal(Written(recorded), Written(played));
        Assert.Equal(0f, played.Axis("Stale"));
        Assert.False(played.Held("Stale"));
        // A tap goes down and up within one frame, so both edges are set while the button does not
        // count as held.
        Assert.True(played.MousePressed(2) && played.MouseReleased(2) && !played.MouseHeld(2));
        Assert.Equal(1f / 3f, played.TouchAt(0).Travel.Y);
        Assert.True(played.PointerCaptured);
    }

    [Fact]
    public void AFrameThatNeverHeldThePointerWritesNothingAboutItAndReadsBackFree()
    {
        // Starts out captured, because a fresh state would pass even if reading never touched the
        // flag.
        var free = new InputState { PointerCaptured = true };
        free.ReadDriverState(JsonDocument.Parse(Written(new InputState())).RootElement);

        Assert.DoesNotContain("\"c\"", Written(new InputState()));
        Assert.False(free.PointerCaptured);
    }

    [Fact]
    public void AnAskForThePointerReachesTheDriverAtTheNextFrameAndLastsOnlyWhileRepeated()
    {
        // Gets one entry per driver call. Five entries for five frames also show that the driver
        // runs once a frame and not during Start.
        var asked = new List<bool>();
        using var rig = new EngineRig(new EngineOptions
        {
            BuildList = new BuildList().Add(0, SceneData.FromAction("empty", _ => { })),
            InputDriver = new DelegateInputDriver((input, _) => asked.Add(input.PointerCaptureAsked)),
        });
        var engine = rig.Engine;
        rig.Start(0);
        // Asked between two frames, as a component asks during the frame before.
        foreach (var ask in (ReadOnlySpan<bool>)[false, true, true, false, false])
        {
            // The two frames without a request at the end show that an earlier one is not carried
            // over.
            if (ask)
                engine.Input.AskPointerCapture();
            rig.Run(1);
        }

        Assert.Equal([false, true, true, false, false], asked);
    }

    // A field added to the input model must go into the recording as well, or replays would drift from their runs.
    [Fact]
    public void TheRecordingCoversEveryFieldOfTheInputModel()
    {
        // Auto properties are listed under their backing field names, so renaming a property means
        // changing its entry here too.
        string[] recorded =
        [
            "_touches", "_mouseHeld", "_mouseDown", "_mouseUp", "_axes", "_buttons", "<Platform>k__BackingField",
            "<ScreenWidth>k__BackingField", "<ScreenHeight>k__BackingField", "<PointerPosition>k__BackingField",
            "<TouchCount>k__BackingField", "<PointerCaptured>k__BackingField",
            // Asked by the game during a frame: what it leads to is the driver's (the pointer held or not), recorded.
            "_captureAsked", "<PointerCaptureAsked>k__BackingField",
            // Set by the interface after the driver, from what the driver set; not driver state.
            "<PointerOverInterface>k__BackingField",
        ];
        // Works in one direction: a field absent from the list fails the test, while a listed name
        // without a field goes unnoticed.
        var missing = typeof(InputState).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(field => field.Name).Except(recorded).ToArray();

        Assert.True(missing.Length == 0,
            $"write and read {string.Join(", ", missing)} in InputState.Recording.cs, then list it here");
    }

    private static string Written(InputState input)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, since it holds back output until
        // it is flushed.
        using (var json = new Utf8JsonWriter(buffer))
            input.WriteDriverState(json);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
