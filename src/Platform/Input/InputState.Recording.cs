/*
 * Turns one frame of driver input into a compact JSON object and back, so a recorded run can be
 * replayed without its driver. The writer and reader share short field names and a three-bit
 * packing of button states, so a change to either side needs the same change in the other. The
 * reader checks each value through small helpers that raise FormatException for a missing field, a
 * wrong kind or a number out of range. It stores the down and up edges as recorded, so it has to
 * run after BeginFrame, which would clear them.
 */
using System.Numerics;
using System.Text.Json;

namespace ForgeArena.Platform.Input;

public sealed partial class InputState
{
    /// <summary>
    /// Writes everything a driver sets in a frame (screen, platform, pointer, mouse buttons with their edges, touches,
    /// every named axis and button) as one JSON object, so a replay can set exactly this frame again.
    /// </summary>
    public void WriteDriverState(Utf8JsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.WriteStartObject();
        json.WriteNumber("w", ScreenWidth);
        json.WriteNumber("h", ScreenHeight);
        json.WriteNumber("p", (int)Platform);
        json.WriteNumber("x", PointerPosition.X);
        json.WriteNumber("y", PointerPosition.Y);
        // Only a frame with the pointer held says so, so runs that never hold it record what they always did.
        if (PointerCaptured)
            json.WriteBoolean("c", true);
        json.WriteStartArray("m");
        for (var b = 0; b < MouseButtonCount; b++)
            json.WriteNumberValue(Flags(_mouseHeld[b], _mouseDown[b], _mouseUp[b]));
        json.WriteEndArray();
        json.WriteStartArray("t");
        for (var i = 0; i < TouchCount; i++)
        {
            // The reader takes these six numbers by position, so their order is part of the
            // format.
            var touch = _touches[i];
            json.WriteStartArray();
            json.WriteNumberValue(touch.Finger);
            json.WriteNumberValue((int)touch.Phase);
            json.WriteNumberValue(touch.Position.X);
            json.WriteNumberValue(touch.Position.Y);
            json.WriteNumberValue(touch.Travel.X);
            json.WriteNumberValue(touch.Travel.Y);
            json.WriteEndArray();
        }
        json.WriteEndArray();
        json.WriteStartObject("a");
        foreach (var (name, value) in _axes)
            json.WriteNumber(name, value);
        json.WriteEndObject();
        json.WriteStartObject("b");
        foreach (var (name, state) in _buttons)
            json.WriteNumber(name, Flags(state.Held, state.Down, state.Up));
        json.WriteEndObject();
        json.WriteEndObject();
    }

    /// <summary>Sets the state <see cref="WriteDriverState"/> wrote, in place of a driver.</summary>
    /// <exception cref="FormatException">The object is not such a state; the message says what is wrong.</exception>
    public void ReadDriverState(JsonElement frame)
    {
        // Values are stored as they are read, so a FormatException further on leaves the earlier
        // ones already replaced.
        ScreenWidth = Whole(frame, "w", 1, 1 << 16);
        ScreenHeight = Whole(frame, "h", 1, 1 << 16);
        // The upper bound is the last member of the enum, so the cast gives a defined kind; a
        // member added after it would be refused until the bound moves.
        Platform = (PlatformKind)Whole(frame, "p", 0, (int)PlatformKind.Touch);
        PointerPosition = new Vector2(Finite(Field(frame, "x")), Finite(Field(frame, "y")));
        // The writer leaves this field out when the pointer is free, so a missing one reads as
        // false instead of failing.
        PointerCaptured = frame.TryGetProperty("c", out var captured) && captured.ValueKind == JsonValueKind.True;

        var mouse = List(frame, "m");
        if (mouse.GetArrayLength() != MouseButtonCount)
            throw new FormatException($"'m' must list {MouseButtonCount} mouse buttons");
        var b = 0;
        foreach (var flags in mouse.EnumerateArray())
        {
            // Sets the edges directly instead of through SetMouseButton: 6 restores a tap, down
            // and up but not held, which a held value alone could not express.
            var f = WholeValue(flags, "m", 0, 7);
            (_mouseHeld[b], _mouseDown[b], _mouseUp[b]) = ((f & 1) != 0, (f & 2) != 0, (f & 4) != 0);
            b++;
        }

        var touches = List(frame, "t");
        if (touches.GetArrayLength() > _touches.Length)
            throw new FormatException($"'t' lists more than {_touches.Length} touches");
        // The length check above keeps this count within the fixed touch array as it grows.
        TouchCount = 0;
        foreach (var touch in touches.EnumerateArray())
        {
            if (touch.ValueKind != JsonValueKind.Array || touch.GetArrayLength() != 6)
                throw new FormatException("a touch must be six numbers");
            var id = WholeValue(touch[0], "t", 0, int.MaxValue);
            var phase = (TouchPhase)WholeValue(touch[1], "t", 0, (int)TouchPhase.Canceled);
            _touches[TouchCount++] = new Touch(id, phase, new Vector2(Finite(touch[2]), Finite(touch[3])),
                new Vector2(Finite(touch[4]), Finite(touch[5])));
        }

        // Names absent from the frame must not linger from the one before; once cleared, they read
        // as 0 or not held.
        _axes.Clear();
        foreach (var axis in Named(frame, "a"))
            _axes[axis.Name] = Finite(axis.Value);
        _buttons.Clear();
        foreach (var button in Named(frame, "b"))
        {
            var f = WholeValue(button.Value, "b", 0, 7);
            _buttons[button.Name] = new ButtonState { Held = (f & 1) != 0, Down = (f & 2) != 0, Up = (f & 4) != 0 };
        }
    }

    /// <summary>
    /// Held is 1, down 2 and up 4, so a button pressed this frame and still held gives 3, and the
    /// range is 0 to 7.
    /// </summary>
    private static int Flags(bool held, bool down, bool up) => (held ? 1 : 0) | (down ? 2 : 0) | (up ? 4 : 0);

    private static JsonElement Field(JsonElement frame, string name)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, so the kind
        // is checked first to keep the failure a FormatException.
        if (frame.ValueKind != JsonValueKind.Object)
            throw new FormatException("a frame's input must be an object");
        return frame.TryGetProperty(name, out var value) ? value : throw new FormatException($"the field '{name}' is missing");
    }

    private static JsonElement List(JsonElement frame, string name)
    {
        var value = Field(frame, name);
        return value.ValueKind == JsonValueKind.Array ? value : throw new FormatException($"'{name}' must be a list");
    }

    private static JsonElement.ObjectEnumerator Named(JsonElement frame, string name)
    {
        var value = Field(frame, name);
        return value.ValueKind == JsonValueKind.Object ? value.EnumerateObject() : throw new FormatException($"'{name}' must be an object");
    }

    private static int Whole(JsonElement frame, string name, int min, int max) => WholeValue(Field(frame, name), name, min, max);

    /// <summary>
    /// TryGetInt32 refuses fractions and numbers beyond an int, so 1.5 fails here just as a value
    /// outside min to max does; both bounds are allowed.
    /// </summary>
    private static int WholeValue(JsonElement value, string name, int min, int max) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= min && n <= max
            ? n
            : throw new FormatException($"'{name}' holds {value.GetRawText()}, not a whole number from {min} to {max}");

    /// <summary>
    /// A number too large for a float, such as 1e39, can parse as infinity, hence the separate
    /// finite check.
    /// </summary>
    private static float Finite(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f)
            ? f
            : throw new FormatException($"{value.GetRawText()} is not a finite number");
}
