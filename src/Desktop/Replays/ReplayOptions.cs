/*
 * Turns the launch options of a recorded run into text entries and reads them back for a replay.
 * Of writes the entries; Apply takes them from the replay's header and lays them over the options
 * of the launch that plays it. Scene, autoplay and touch must be present, level and weapon may be
 * absent, and a value that does not parse stops the replay with a ReplayException naming the path.
 */
using System.Globalization;
using ForgeArena.Desktop.CommandLine;
using ForgeArena.Platform;

namespace ForgeArena.Desktop.Replays;

/// <summary>The options a replay file keeps of the run it recorded, and how a replay takes them back.</summary>
internal static class ReplayOptions
{
    public static Dictionary<string, string> Of(LaunchOptions options)
    {
        var kept = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["scene"] = options.Scene.ToString(),
            ["autoplay"] = options.Autoplay ? "on" : "off",
            ["touch"] = options.Touch ? "on" : "off",
            ["headless"] = options.Headless ? "on" : "off",
        };
        // Left out when unset, so that a missing key reads back as null in Apply.
        if (options.Level is { } level)
            kept["level"] = level.ToString(CultureInfo.InvariantCulture);
        if (options.Weapon is { } weapon)
            kept["weapon"] = weapon.ToString(CultureInfo.InvariantCulture);
        return kept;
    }

    /// <exception cref="ReplayException">An option the file keeps is not one this game knows.</exception>
    public static LaunchOptions Apply(LaunchOptions options, ReplayPlayer replay, string path)
    {
        var kept = replay.Header.Options;
        string Get(string name) => kept.TryGetValue(name, out var value) ? value
            : throw new ReplayException($"{path}: the option '{name}' is missing from its header");
        int? Number(string name, int min, int max)
        {
            if (!kept.TryGetValue(name, out var text))
                return null;
            // NumberStyles.None takes digits alone, so "-1" or " 5" fails to parse, while "1000"
            // parses but exceeds the level's 999.
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
                ? n
                : throw new ReplayException($"{path}: the option '{name}' is '{text}', not a number from {min} to {max}");
        }
        bool OnOff(string name) => Get(name) switch
        {
            "on" => true,
            "off" => false,
            var other => throw new ReplayException($"{path}: the option '{name}' is '{other}', not on or off"),
        };

        // TryParse also accepts digits for values the enum does not name, hence IsDefined.
        if (!Enum.TryParse<StartScene>(Get("scene"), ignoreCase: false, out var scene) || !Enum.IsDefined(scene))
            throw new ReplayException($"{path}: the option 'scene' is '{Get("scene")}', which is not a scene of this game");
        // A size given at launch wins over the recorded screen, which is used only when both sides
        // fit the window limits.
        var size = options.Size;
        if (size == null && !options.Headless && replay.FirstScreen is { } screen &&
            screen.Width is >= OptionValues.MinWindowSide and <= OptionValues.MaxWindowSide &&
            screen.Height is >= OptionValues.MinWindowSide and <= OptionValues.MaxWindowSide)
            size = screen;
        // Headless stays as launched, whatever the file says, and rules out touch and a window
        // size.
        return options with
        {
            Scene = scene,
            Level = Number("level", 1, 999),
            Weapon = Number("weapon", 0, 7),
            Autoplay = OnOff("autoplay"),
            Touch = OnOff("touch") && !options.Headless,
            Size = options.Headless ? null : size,
        };
    }
}
