using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Desktop.Replays;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Map;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Art;

/// <summary>
/// <c>map-gallery OUT.png [map|wardrobe] [STARS] [WxH]</c>: opens the level map in the game's window over a progress
/// where the first levels were won with STARS stars in all (spread over the levels, three a level at most), and saves a
/// picture of the map, or of the wardrobe card with a few looks tried on. Needs a display.
/// </summary>
internal static class MapGallery
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: map-gallery OUT.png [map|wardrobe] [STARS] [WxH]");
            return 2;
        }
        var what = args.Length > 1 ? args[1] : "map";
        var stars = args.Length > 2 ? int.Parse(args[2]) : 17;
        var size = args.Length > 3 ? OptionValues.Size(args[3]) : (540, 960);
        var content = GameContent.Load(GameContent.DefaultFolder);
        var store = new PreferencesStore(null);
        var level = 1;
        for (var left = stars; left > 0; level++)
        {
            var earned = Math.Min(3, left - (level % 3 == 2 && left > 3 ? 1 : 0));
            store.SetInt(SavedKeys.BestStarsPrefix + level, earned);
            store.SetInt(SavedKeys.BestTimePrefix + level, 300 + level * 137);
            left -= earned;
        }
        store.SetInt(SavedKeys.CurrentLevel, level);
        store.SetInt(SavedKeys.LevelCount, level);
        if (what == "wardrobe")
        {
            store.SetInt(SavedKeys.LookHat, 2);
            store.SetInt(SavedKeys.LookColour, 3);
            store.SetInt(SavedKeys.LookTrail, 3);
        }
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(new GameSetup { Content = content }),
            Preferences = store,
            Seed = 1,
        });
        engine.CreateObject("Game Core").Attach<GameCore>().HoldForgeScene();
        var options = new LaunchOptions { ScreenshotPath = Path.GetFullPath(args[0]), Size = size };
        var frames = 0;
        bool Now()
        {
            frames++;
            if (what == "wardrobe" && frames == 40 && engine.Scenes.FindFirst<WardrobeCard>() is { } card)
                card.Open();
            return frames >= 140;
        }
        var code = WindowHost.Run(engine, options, SceneNames.LevelMap, Console.Error, new RunInput(null, null), Now,
            why => Console.Error.WriteLine($"map-gallery: {why}"));
        engine.Shutdown();
        return code;
    }
}
