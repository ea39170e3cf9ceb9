/*
 * One table, built once from key code to label, answers both questions: a key is bindable exactly
 * when it has a name here. KeyBindings passes IsBindable and Of to the settings, so adding an
 * entry to Build both allows a key and labels it.
 */
using Raylib_cs;

namespace ForgeArena.Desktop.Input;

/// <summary>The keys a control can be bound to, and how the settings screen names them.</summary>
internal static class KeyNames
{
    private static readonly Dictionary<int, string> Names = Build();

    public static bool IsBindable(int key) => Names.ContainsKey(key);

    /// <summary>
    /// A code outside the table still gets a label instead of an exception: 999 reads "Key 999".
    /// </summary>
    public static string Of(int key) => Names.TryGetValue(key, out var name) ? name : $"Key {key}";

    private static Dictionary<int, string> Build()
    {
        var names = new Dictionary<int, string>();
        // Raylib's codes for letters and digits equal their ASCII codes, so the character serves
        // as the key: 'A' is 65, as is KeyboardKey.A.
        for (var c = 'A'; c <= 'Z'; c++)
            names[c] = c.ToString();
        for (var c = '0'; c <= '9'; c++)
            names[c] = c.ToString();
        // The function keys' codes are consecutive: f = 12 gives F1 + 11, which is F12.
        for (var f = 1; f <= 12; f++)
            names[(int)KeyboardKey.F1 + f - 1] = $"F{f}";
        (KeyboardKey Key, string Name)[] named =
        [
            (KeyboardKey.Up, "Up"), (KeyboardKey.Down, "Down"), (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"),
            (KeyboardKey.Space, "Space"), (KeyboardKey.Enter, "Enter"), (KeyboardKey.Tab, "Tab"), (KeyboardKey.Backspace, "Backspace"),
            (KeyboardKey.Escape, "Esc"), (KeyboardKey.LeftShift, "Left Shift"), (KeyboardKey.RightShift, "Right Shift"),
            (KeyboardKey.LeftControl, "Left Ctrl"), (KeyboardKey.RightControl, "Right Ctrl"), (KeyboardKey.LeftAlt, "Left Alt"),
            (KeyboardKey.RightAlt, "Right Alt"), (KeyboardKey.Comma, ","), (KeyboardKey.Period, "."), (KeyboardKey.Slash, "/"),
            (KeyboardKey.Semicolon, ";"), (KeyboardKey.Apostrophe, "'"), (KeyboardKey.LeftBracket, "["), (KeyboardKey.RightBracket, "]"),
            (KeyboardKey.Minus, "-"), (KeyboardKey.Equal, "="), (KeyboardKey.Home, "Home"), (KeyboardKey.End, "End"),
            (KeyboardKey.PageUp, "Page Up"), (KeyboardKey.PageDown, "Page Down"), (KeyboardKey.Insert, "Insert"), (KeyboardKey.Delete, "Delete"),
        ];
        foreach (var (key, name) in named)
            names[(int)key] = name;
        return names;
    }
}
