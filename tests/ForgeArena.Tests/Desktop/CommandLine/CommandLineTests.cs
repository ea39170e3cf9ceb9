/*
 * Pins what the command line parser accepts, what it refuses and the exact words it answers with.
 * Most cases go through Parse, which turns a line of text into arguments, and then look at the
 * ParseResult: an error on failure, a LaunchOptions on success. The bad and good lines are tables,
 * so a new option or limit usually means new rows in both. The last tests tie the help text to a
 * fixed list of options and the version text to the build settings.
 */
using ForgeArena.Desktop.CommandLine;

namespace ForgeArena.Tests.Desktop.CommandLine;

public class CommandLineTests
{
    /// <summary>
    /// Splits at spaces only and drops empty pieces, so an empty line means no arguments. There is
    /// no quoting: a value with a space cannot be written here, but a line break stays inside its
    /// argument, which the row with "1\n2" relies on.
    /// </summary>
    private static ParseResult Parse(string line) =>
        CommandLineParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Rows are an input line and the error without its program prefix. Many sit just outside a
    /// limit: 2147483648 is one more than an int holds, 1/2000 is 0.0005 and so below 0.001, and 63
    /// and 16385 are one off the allowed sides. Others pin which complaint wins: a .json screenshot
    /// path that is also the preferences file is refused for its ending. The pair p.json and
    /// ./p.json shows that paths are matched by the file they mean, not by their spelling.
    /// </summary>
    [Theory]
    [InlineData("--foo", "unknown option '--foo' (try --help)")]
    [InlineData("--foo=3", "unknown option '--foo' (try --help)")]
    [InlineData("-h", "unknown option '-h' (try --help)")]
    [InlineData("--", "unknown option '--' (try --help)")]
    [InlineData("forge", "unexpected argument 'forge' (try --help)")]
    [InlineData("--frames abc", "--frames needs a whole number of at least 1, got 'abc'")]
    [InlineData("--frames=0 --headless", "--frames needs a whole number of at least 1, got '0'")]
    [InlineData("--frames 1.5", "--frames needs a whole number of at least 1, got '1.5'")]
    [InlineData("--frames", "--frames is missing its value N (try --help)")]
    [InlineData("--prefs --headless", "--prefs is missing its value PATH (try --help)")]
    [InlineData("--prefs=", "--prefs needs a file path, got ''")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--autoplay --autoplay", "--autoplay is given more than once")]
    [InlineData("--autoplay=yes", "--autoplay takes no value, got 'yes'")]
    [InlineData("--seed 2147483648", "--seed needs a whole number from -2147483648 to 2147483647, got '2147483648'")]
    [InlineData("--scene 3", "--scene needs one of 0, 1, 2, forge, shoot, bench, range, physics-demo, got '3'")]
    [InlineData("--scene arena", "--scene needs one of 0, 1, 2, forge, shoot, bench, range, physics-demo, got 'arena'")]
    [InlineData("--level 0", "--level needs a whole number from 1 to 999, got '0'")]
    [InlineData("--level 1000", "--level needs a whole number from 1 to 999, got '1000'")]
    [InlineData("--weapon 8", "--weapon needs a whole number from 0 to 7, got '8'")]
    [InlineData("--seconds 0 --headless", "--seconds needs a number of seconds above 0, got '0'")]
    [InlineData("--seconds NaN", "--seconds needs a number of seconds above 0, got 'NaN'")]
    [InlineData("--headless --frames 5 --fixed-dt 1.5", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '1.5'")]
    [InlineData("--headless --frames 5 --fixed-dt 1/0", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '1/0'")]
    [InlineData("--headless --frames 5 --fixed-dt 1e-50", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '1e-50'")]
    [InlineData("--headless --frames 5 --fixed-dt 0.0009", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '0.0009'")]
    [InlineData("--headless --frames 5 --fixed-dt 1/2000", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '1/2000'")]
    [InlineData("--headless --frames 5 --fixed-dt 0.25", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '0.25'")]
    [InlineData("--headless --frames 5 --fixed-dt 1", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '1'")]
    [InlineData("--headless --frames 5 --fixed-dt 0.1001", "--fixed-dt needs a frame time in seconds from 0.001 (1/1000) to 0.1, like 0.02 or 1/60, got '0.1001'")]
    [InlineData("--prefs p.json --report p.json", "--report 'p.json' is also the preferences file; writing it would overwrite the progress")]
    [InlineData("--report=./p.json --prefs p.json", "--report './p.json' is also the preferences file; writing it would overwrite the progress")]
    [InlineData("--screenshot p.json --prefs p.json", "--screenshot needs a file path ending in .png, got 'p.json'")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file path ending in .png, got 'shot.jpg'")]
    [InlineData("--size 800", "--size needs WIDTHxHEIGHT with each side from 64 to 16384, like 1280x720, got '800'")]
    [InlineData("--size 63x600", "--size needs WIDTHxHEIGHT with each side from 64 to 16384, like 1280x720, got '63x600'")]
    [InlineData("--size 800x16385", "--size needs WIDTHxHEIGHT with each side from 64 to 16384, like 1280x720, got '800x16385'")]
    [InlineData("--vsync maybe", "--vsync needs on or off, got 'maybe'")]
    [InlineData("--frames=1\n2", "--frames needs a whole number of at least 1, got '1 2'")]
    [InlineData("--headless", "a --headless run needs an end: add --frames N or --seconds S")]
    [InlineData("--headless --autoplay --seed 4", "a --headless run needs an end: add --frames N or --seconds S")]
    [InlineData("--headless --frames 9 --screenshot shot.png", "--screenshot needs a window and cannot be used with --headless")]
    [InlineData("--size 800x600 --headless --seconds 2", "--size needs a window and cannot be used with --headless")]
    [InlineData("--headless --frames 9 --fullscreen", "--fullscreen needs a window and cannot be used with --headless")]
    [InlineData("--headless --frames 9 --vsync off", "--vsync needs a window and cannot be used with --headless")]
    [InlineData("--touch --headless --frames 9", "--touch needs a window and cannot be used with --headless")]
    [InlineData("--fixed-dt 0.02", "--fixed-dt is for --headless runs")]
    [InlineData("--headless --replay run.replay --seed 3", "--seed cannot be used with --replay: the replay brings its own")]
    [InlineData("--replay run.replay --record again.replay", "--record cannot be used with --replay: the replay brings its own")]
    [InlineData("--headless --frames 9 --record p.json --prefs p.json", "--record 'p.json' is also the preferences file; writing it would overwrite the progress")]
    [InlineData("--replay run.replay --report run.replay", "--report 'run.replay' is also the --replay file; writing it would overwrite the replay")]
    public void ABadCommandLineGivesOneLineOfError(string line, string expected)
    {
        var result = Parse(line);

        Assert.False(result.IsOk);
        // The table leaves out the program name, which has to start each message.
        Assert.Equal("forge-arena: " + expected, result.Error);
        // Messages quote what the user typed, so a line break in a value must not split the error;
        // the row with "1\n2" expects it shown as a space.
        Assert.DoesNotContain('\n', result.Error);
        Assert.DoesNotContain('\r', result.Error);
    }

    /// <summary>
    /// Each row sets only the options that differ from the defaults. Together they cover both
    /// spellings, "--scene 0" and "--scene=1", scene names in mixed case, an upper-case X in a
    /// size, and limits that are themselves allowed, such as level 999, 64X16384 and a frame time
    /// of 0.1 or 1/1000. "--seed -12" shows that a leading minus does not stop a number from being
    /// taken as a value, whereas "--prefs --headless" above counts as a missing value.
    /// </summary>
    public static TheoryData<string, LaunchOptions> GoodCommandLines => new()
    {
        { "", new LaunchOptions() },
        { "--scene 0", new LaunchOptions { Scene = StartScene.Game } },
        { "--scene=1", new LaunchOptions { Scene = StartScene.Forge } },
        { "--scene Forge", new LaunchOptions { Scene = StartScene.Forge } },
        { "--scene 2 --level 7 --weapon 3", new LaunchOptions { Scene = StartScene.Shoot, Level = 7, Weapon = 3 } },
        { "--scene shoot --weapon=0", new LaunchOptions { Scene = StartScene.Shoot, Weapon = 0 } },
        { "--scene bench", new LaunchOptions { Scene = StartScene.Bench } },
        { "--scene range --level 999", new LaunchOptions { Scene = StartScene.Range, Level = 999 } },
        { "--scene Physics-Demo", new LaunchOptions { Scene = StartScene.PhysicsDemo } },
        {
            "--headless --autoplay --seed -12 --frames 600 --report out/run.json --prefs p.json",
            new LaunchOptions
            {
                Headless = true, Autoplay = true, Seed = -12, Frames = 600,
                ReportPath = "out/run.json", PrefsPath = "p.json",
            }
        },
        { "--headless --seconds=2.5", new LaunchOptions { Headless = true, Seconds = 2.5 } },
        { "--headless --frames 1 --seconds 1e1", new LaunchOptions { Headless = true, Frames = 1, Seconds = 10 } },
        { "--headless --frames 3 --fixed-dt 0.02", new LaunchOptions { Headless = true, Frames = 3, FixedDt = 0.02 } },
        { "--headless --frames 3 --fixed-dt=1/30", new LaunchOptions { Headless = true, Frames = 3, FixedDt = 1.0 / 30 } },
        { "--headless --frames 3 --fixed-dt 0.1", new LaunchOptions { Headless = true, Frames = 3, FixedDt = 0.1 } },
        { "--headless --frames 3 --fixed-dt 1/1000", new LaunchOptions { Headless = true, Frames = 3, FixedDt = 0.001 } },
        { "--seed=-2147483648", new LaunchOptions { Seed = int.MinValue } },
        { "--size 1280x720 --vsync off --fullscreen", new LaunchOptions { Size = (1280, 720), VSync = false, Fullscreen = true } },
        { "--size=64X16384 --vsync=on", new LaunchOptions { Size = (64, 16384), VSync = true } },
        { "--touch --screenshot shots/last.png --frames 120", new LaunchOptions { Touch = true, ScreenshotPath = "shots/last.png", Frames = 120 } },
        { "--seconds 30 --autoplay", new LaunchOptions { Seconds = 30, Autoplay = true } },
        { "--scene range --verbose", new LaunchOptions { Scene = StartScene.Range, Verbose = true } },
        { "--seconds 30 --autoplay --workbench", new LaunchOptions { Seconds = 30, Autoplay = true, Workbench = true } },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void AGoodCommandLineGivesItsOptions(string line, LaunchOptions expected)
    {
        var result = Parse(line);

        // Passing the error along makes a failed row show why the parser refused the line.
        Assert.True(result.IsOk, result.Error);
        // Compares the whole options object, so an option that changes without being asked for
        // fails as well. This needs LaunchOptions to compare by value, because the parser builds
        // its own instance. Frame times must match exactly as doubles: 1/30 has to give the same
        // value as 1.0 / 30.
        Assert.Equal(expected, result.Options);
    }

    [Fact]
    public void DefaultsAreANormalWindowedGame()
    {
        // Passes an empty array straight to the parser, as when the program is started without
        // arguments.
        var options = CommandLineParser.Parse([]).Options!;

        Assert.Equal(StartScene.Game, options.Scene);
        Assert.False(options.Headless);
        Assert.True(options.VSync);
        Assert.Equal(1.0 / 60, options.FixedDt);
        // Null means that no size was asked for, which stays distinct from any size given.
        Assert.Null(options.Size);
    }

    /// <summary>
    /// The last two lines would be refused without --help or --version: "--headless" alone lacks an
    /// end, and "--fixed-dt" is only for headless runs. Both flags are checked in each row, so
    /// asking for one must not set the other.
    /// </summary>
    [Theory]
    [InlineData("--help", true, false)]
    [InlineData("--version", false, true)]
    [InlineData("--headless --help", true, false)]
    [InlineData("--fixed-dt 0.05 --version", false, true)]
    public void HelpAndVersionSkipTheChecksThatCombineOptions(string line, bool help, bool version)
    {
        var result = Parse(line);

        Assert.True(result.IsOk, result.Error);
        Assert.Equal(help, result.Options.Help);
        Assert.Equal(version, result.Options.Version);
    }

    [Fact]
    public void HelpListsEveryOptionOnceOnALineOfItsOwn()
    {
        // The order counts as well as the names, so an option added to, moved in or removed from
        // the help needs the same change here.
        string[] expected =
        [
            "--scene", "--level", "--weapon", "--headless", "--autoplay", "--workbench", "--seed", "--frames", "--seconds",
            "--fixed-dt", "--prefs", "--report", "--screenshot", "--record", "--replay", "--touch", "--verbose", "--size", "--fullscreen", "--vsync",
            "--export-sounds", "--help", "--version",
        ];

        var lines = CommandLineParser.HelpText.Split('\n');

        Assert.StartsWith("usage: forge-arena", lines[0]);
        // Takes the first word of each line after the usage line. A line that continues a
        // description, or an empty line from a line break at the end of the text, would add an
        // entry that is not in the list and fail the test.
        var listed = lines.Skip(1).Select(line => line.TrimStart().Split(' ')[0]).ToArray();
        Assert.Equal(expected, listed);
        // The layout is two spaces, the option in lower case, at most one word for its value, then
        // at least one space and a description.
        Assert.All(lines.Skip(1), line => Assert.Matches(@"^  --[a-z-]+( \S+)? +\S", line));
    }

    [Fact]
    public void VersionTextNamesTheProgramAndTheVersionOfTheBuildSettings()
    {
        // Tests run from their build output folder, so the search climbs from there until a folder
        // holds Directory.Build.props. Past the root of the drive Parent is null, which the
        // assertion after the loop reports.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Directory.Build.props")))
            folder = folder.Parent;
        Assert.NotNull(folder);
        var settings = System.Xml.Linq.XDocument.Load(Path.Combine(folder.FullName, "Directory.Build.props"));
        // Single throws unless the settings hold exactly one Version element, so there is no doubt
        // about which one is compared.
        var version = settings.Descendants("Version").Single().Value;

        // Three plain numbers are required, so a suffix such as "-beta" in the settings fails here
        // before the program's text is compared.
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        Assert.Equal($"forge-arena {version}", CommandLineParser.VersionText);
    }
}
