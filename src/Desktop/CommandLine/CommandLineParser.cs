/*
 * Turns the argument list into one LaunchOptions record or one line of error text. Parse walks the
 * arguments from left to right, finds each option in OptionTable and lets its Apply produce the
 * next record, stopping at the first problem. Rules that span several options wait until the whole
 * list is read, because options may come in any order; CheckCombination then tests them. The help
 * text is built from the same table, so an option added there is both parsed and listed.
 */
using System.Text;

namespace ForgeArena.Desktop.CommandLine;

/// <summary>
/// Reads forge-arena's arguments. Values come as "--opt value" or "--opt=value"; each option may be
/// given once. Any problem is one line of text, never an exception.
/// </summary>
public static class CommandLineParser
{
    private const string Program = "forge-arena";

    public static string HelpText { get; } = BuildHelpText();

    /// <summary>The game's version, such as 0.2.0.</summary>
    public static string VersionNumber { get; } = typeof(CommandLineParser).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>
    /// Static initializers run in textual order, so this must stay below VersionNumber; above it,
    /// the number would still be null and missing from the text.
    /// </summary>
    public static string VersionText { get; } = $"{Program} {VersionNumber}";

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);

        var options = new LaunchOptions();
        var given = new List<OptionDefinition>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                return arg.StartsWith('-')
                    ? Fail($"unknown option '{arg}' (try --help)")
                    : Fail($"unexpected argument '{arg}' (try --help)");
            }

            // Only the first '=' splits, so --prefs=a=b has the value a=b, and --prefs= hands
            // Apply an empty value rather than none.
            var equals = arg.IndexOf('=');
            var name = equals < 0 ? arg : arg[..equals];
            var inlineValue = equals < 0 ? null : arg[(equals + 1)..];

            var option = OptionTable.Find(name);
            if (option is null)
                return Fail($"unknown option '{name}' (try --help)");
            if (given.Contains(option))
                return Fail($"{name} is given more than once");
            given.Add(option);

            string value;
            if (option.IsFlag)
            {
                if (inlineValue is not null)
                    return Fail($"{name} takes no value, got '{inlineValue}'");
                value = "";
            }
            else if (inlineValue is not null)
            {
                value = inlineValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Stepping i past the value keeps the loop from reading it as an option. A single
                // dash may start a value, so --seed -5 passes on -5; a value starting with two
                // dashes needs the = form.
                value = args[++i];
            }
            else
            {
                return Fail($"{name} is missing its value {option.ValueName} (try --help)");
            }

            var applied = option.Apply(options, value);
            if (applied is null)
                return Fail($"{name} needs {option.Expects}, got '{value}'");
            options = applied;
        }

        // These skip the combination rules, so --help --headless succeeds without an end, but a
        // bad value anywhere in the list has already failed above.
        if (options.Help || options.Version || options.ExportSoundsPath != null)
            return ParseResult.Ok(options);

        return CheckCombination(options, given) is { } problem ? Fail(problem) : ParseResult.Ok(options);
    }

    // A replay brings the run's own start: these would make it another run.
    private static readonly string[] FromTheReplay = ["--scene", "--level", "--weapon", "--seed", "--autoplay", "--touch", "--fixed-dt", "--prefs", "--record"];

    /// <summary>
    /// Reads the given list because the record cannot tell a default from the same value typed out:
    /// --fixed-dt 1/60 beside --replay is refused even though it changes nothing.
    /// </summary>
    private static string? CheckCombination(LaunchOptions options, List<OptionDefinition> given)
    {
        if (options.ReplayPath != null)
        {
            foreach (var option in given)
            {
                if (Array.IndexOf(FromTheReplay, option.Name) >= 0)
                    return $"{option.Name} cannot be used with --replay: the replay brings its own";
            }
        }
        if (options.Headless)
        {
            foreach (var option in given)
            {
                if (option.WindowOnly)
                    return $"{option.Name} needs a window and cannot be used with --headless";
            }
            if (options.Frames is null && options.Seconds is null && options.ReplayPath is null)
                return "a --headless run needs an end: add --frames N or --seconds S";
        }
        else if (given.Exists(option => option.Name == "--fixed-dt"))
        {
            return "--fixed-dt is for --headless runs";
        }
        return OutputPaths.Clash(options);
    }

    // An argument may carry a line break; the message stays on one line regardless.
    private static ParseResult Fail(string message) => ParseResult.Fail($"{Program}: {message}".ReplaceLineEndings(" "));

    private static string BuildHelpText()
    {
        // The longest usage, --export-sounds DIR with 19 characters, sets the column: each summary
        // starts after 2 + 19 + 2 characters.
        var width = OptionTable.All.Max(option => option.Usage.Length);
        var text = new StringBuilder();
        text.Append("usage: ").Append(Program).Append(" [options]");
        foreach (var option in OptionTable.All)
        {
            text.Append("\n  ").Append(option.Usage.PadRight(width)).Append("  ").Append(option.Summary);
        }
        return text.ToString();
    }
}
