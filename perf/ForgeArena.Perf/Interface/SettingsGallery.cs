using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Desktop.Input;
using ForgeArena.Desktop.Replays;
using ForgeArena.Desktop.Settings;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Audio;
using ForgeArena.Platform.Settings;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Interface;

/// <summary>
/// Opens the game's window on the forge screen with the settings screen up and saves a picture of it:
/// <c>settings-gallery OUT.png [PREFS] [WxH] [SETTING]</c>. The preferences file decides what the settings show; the
/// screen opens on SETTING (a key like "Key.Left") when given.
/// </summary>
internal static class SettingsGallery
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: settings-gallery OUT.png [PREFS] [WxH]");
            return 2;
        }
        var prefsPath = args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), $"settings-gallery-{Environment.ProcessId}.json");
        var size = args.Length > 2 ? OptionValues.Size(args[2]) : (540, 960);
        var content = GameContent.Load(GameContent.DefaultFolder);
        var log = new GameLog(Console.Error);
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(new GameSetup { Content = content, Level = 1 }),
            Preferences = new PreferencesStore(prefsPath, log.Warning),
            Log = log,
            Seed = 1,
        });
        var settings = PlayerSettings.For(engine);
        SettingsAudio.Follow(settings, engine.Audio);
        KeyBindings.For(engine);
        ForgeArena.Game.Arena.Hud.DamageNumbers.Setting(engine);
        settings.ScreenRequested = true;
        settings.ScreenFocus = args.Length > 3 ? args[3] : null;
        // The settings screen holds the game paused, so the picture is taken after a count of drawn frames (the host asks twice a frame, the second time just before
        // it would save the picture).
        var options = new LaunchOptions { ScreenshotPath = Path.GetFullPath(args[0]), Size = size };
        var drawn = 0;
        var code = WindowHost.Run(engine, options, SceneNames.Forge, Console.Error, new RunInput(null, null), () => ++drawn >= 42 && drawn % 2 == 0,
            why => Console.Error.WriteLine($"settings-gallery: {why}"));
        engine.Shutdown();
        return code;
    }
}
