namespace ForgeArena.Platform.Settings;

/// <summary>How a setting is shown and changed on the settings screen.</summary>
public enum SettingKind
{
    /// <summary>A number from <see cref="Setting.Min"/> to <see cref="Setting.Max"/> in steps.</summary>
    Slider,
    /// <summary>On (1) or off (0).</summary>
    Toggle,
    /// <summary>One of <see cref="Setting.Choices"/>, by position.</summary>
    Choice,
    /// <summary>A key of the keyboard, by the code the window gives it; changed by pressing the new key.</summary>
    Key,
}

/// <summary>
/// One thing a player can set, kept as a whole number in the preferences store under a key of its own. A value that
/// is missing reads as the default; one out of range or not allowed reads as the default and says so once in the log.
/// </summary>
public sealed class Setting
{
    private readonly PlayerSettings _owner;
    private int _value;

    internal Setting(PlayerSettings owner, string key, string section, string label, SettingKind kind, int defaultValue,
        int min, int max, int step, string[]? choices, Func<int, bool>? allowed, Func<int, string>? format)
    {
        _owner = owner;
        Key = key;
        Section = section;
        Label = label;
        Kind = kind;
        Default = defaultValue;
        Min = min;
        Max = max;
        Step = Math.Max(1, step);
        Choices = choices ?? [];
        Allowed = allowed;
        Format = format;
    }

    /// <summary>The preferences key, like "Settings.MusicVolume".</summary>
    public string Key { get; }
    public string Section { get; }
    public string Label { get; }
    public SettingKind Kind { get; }
    public int Default { get; }
    public int Min { get; }
    public int Max { get; }
    public int Step { get; }
    public IReadOnlyList<string> Choices { get; }
    internal Func<int, bool>? Allowed { get; }
    internal Func<int, string>? Format { get; }

    public int Value
    {
        get => _value;
        set
        {
            if (!Accepts(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{Label} takes {Min} to {Max}.");
            if (_value == value)
                return;
            _value = value;
            _owner.Store(this);
        }
    }

    public bool IsOn => _value != 0;

    /// <summary>The value as a fraction of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float Fraction => Max == Min ? 0f : (_value - Min) / (float)(Max - Min);

    public bool Accepts(int value) => value >= Min && value <= Max && (Allowed?.Invoke(value) ?? true);

    /// <summary>The value in words, as the settings screen shows it.</summary>
    public string Text => Format?.Invoke(_value) ?? Kind switch
    {
        SettingKind.Toggle => IsOn ? "On" : "Off",
        SettingKind.Choice => Choices[_value],
        _ => _value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>One step up or down: a slider by its step, a toggle flips, a choice moves round.</summary>
    public void Nudge(int direction)
    {
        switch (Kind)
        {
            case SettingKind.Toggle:
                Value = IsOn ? 0 : 1;
                break;
            case SettingKind.Choice:
                Value = ((_value + Math.Sign(direction)) % Choices.Count + Choices.Count) % Choices.Count;
                break;
            case SettingKind.Slider:
                Value = Math.Clamp(_value + Math.Sign(direction) * Step, Min, Max);
                break;
        }
    }

    public void Reset() => Value = Default;

    internal void Load(int stored) => _value = stored;

    public override string ToString() => $"{Label}: {Text}";
}
