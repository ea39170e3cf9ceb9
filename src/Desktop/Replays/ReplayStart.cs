using ForgeArena.Platform;

namespace ForgeArena.Desktop.Replays;

/// <summary>The state a replay starts from, rebuilt from its header.</summary>
internal static class ReplayStart
{
    /// <summary>An in-memory store holding the saved values the recorded run started with.</summary>
    public static PreferencesStore Preferences(ReplayPlayer replay)
    {
        var store = new PreferencesStore(null);
        foreach (var (key, value) in replay.Header.Preferences)
        {
            if (key != PreferencesStore.FormatKey)
                store.SetInt(key, value);
        }
        return store;
    }
}
