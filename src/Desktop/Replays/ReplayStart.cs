using ForgeArena.Desktop.CommandLine;
using ForgeArena.Platform.Diagnostics;
using ForgeArena.Platform.Persistence;
using ForgeArena.Platform.Replays;

namespace ForgeArena.Desktop.Replays;

/// <summary>How a run starts from a replay file or starts recording one.</summary>
internal static class ReplayStart
{
    /// <summary>Opens the file --replay names and gives back the options its run was started with.</summary>
    /// <exception cref="ReplayException">The file cannot be played; the message says why in one line.</exception>
    public static ReplayPlayer Open(string path, ref LaunchOptions options)
    {
        var replay = ReplayPlayer.Open(path, HostChoices.Unknown);
        try
        {
            options = ReplayOptions.Apply(options, replay, path);
        }
        catch (ReplayException)
        {
            replay.Dispose();
            throw;
        }
        return replay;
    }

    /// <summary>Refuses a replay recorded against other level data: its waves and recipes would play out otherwise.</summary>
    /// <exception cref="ReplayException">The level data differs from the run's.</exception>
    public static void CheckLevelData(ReplayPlayer replay, string levelData, string path)
    {
        var recorded = replay.Header.LevelData;
        if (recorded.Length > 0 && recorded != levelData)
            throw new ReplayException(
                $"{path}: was recorded with other level data (levels.json or waves.json is not the same), so it would not play out as it did");
    }

    /// <summary>
    /// What is worth the log's while about a replay: its last frame cut short, another version's file, an older file
    /// that carries no checks.
    /// </summary>
    public static void Report(ReplayPlayer replay, GameLog log)
    {
        if (replay.Note is { } note)
            log.Warning(note);
        if (replay.Header.GameVersion != CommandLineParser.VersionText)
            log.Warning($"the replay was recorded by {replay.Header.GameVersion}; this is {CommandLineParser.VersionText}, so it may play out otherwise");
        if (replay.Header.FileFormat < ReplayHeader.CheckedFormat)
            log.Warning($"the replay is of layout {replay.Header.FileFormat}, from before replays checked their lines and named their level data: damage or other level data cannot be told");
    }

    /// <summary>Starts recording the run into the file --record names, from the seed and the saved values it starts with.</summary>
    /// <returns>The recorder, or null with <paramref name="error"/> saying why the file cannot be written.</returns>
    public static InputRecorder? Record(LaunchOptions options, int seed, PreferencesStore preferences, string levelData,
        GameLog log, out string? error)
    {
        var path = options.RecordPath!;
        var header = new ReplayHeader(CommandLineParser.VersionText, seed, ReplayOptions.Of(options),
            new Dictionary<string, int>(preferences.Values, StringComparer.Ordinal), levelData);
        try
        {
            error = null;
            return new InputRecorder(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), header,
                log.Warning, $"--record '{path}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"--record '{path}' cannot be written: {ex.Message.TrimEnd('.')}".ReplaceLineEndings(" ");
            return null;
        }
    }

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
