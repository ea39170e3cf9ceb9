using ForgeArena.Platform.Settings;

namespace ForgeArena.Desktop.Settings;

internal enum SettingsAction { None, ResetKeys, Back }

/// <summary>One line of the settings screen: a section's heading, a setting, or a button.</summary>
internal sealed record SettingsRow(string? Heading, Setting? Setting, SettingsAction Action, string Label)
{
    public bool CanFocus => Heading == null;
}

/// <summary>
/// What the settings screen shows and how it answers, apart from the window: the rows, the one in focus, a key binding
/// waiting for its new key, and the notice under the list (a conflict between two bindings, a key that cannot be
/// bound). Every change is made on the settings at once, so it is saved and takes effect while the screen is open.
/// </summary>
internal sealed class SettingsScreen(PlayerSettings settings)
{
    private readonly List<SettingsRow> _rows = new();

    public PlayerSettings Settings { get; } = settings;
    public bool IsOpen { get; private set; }
    public IReadOnlyList<SettingsRow> Rows => _rows;
    public int Focus { get; private set; }

    /// <summary>The binding waiting for the next key pressed, if any.</summary>
    public Setting? Rebinding { get; private set; }

    public string? Notice { get; private set; }

    public SettingsRow Focused => _rows[Focus];

    public void Open()
    {
        _rows.Clear();
        // A setting added later (by a scene, say) joins its section's rows rather than opening that section again.
        foreach (var section in Settings.All.GroupBy(setting => setting.Section))
        {
            _rows.Add(new SettingsRow(section.Key, null, SettingsAction.None, section.Key));
            foreach (var setting in section)
                _rows.Add(new SettingsRow(null, setting, SettingsAction.None, setting.Label));
        }
        _rows.Add(new SettingsRow(null, null, SettingsAction.ResetKeys, "Reset keys to defaults"));
        _rows.Add(new SettingsRow(null, null, SettingsAction.Back, "Back"));
        IsOpen = true;
        Rebinding = null;
        Notice = null;
        Focus = 0;
        Move(1);
    }

    public void Close()
    {
        IsOpen = false;
        Rebinding = null;
    }

    /// <summary>Moves the focus to the next row that can take it, up or down, round the ends.</summary>
    public void Move(int direction)
    {
        if (Rebinding != null || _rows.Count == 0)
            return;
        var step = direction < 0 ? -1 : 1;
        var i = Focus;
        do
            i = (i + step + _rows.Count) % _rows.Count;
        while (!_rows[i].CanFocus);
        Focus = i;
    }

    public void FocusOn(int row)
    {
        if (Rebinding == null && row >= 0 && row < _rows.Count && _rows[row].CanFocus)
            Focus = row;
    }

    /// <summary>Left or right on the focused row: a slider steps, a toggle flips, a choice moves round.</summary>
    public void Nudge(int direction)
    {
        if (Rebinding == null && Focused.Setting is { Kind: not SettingKind.Key } setting)
            setting.Nudge(direction);
    }

    /// <summary>Enter, a click or the confirm button on the focused row.</summary>
    public void Activate()
    {
        if (Rebinding != null)
            return;
        var row = Focused;
        switch (row.Action)
        {
            case SettingsAction.ResetKeys:
                Settings.ResetKeys();
                Notice = "Keys are back to their defaults.";
                return;
            case SettingsAction.Back:
                Close();
                return;
        }
        if (row.Setting is not { } setting)
            return;
        if (setting.Kind == SettingKind.Key)
        {
            Rebinding = setting;
            Notice = $"Press a key for {setting.Label.ToLowerInvariant()} (Esc keeps {setting.Text}).";
        }
        else
        {
            setting.Nudge(1);
        }
    }

    /// <summary>A click on a row: its "<" or ">" steps the value; elsewhere on a slider or a choice it only takes the
    /// focus, and on any other row it acts as Enter does.</summary>
    public void Click(int row, SettingsPart part)
    {
        FocusOn(row);
        if (Focus != row)
            return;
        if (part == SettingsPart.Less || part == SettingsPart.More)
            Nudge(part == SettingsPart.Less ? -1 : 1);
        else if (Focused.Setting?.Kind is not (SettingKind.Slider or SettingKind.Choice))
            Activate();
    }

    /// <summary>Esc or the back button: gives up a rebinding, or closes the screen.</summary>
    public void Back()
    {
        if (Rebinding != null)
        {
            Rebinding = null;
            Notice = null;
            return;
        }
        Close();
    }

    /// <summary>A key pressed while a binding waits for one.</summary>
    public void KeyPressed(int key)
    {
        if (Rebinding is not { } binding)
            return;
        if (!binding.Accepts(key))
        {
            Notice = "That key cannot be bound; try another.";
            return;
        }
        binding.Value = key;
        Rebinding = null;
        var clash = Settings.ConflictsOf(binding).Select(s => s.Label.ToLowerInvariant()).ToList();
        Notice = clash.Count == 0
            ? null
            : $"{binding.Text} is also {string.Join(" and ", clash)}: give one of them another key.";
    }

    /// <summary>A standing warning while two bindings share a key, whoever made them so.</summary>
    public string? ConflictWarning
    {
        get
        {
            foreach (var setting in Settings.All)
            {
                if (!HasConflict(setting))
                    continue;
                var others = Settings.ConflictsOf(setting).Select(s => s.Label.ToLowerInvariant());
                return $"{setting.Text} is both {setting.Label.ToLowerInvariant()} and {string.Join(" and ", others)}: give one of them another key.";
            }
            return null;
        }
    }

    public bool HasConflict(Setting setting) => setting.Kind == SettingKind.Key && Settings.ConflictsOf(setting).Any();
}
