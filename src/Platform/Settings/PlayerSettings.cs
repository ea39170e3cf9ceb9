using ForgeArena.Platform.Diagnostics;
using ForgeArena.Platform.Persistence;

namespace ForgeArena.Platform.Settings;

/// <summary>
/// What the player has set: sound, screen shake, interface scale, display, accessibility and controls, each a
/// <see cref="Setting"/> kept in the preferences store under "Settings.*" keys, so the game's own saved keys are
/// untouched. A change is saved and takes effect at once; whoever must follow a change (the window, the audio) reads
/// the value or listens to <see cref="Changed"/>. Other parts of the game add settings of their own with
/// <see cref="AddToggle"/> and the like; the settings screen lists them all in the order they were added.
/// </summary>
public sealed class PlayerSettings
{
    public const string KeyPrefix = "Settings.";

    private readonly PreferencesStore _store;
    private readonly GameLog? _log;
    private readonly List<Setting> _all = new();

    public PlayerSettings(PreferencesStore store, GameLog? log)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        _log = log;
        MusicVolume = AddSlider("MusicVolume", "Sound", "Music volume", 70, 0, 100, 10, Percent);
        EffectsVolume = AddSlider("EffectsVolume", "Sound", "Effects volume", 80, 0, 100, 10, Percent);
        Mute = AddToggle("Mute", "Sound", "Mute", false);
        ScreenShake = AddChoice("ScreenShake", "Display", "Screen shake", 2, "Off", "Low", "Full");
        InterfaceScale = AddSlider("InterfaceScale", "Display", "Interface scale", 100, 75, 200, 25, Percent);
        Fullscreen = AddToggle("Fullscreen", "Display", "Fullscreen", false);
        VSync = AddToggle("VSync", "Display", "Vertical sync", true);
        ColourSafe = AddToggle("ColourSafe", "Display", "Colour-blind safe", false);
        StickDeadZone = AddSlider("StickDeadZone", "Controls", "Stick dead zone", 20, 5, 50, 5, Percent);
    }

    /// <summary>The settings of the run, made the first time they are asked for, from the engine's preferences.</summary>
    public static PlayerSettings For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var settings = engine.Services.Get<PlayerSettings>();
        if (settings == null)
        {
            settings = new PlayerSettings(engine.Preferences, engine.Log);
            engine.Services.Set(settings);
        }
        return settings;
    }

    public Setting MusicVolume { get; }
    public Setting EffectsVolume { get; }
    public Setting Mute { get; }

    /// <summary>0 Off, 1 Low, 2 Full.</summary>
    public Setting ScreenShake { get; }

    /// <summary>Percent, 75 to 200.</summary>
    public Setting InterfaceScale { get; }

    public Setting Fullscreen { get; }
    public Setting VSync { get; }

    /// <summary>Every colour that means something also shows a shape or an icon.</summary>
    public Setting ColourSafe { get; }

    /// <summary>Percent of the stick's travel that counts as resting.</summary>
    public Setting StickDeadZone { get; }

    public IReadOnlyList<Setting> All => _all;

    /// <summary>Raised after a setting took a new value (and was saved).</summary>
    public event Action<Setting>? Changed;

    /// <summary>How much of each camera shake is played: nothing, a little less than half, or all of it.</summary>
    public float ShakeScale => ScreenShake.Value switch { 0 => 0f, 1 => 0.4f, _ => 1f };

    public float InterfaceScaleFactor => InterfaceScale.Value / 100f;

    /// <summary>Set by a button that opens the settings screen; the window host opens it and clears this.</summary>
    public bool ScreenRequested { get; set; }

    /// <summary>The key of the setting the screen opens on (its section brought into view); the first when unset.</summary>
    public string? ScreenFocus { get; set; }

    public Setting? Find(string key) => _all.Find(s => s.Key == key || s.Key == KeyPrefix + key);

    /// <summary>The toggle under <paramref name="name"/>, added the first time it is asked for: a part of the game
    /// can ask for its toggle wherever it needs it.</summary>
    public Setting Toggle(string name, string section, string label, bool defaultOn) =>
        Find(name) ?? AddToggle(name, section, label, defaultOn);

    public Setting AddToggle(string name, string section, string label, bool defaultOn) =>
        Add(name, section, label, SettingKind.Toggle, defaultOn ? 1 : 0, 0, 1, 1, null, null, null);

    public Setting AddSlider(string name, string section, string label, int defaultValue, int min, int max, int step,
        Func<int, string>? format = null) =>
        Add(name, section, label, SettingKind.Slider, defaultValue, min, max, step, null, null, format);

    public Setting AddChoice(string name, string section, string label, int defaultIndex, params string[] choices) =>
        Add(name, section, label, SettingKind.Choice, defaultIndex, 0, choices.Length - 1, 1, choices, null, null);

    /// <summary>A key binding: <paramref name="allowed"/> says which key codes may be bound, <paramref name="name"/>
    /// names a key for the screen.</summary>
    public Setting AddKey(string name, string label, int defaultKey, Func<int, bool> allowed, Func<int, string> keyName) =>
        Add(name, "Controls", label, SettingKind.Key, defaultKey, 0, int.MaxValue, 1, null, allowed, keyName);

    /// <summary>Other key bindings that hold the same key as <paramref name="binding"/>.</summary>
    public IEnumerable<Setting> ConflictsOf(Setting binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        return _all.Where(s => s.Kind == SettingKind.Key && s != binding && s.Value == binding.Value);
    }

    /// <summary>Puts every key binding back to its default.</summary>
    public void ResetKeys()
    {
        foreach (var setting in _all)
        {
            if (setting.Kind == SettingKind.Key)
                setting.Reset();
        }
    }

    private Setting Add(string name, string section, string label, SettingKind kind, int defaultValue, int min, int max,
        int step, string[]? choices, Func<int, bool>? allowed, Func<int, string>? format)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var key = KeyPrefix + name;
        if (_all.Exists(s => s.Key == key))
            throw new ArgumentException($"There is already a setting '{key}'.", nameof(name));
        var setting = new Setting(this, key, section, label, kind, defaultValue, min, max, step, choices, allowed, format);
        if (!setting.Accepts(defaultValue))
            throw new ArgumentOutOfRangeException(nameof(defaultValue), defaultValue, $"The default of '{key}' is not one of its values.");
        var stored = _store.GetInt(key, defaultValue);
        if (!setting.Accepts(stored))
        {
            _log?.Warning($"the saved setting {key} = {stored} is not one of its values; using {defaultValue}");
            stored = defaultValue;
        }
        setting.Load(stored);
        _all.Add(setting);
        return setting;
    }

    internal void Store(Setting setting)
    {
        _store.SetInt(setting.Key, setting.Value);
        Changed?.Invoke(setting);
    }

    private static string Percent(int value) => $"{value} %";
}
