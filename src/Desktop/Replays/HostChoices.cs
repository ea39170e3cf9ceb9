using ForgeArena.Desktop.Settings;
using ForgeArena.Game.Art.Sounds;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Replays;

/// <summary>
/// The host's own choices that change the game and live outside the input model: pausing, the pause menu's entries,
/// settings changed on the settings screen, the host's interface sounds, quitting. Each is carried out here and, in a
/// recorded run, written to the replay between the frames it fell between; a replay carries them out again there.
/// </summary>
internal sealed class HostChoices
{
    private const string PauseKind = "pause";
    private const string ResumeKind = "resume";
    private const string PausedFrameKind = "paused-frame";
    private const string MenuKind = "menu";
    private const string SettingKind = "setting";
    private const string SoundKind = "sound";
    private const string QuitKind = "quit";

    /// <summary>The host's own entry that changes the game: the scene being played, from its start. The title and the
    /// forge screen have no level under way, so it is not offered there.</summary>
    private static readonly PauseEntry Restart = new("Restart", _ => "Restart level", RestartLevel,
        engine => engine.Scenes.ActiveScene.Name is not (SceneNames.Forge or SceneNames.Title));

    /// <summary>The pause menu's entries that change the game, in the menu's order: the host's restart, then the game's own.</summary>
    public static readonly IReadOnlyList<PauseEntry> MenuEntries = [Restart, .. PauseEntries.All];

    private readonly Engine _engine;
    private readonly RunInput _input;
    private readonly PlayerSettings _settings;

    public HostChoices(Engine engine, RunInput input)
    {
        _engine = engine;
        _input = input;
        _settings = PlayerSettings.For(engine);
        _settings.Changed += SettingChanged;
        _saving = new SettingsSaving(engine.Preferences);
    }

    private readonly SettingsSaving _saving;

    public bool Paused { get; private set; }

    /// <summary>The run's settings; a change made while <see cref="Acting"/> is the host's.</summary>
    public PlayerSettings Settings => _settings;

    /// <summary>True while the host's own controls run, so a setting changed then is the host's to record.</summary>
    public bool Acting { get; set; }

    /// <summary>True in a replay: the choices come from the file, and the player's own would make another run.</summary>
    public bool Replaying => _input.Replaying;

    public void SetPaused(bool paused)
    {
        if (Paused == paused)
            return;
        Paused = paused;
        _input.RecordHost(paused ? PauseKind : ResumeKind);
    }

    /// <summary>Carries out a menu entry that changes the game.</summary>
    public void Take(PauseEntry entry)
    {
        _input.RecordHost(MenuKind, entry.Id);
        entry.Take(_engine);
    }

    public void Quit()
    {
        _input.RecordHost(QuitKind);
        _engine.Quit();
    }

    /// <summary>Plays one of the host's interface sounds; the play counts go into the run report.</summary>
    public void Play(SoundClip? sound)
    {
        if (sound == null)
            return;
        _input.RecordHost(SoundKind, sound.Name);
        _engine.Audio.Play(sound);
    }

    /// <summary>
    /// A frame drawn while the game is paused: the sounds keep their own clock (a sound's gap and voice cap count these
    /// frames), so a replay runs them too. The viewer's own pauses in a replay leave that clock alone.
    /// </summary>
    public void PausedFrame(float frameTime)
    {
        if (Replaying)
            return;
        _input.RecordHost(PausedFrameKind, time: frameTime);
        _engine.Audio.NewFrame(frameTime);
        _saving.PausedFrame(frameTime);
    }

    /// <summary>Carries out every recorded host event due before the next frame of a replay.</summary>
    public void CarryOutRecorded()
    {
        while (_input.TakeHostEvent(out var recorded))
        {
            switch (recorded.Kind)
            {
                case PauseKind:
                    Paused = true;
                    break;
                case ResumeKind:
                    Paused = false;
                    break;
                case PausedFrameKind:
                    _engine.Audio.NewFrame(recorded.Time);
                    break;
                case MenuKind:
                    Entry(recorded.Name)!.Take(_engine);
                    break;
                case SettingKind:
                    if (_settings.Find(recorded.Name!) is { } setting && setting.Accepts(recorded.Value))
                        setting.Value = recorded.Value;
                    else
                        _engine.Log.Warning($"the replay sets '{recorded.Name}' to {recorded.Value}, which this game does not take; it is left as it is");
                    break;
                case SoundKind:
                    if (FindSound(recorded.Name!) is { } sound)
                        _engine.Audio.Play(sound);
                    break;
                case QuitKind:
                    _engine.Quit();
                    break;
            }
        }
    }

    /// <summary>A recorded host event this game cannot carry out, described; null for one it can.</summary>
    public static string? Unknown(HostEvent recorded)
    {
        var known = recorded.Kind switch
        {
            PauseKind or ResumeKind or PausedFrameKind or QuitKind => true,
            MenuKind => Entry(recorded.Name) != null,
            SettingKind or SoundKind => !string.IsNullOrEmpty(recorded.Name),
            _ => false,
        };
        if (known)
            return null;
        return recorded.Name == null ? $"the host event '{recorded.Kind}'" : $"the host event '{recorded.Kind}' '{recorded.Name}'";
    }

    private void SettingChanged(Setting setting)
    {
        if (Acting)
            _input.RecordHost(SettingKind, setting.Key, setting.Value);
    }

    private static PauseEntry? Entry(string? id)
    {
        foreach (var entry in MenuEntries)
        {
            if (entry.Id == id)
                return entry;
        }
        return null;
    }

    private static void RestartLevel(Engine engine)
    {
        var scene = engine.Scenes.ActiveScene;
        if (scene.BuildIndex is { } index)
            engine.Scenes.Load(index);
        else if (scene.IsLoaded)
            engine.Scenes.Load(scene.Name);
    }

    private SoundClip? FindSound(string name)
    {
        foreach (var clip in GameSounds.Catalogue.Clips)
        {
            if (clip.Name == name)
                return clip;
        }
        _engine.Log.Warning($"the replay plays the sound '{name}', which this game does not have");
        return null;
    }
}
