/*
 * Each control is held as a Setting whose value is a raylib key code, so a rebinding takes effect
 * as soon as a reader looks at the value again. For keeps one instance in the engine's services,
 * and Add hands KeyNames' check and naming functions to the settings.
 */
using ForgeArena.Platform.Settings;
using Raylib_cs;

namespace ForgeArena.Desktop.Input;

/// <summary>The window's rebindable keys: the four directions of movement, pause and screenshot.</summary>
internal sealed class KeyBindings
{
    public KeyBindings(PlayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Up = Add(settings, "Key.Up", "Move up", KeyboardKey.W);
        Down = Add(settings, "Key.Down", "Move down", KeyboardKey.S);
        Left = Add(settings, "Key.Left", "Move left", KeyboardKey.A);
        Right = Add(settings, "Key.Right", "Move right", KeyboardKey.D);
        Pause = Add(settings, "Key.Pause", "Pause", KeyboardKey.P);
        Screenshot = Add(settings, "Key.Screenshot", "Screenshot", KeyboardKey.F12);
    }

    /// <summary>The bindings of the run, added to its settings the first time they are asked for.</summary>
    public static KeyBindings For(Platform.Engine engine)
    {
        // Nothing locks this lookup and store; WindowHost makes its call before the first scene
        // starts building on another thread.
        var bindings = engine.Services.Get<KeyBindings>();
        if (bindings == null)
        {
            bindings = new KeyBindings(PlayerSettings.For(engine));
            engine.Services.Set(bindings);
        }
        return bindings;
    }

    public Setting Up { get; }
    public Setting Down { get; }
    public Setting Left { get; }
    public Setting Right { get; }
    public Setting Pause { get; }
    public Setting Screenshot { get; }

    public static KeyboardKey KeyOf(Setting binding) => (KeyboardKey)binding.Value;

    /// <summary>
    /// A setting already registered under the name is returned as it stands, so the default key
    /// counts only when the name is new.
    /// </summary>
    private static Setting Add(PlayerSettings settings, string name, string label, KeyboardKey key) =>
        settings.Find(name) ?? settings.AddKey(name, label, (int)key, KeyNames.IsBindable, KeyNames.Of);
}
