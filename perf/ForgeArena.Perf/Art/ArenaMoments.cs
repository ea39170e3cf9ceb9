using System.Numerics;
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Desktop.Hosting;
using ForgeArena.Desktop.Replays;
using ForgeArena.Game.Arena.Enemies;
using ForgeArena.Game.Arena.Hud;
using ForgeArena.Game.Arena.Waves;
using ForgeArena.Game.Content;
using ForgeArena.Game.Core;
using ForgeArena.Game.Scenes;
using ForgeArena.Platform.Rendering;
using ForgeArena.Platform;

namespace ForgeArena.Perf.Art;

/// <summary>
/// <c>arena-moment NAME OUT.png [LEVEL] [SEED] [WxH]</c>: plays a shooting level in the game's window with the built-in
/// player and saves the picture at the first moment the named thing happens: <c>lobber</c> (goo in flight over its
/// ring, its lobber in the picture), <c>lane</c> (a charger's lane drawn in the picture), <c>charger-warned</c> (a
/// charger aiming from out of the picture, its arrow at the edge), <c>boss</c> (the boss raising its fists over its
/// slam ring), <c>victory</c> (the win card up). Needs a display.
/// </summary>
internal static class ArenaMoments
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: arena-moment lobber|lane|charger-warned|boss|victory OUT.png [LEVEL] [SEED] [WxH]");
            return 2;
        }
        var name = args[0];
        var level = args.Length > 2 ? int.Parse(args[2]) : name switch { "lobber" => 6, "lane" or "charger-warned" => 8, "boss" => 10, _ => 1 };
        var seed = args.Length > 3 ? int.Parse(args[3]) : 1;
        var size = args.Length > 4 ? OptionValues.Size(args[4]) : (1280, 800);
        var content = GameContent.Load(GameContent.DefaultFolder);
        var weapon = (int)content.Levels[level - 1].Target;
        var engine = new Engine(new EngineOptions
        {
            BuildList = GameScenes.Create(new GameSetup { Content = content, Level = level, Weapon = weapon, Autoplay = true }),
            Preferences = new PreferencesStore(null),
            Seed = seed,
        });
        var options = new LaunchOptions { ScreenshotPath = Path.GetFullPath(args[1]), Size = size, Autoplay = true, Level = level, Weapon = weapon };
        var since = double.NaN;
        bool Now()
        {
            var happening = Happening(engine, name);
            if (!happening)
            {
                since = double.NaN;
                return engine.Time.ElapsedSeconds > 400;
            }
            if (double.IsNaN(since))
                since = engine.Time.ElapsedSeconds;
            // A moment is taken once it has had time to show: the ring filling, the card popped up.
            return engine.Time.ElapsedSeconds - since >= Settle(name);
        }
        var code = WindowHost.Run(engine, options, SceneNames.Shoot, Console.Error, new RunInput(null, null), Now,
            why => Console.Error.WriteLine($"arena-moment: {why}"));
        engine.Shutdown();
        return code;
    }

    private static double Settle(string name) => name switch { "victory" => 1.4, "boss" => 0.55, "lobber" => 0.35, _ => 0.3 };

    private static bool Happening(Engine engine, string name)
    {
        var camera = Camera.Primary(engine);
        if (camera == null)
            return false;
        var outcome = engine.Scenes.FindFirst<EnemyCtrl>();
        var set = outcome?.WaveSet;
        switch (name)
        {
            case "victory":
                return outcome is { IsWon: true };
            case "charger-warned":
                return engine.Scenes.FindFirst<ChargeWarnings>() is { ArrowsShown: > 0 };
            case "lane":
                return set != null && Any<ChargeDash>(set, c => c.Current == ChargeDash.Phase.Telling && InPicture(engine, camera, c.Transform.Position)
                    && InPicture(engine, camera, c.Transform.Position + c.Direction * c.LaneLength));
            case "boss":
                return set != null && Any<BossPattern>(set, b => b.IsWindingUp && InPicture(engine, camera, b.Transform.Position));
            case "lobber":
                var marks = engine.Set<GroundHazard>();
                for (var i = 0; i < marks.Count; i++)
                {
                    if (marks[i].Object.Find<LobbedBlob>() != null && InPicture(engine, camera, marks[i].Centre) &&
                        set != null && Any<LobThrow>(set, l => InPicture(engine, camera, l.Transform.Position)))
                        return true;
                }
                return false;
            default:
                throw new ArgumentException($"arena-moment: no moment '{name}'");
        }
    }

    private static bool Any<T>(EnemySet set, Func<T, bool> which) where T : Component
    {
        var found = new List<T>();
        set.Object.FindAllInChildren(found);
        return found.Any(which);
    }

    private static bool InPicture(Engine engine, Camera camera, Vector3 at)
    {
        var screen = camera.ToScreen(at);
        var margin = 60f;
        return screen.Z > 0f && screen.X > margin && screen.X < engine.Input.ScreenWidth - margin && screen.Y > margin &&
               screen.Y < engine.Input.ScreenHeight - margin;
    }
}
