using ForgeArena.Platform.Persistence;

namespace ForgeArena.Desktop.Settings;

/// <summary>
/// Saves the settings changed while the game is paused (the settings screen opens over a paused game, whose frames
/// do not run, so the engine's own saving waits): a change is written at once, and changes that follow close on it,
/// as a slider dragged along, together a moment later, a few writes a second at most.
/// </summary>
internal sealed class SettingsSaving(PreferencesStore store)
{
    /// <summary>The shortest time between two writes.</summary>
    public const float Spacing = 0.25f;

    private float _sinceWrite = Spacing;

    /// <summary>One frame drawn while paused.</summary>
    public void PausedFrame(float seconds)
    {
        _sinceWrite += seconds;
        if (_sinceWrite >= Spacing && store.Flush())
            _sinceWrite = 0f;
    }
}
