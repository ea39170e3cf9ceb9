/*
 * Holds the option definitions that drive both parsing and help. The parser calls Find with the
 * name it cut from an argument, then runs the entry's Apply on the options gathered so far, which
 * gives a changed copy or null for a refused value. Text checks are left to OptionValues, with a
 * few extra conditions in the entries themselves. WindowOnly is only a mark here; the parser acts
 * on it once it knows whether the run is headless.
 */
namespace ForgeArena.Desktop.CommandLine;

/// <summary>Every option forge-arena takes, in the order the help text lists them.</summary>
internal static class OptionTable
{
    /// <summary>
    /// The range in an entry's Summary and Expects is plain text, so it must be changed together
    /// with the limits in its Apply. Flags pass an empty Expects because their Apply never returns
    /// null, so no message prints it. The "is { }" tests ask only for a value that is not null, so
    /// weapon 0 and a vsync of off count as valid. For --fixed-dt the ceiling goes to OptionValues
    /// and the floor is tested here: 0.0005 is refused, 0.02 accepted. The parser's replay and
    /// --fixed-dt rules spell option names out, so a renamed option must be renamed there too.
    /// </summary>
    public static readonly IReadOnlyList<OptionDefinition> All =
    [
        new("--scene", "NAME|N", "start scene: 0 (default, the normal game), forge (1), shoot (2), bench, range, physics-demo",
            "one of 0, 1, 2, forge, shoot, bench, range, physics-demo",
            (o, v) => OptionValues.Scene(v) is { } scene ? o with { Scene = scene } : null),
        new("--level", "N", "level number for a scene started alone (1..999)",
            "a whole number from 1 to 999",
            (o, v) => OptionValues.Integer(v, 1, 999) is { } level ? o with { Level = level } : null),
        new("--weapon", "K", "weapon number for a shooting scene started alone (0..7)",
            "a whole number from 0 to 7",
            (o, v) => OptionValues.Integer(v, 0, 7) is { } weapon ? o with { Weapon = weapon } : null),
        new("--headless", null, "no window: simulate only (needs --frames or --seconds)", "",
            (o, _) => o with { Headless = true }),
        new("--autoplay", null, "the built-in player plays", "",
            (o, _) => o with { Autoplay = true }),
        new("--workbench", null, "with --autoplay: the built-in player forges on the workbench", "",
            (o, _) => o with { Workbench = true }),
        new("--seed", "N", "seed of every random draw",
            "a whole number from -2147483648 to 2147483647",
            (o, v) => OptionValues.Integer(v) is { } seed ? o with { Seed = seed } : null),
        new("--frames", "N", "stop after N frames",
            "a whole number of at least 1",
            (o, v) => OptionValues.Integer(v, 1) is { } frames ? o with { Frames = frames } : null),
        new("--seconds", "S", "stop after S seconds of game time",
            "a number of seconds above 0",
            (o, v) => OptionValues.Positive(v) is { } seconds ? o with { Seconds = seconds } : null),
        new("--fixed-dt", "S", "frame time of a headless run, 0.001..0.1 (default 1/60)",
            "a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60",
            (o, v) => OptionValues.PositiveOrFraction(v, LaunchOptions.MaxFixedDt) is { } dt && dt >= LaunchOptions.MinFixedDt
                ? o with { FixedDt = dt }
                : null),
        new("--prefs", "PATH", "preferences file",
            "a file path",
            (o, v) => OptionValues.Path(v) is { } path ? o with { PrefsPath = path } : null),
        new("--report", "PATH", "write a JSON run report when the run ends",
            "a file path",
            (o, v) => OptionValues.Path(v) is { } path ? o with { ReportPath = path } : null),
        new("--screenshot", "PATH", "window: save a PNG of the last frame",
            "a file path ending in .png",
            (o, v) => OptionValues.Path(v) is { } path && path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
                ? o with { ScreenshotPath = path }
                : null,
            WindowOnly: true),
        new("--record", "FILE", "write the run's input to a replay file",
            "a file path",
            (o, v) => OptionValues.Path(v) is { } path ? o with { RecordPath = path } : null),
        new("--replay", "FILE", "play a replay file again (headless or in a window)",
            "a file path",
            (o, v) => OptionValues.Path(v) is { } path ? o with { ReplayPath = path } : null),
        new("--touch", null, "run as a touch platform; the mouse is the first finger", "",
            (o, _) => o with { Touch = true },
            WindowOnly: true),
        new("--verbose", null, "print every log line on the terminal, the test range's line per shot too", "",
            (o, _) => o with { Verbose = true }),
        new("--size", "WxH", "window size in pixels, each side 64..16384",
            "WIDTHxHEIGHT with each side from 64 to 16384, like 1280x720",
            (o, v) => OptionValues.Size(v) is { } size ? o with { Size = size } : null,
            WindowOnly: true),
        new("--fullscreen", null, "start in fullscreen", "",
            (o, _) => o with { Fullscreen = true },
            WindowOnly: true),
        new("--vsync", "on|off", "wait for the display's refresh (default on)",
            "on or off",
            (o, v) => OptionValues.OnOff(v) is { } vsync ? o with { VSync = vsync } : null,
            WindowOnly: true),
        new("--export-sounds", "DIR", "write every sound and music loop as a WAV file into DIR and exit",
            "a folder path",
            (o, v) => OptionValues.Path(v) is { } path ? o with { ExportSoundsPath = path } : null),
        new("--help", null, "show this help and exit", "",
            (o, _) => o with { Help = true }),
        new("--version", null, "show the version and exit", "",
            (o, _) => o with { Version = true }),
    ];

    /// <summary>
    /// Matches the whole name, case included: --Seed and --see both give null, which the parser
    /// reports as an unknown option. The caller must cut off any "=value" first, since --seed=5 as
    /// a whole matches no entry.
    /// </summary>
    public static OptionDefinition? Find(string name)
    {
        // The first match wins, so names must stay unique: a second entry with the same name would
        // show in the help but never be reached.
        foreach (var option in All)
        {
            if (option.Name == name)
                return option;
        }
        return null;
    }
}
